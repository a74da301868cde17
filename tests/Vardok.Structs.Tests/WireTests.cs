/*
 * Checks the path a record takes to text and back: JSON, gzip, a 32-byte-block cipher, Base64,
 * then pieces of bounded size that are joined again. Round trips run beside exact expected texts
 * and an independent cipher implementation, so a fault that writing and reading share still shows.
 * Malformed input at each stage must end in InvalidDataException. The tests share only static
 * data, built once and then only read. Random input comes from fixed seeds, so a failure repeats.
 */
using System.Text;
using System.Text.Json.Nodes;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;

namespace Vardok.Structs.Tests;

public class WireTests
{
    /// <summary>
    /// Must stay above BadFrames, because static initialisers run in textual order and that table
    /// slices these bytes. The last 8 bytes of a gzip stream are its checksum and length.
    /// </summary>
    private static readonly byte[] Packed = Gzip.DefaultCompress(
        """{"TimeStamp":1500000000,"ApiList":[]}"""u8.ToArray()
    );

    /// <summary>
    /// Each entry fails at a later stage than a plain bad string would: 48 bytes are one and a half
    /// cipher blocks, the cut at 32 bytes fills one block exactly so no padding follows it, and the
    /// checksum entry inverts a single byte of the trailer. The 100,000 open brackets sit in an
    /// unknown member, so skipping must be bounded as well as reading.
    /// </summary>
    private static readonly Dictionary<string, string> BadFrames = new()
    {
        ["empty"] = "",
        ["not Base64"] = "not Base64!",
        ["half a block"] = Convert.ToBase64String(new byte[48]),
        ["not gzip"] = Enciphered("plain text"u8.ToArray()),
        ["gzip without its trailer"] = Enciphered(Packed[..^8]),
        ["gzip cut short"] = Enciphered(Packed[..32]),
        ["wrong checksum"] = Enciphered([.. Packed[..^8], (byte)~Packed[^8], .. Packed[^7..]]),
        ["broken JSON"] = SerializeHelper.AESCrypt("""{"ApiList":[""", true),
        ["JSON of another shape"] = SerializeHelper.AESCrypt("""{"ApiList":7}""", true),
        ["JSON null"] = SerializeHelper.AESCrypt("null", true),
        ["endless nesting"] = SerializeHelper.AESCrypt("""{"x":""" + new string('[', 100_000), true),
    };

    /// <summary>
    /// Only the names become test data, and the test looks its frame up by name, which keeps long
    /// frames out of the test titles.
    /// </summary>
    public static TheoryData<string> BadFrameNames => [.. BadFrames.Keys];

    [Fact]
    public void JsonHoldsTheFieldsAloneBaseFirstAndAListIsAnObject()
    {
        // Enum values come out as numbers and a null PushToken is still written. The line breaks
        // in the expected text are for reading only and are removed before comparing.
        var list = new UserPushNoticeList { ListData = [UserPushNoticeStruct.SetFactory(PushType.Shield, true)] };

        Assert.Equal(
            """
            {"ActualDataType":"Vardok.Structs.UserPushNoticeList","ActualRequestCode":0,"ActualStatusCode":1000,"ListData":[
            {"ActualDataType":"Vardok.Structs.UserPushNoticeStruct","ActualRequestCode":2,"ActualStatusCode":1000,
            "PushType":4,"Status":true}],"PushToken":null}
            """.ReplaceLineEndings(""),
            SerializeHelper.Serialize(list, isEncryption: false, isCompress: true)
        );
        // A component is stored as its value times 2^24: 1 gives 16777216 and -0.25 gives
        // -4194304.
        Assert.Equal(
            """{"X":{"Value":16777216},"Y":{"Value":0},"Z":{"Value":-4194304}}""",
            JsonMapper.ToJson(new FixedPoint3(1f, 0f, -0.25f))
        );
    }

    [Fact]
    public void MissingMembersKeepTheirDefaultsAndOthersAreIgnored()
    {
        // PlaceX is given as 9 yet stays 0, so it counts among the ignored members, like Unknown.
        // The status and StorageResource are absent from the JSON and keep what a new object
        // starts with.
        var building = JsonMapper.ToObject<UserBuildingStruct>("""{"UserId":7,"PlaceX":9,"Unknown":[1]}""");

        Assert.Equal((7, 0, StatusCode.Ok), (building.UserId, building.PlaceX, building.StatusCode));
        Assert.NotNull(building.StorageResource);
    }

    [Fact]
    public void TheCipherIsChainedRijndaelWithWideBlocksAndZeroPadding()
    {
        // Worked out with an implementation of the cipher that shares nothing with the one under test.
        const string Expected =
            "YUJ7AIiC2RTwIDx6rTdEx7QY+wrGcLIM1VQV1bMXOFrkh5ZxIgWs1Mq2yQRYvMcDNaCM1ryEpWZLw7CClvdAMg==";
        var cipher = new WireCipher("0123456789abcdefghijklmnopqrstuv", "ABCDEFGHIJKLMNOP-RSTUVWXYZ012345");
        var plain = "Thirty-three bytes of plain text."u8.ToArray();

        Assert.Equal(Expected, Convert.ToBase64String(cipher.Encipher(plain)));
        // 33 bytes fill two blocks, so 31 zeros are added, and Decipher hands them back: removing
        // padding is left to its callers. Whole blocks and empty input gain nothing.
        Assert.Equal([.. plain, .. new byte[31]], cipher.Decipher(Convert.FromBase64String(Expected)));
        Assert.Equal(32, cipher.Encipher(plain[..32]).Length);
        Assert.Empty(cipher.Encipher([]));
    }

    /// <summary>The wire's cipher works a column at a time; the library's works byte by byte, as the cipher is written.</summary>
    [Fact]
    public void TheCipherAgreesWithALibrarysRijndaelForAnyKeyVectorAndLength()
    {
        var random = new Random(7);
        for (var trial = 0; trial < 200; trial++)
        {
            var key = random.GetString("abcdefghijklmnopqrstuvwxyz0123456789-_", 32);
            var vector = random.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789+/", 32);
            // Every third trial is a whole number of blocks, possibly none; the others add 1 to 31
            // bytes, so both padded and unpadded input is covered.
            var plain = new byte[random.Next(0, 20) * 32 + (trial % 3 == 0 ? 0 : random.Next(1, 32))];
            random.NextBytes(plain);
            var cipher = new WireCipher(key, vector);

            var enciphered = cipher.Encipher(plain);

            // A new array is zero-filled, so copying the plain bytes in yields the padding the
            // cipher should have added. Library needs this, as it takes whole blocks only.
            var padded = new byte[enciphered.Length];
            plain.CopyTo(padded, 0);
            Assert.Equal(Library(key, vector, padded, encipher: true), enciphered);
            Assert.Equal(padded, cipher.Decipher(enciphered));
            Assert.Equal(Library(key, vector, enciphered, encipher: false), cipher.Decipher(enciphered));
        }
    }

    private static byte[] Library(string key, string vector, byte[] input, bool encipher)
    {
        // The block is 256 bits wide, hence the steps of 32 bytes; AES proper fixes it at 128. The
        // cipher object carries the chain from block to block, so one instance must process them
        // in order.
        var cipher = new CbcBlockCipher(new RijndaelEngine(256));
        cipher.Init(
            encipher,
            new ParametersWithIV(new KeyParameter(Encoding.UTF8.GetBytes(key)), Encoding.UTF8.GetBytes(vector))
        );
        var output = new byte[input.Length];
        for (var offset = 0; offset < input.Length; offset += 32)
            cipher.ProcessBlock(input, offset, output, offset);
        return output;
    }

    [Fact]
    public void TextsOfEveryPaddingLengthComeBackExactly()
    {
        var random = new Random(1);
        for (var length = 0; length <= 300; length++)
        {
            // Padding follows compression, so the compressed length decides how much is added.
            // Random hex digits keep that length growing with the text.
            var text = random.GetHexString(length);
            Assert.Equal(text, SerializeHelper.AESDecrypt(SerializeHelper.AESCrypt(text, true), true));
        }
    }

    [Fact]
    public void ARecordEncipheredWithoutCompressionIsReadDespiteItsPadding()
    {
        var envelope = new APIStruct(new PingStruct { UserId = 5 }, isEncryption: true, isCompress: false);

        // With no gzip stream to mark where the data ends, the JSON is followed by the cipher's
        // zero bytes, which the reader must tolerate.
        var read = envelope.GetDataStruct(isEncryption: true, isCompress: false);

        Assert.Equal(5, Assert.IsType<PingStruct>(read).UserId);
        // These flags do not fit the stored text; the call still succeeds because the record from
        // the first read is kept and returned.
        Assert.Same(read, envelope.GetDataStruct(isEncryption: false, isCompress: true));
    }

    [Fact]
    public void EachEnvelopeOfARecordHasItsOwnRequestIdAndKeepsItOnTheWay()
    {
        var ping = PingStruct.GetFactory();
        var (first, second) = (new APIStruct(ping), new APIStruct(ping));

        Assert.NotEqual(first.GUID, second.GUID);
        // The pattern is that of a random, version 4 UUID: a 4 opens the third group and 8, 9, a
        // or b the fourth.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", first.GUID);
        Assert.Equal(first.GUID, new APIStruct(SerializeHelper.Serialize(first, true, true)).GUID);
    }

    [Theory]
    [MemberData(nameof(BadFrameNames))]
    public void AMalformedFrameIsRefused(string fault)
    {
        // Assert.Throws accepts the exact type only, so a parser's or Base64 decoder's own
        // exception must be translated. The second route allows 1 MiB, far above the largest
        // frame's text, so the size bound is not what refuses it.
        Assert.Throws<InvalidDataException>(() =>
            SerializeHelper.Deserialize<APIStructList>(BadFrames[fault], true, true)
        );
        Assert.Throws<InvalidDataException>(() =>
            JsonMapper.ToObject<APIStructList>(SerializeHelper.AESDecrypt(BadFrames[fault], maxBytes: 1 << 20))
        );
    }

    /// <summary>The bound counts UTF-8 bytes, and the pieces in which the text is gathered split its characters.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(64 * 1024 - 1)]
    [InlineData(64 * 1024 + 1)]
    [InlineData(300_000)]
    public void APeersTextUnpacksToItsBoundAndNotAByteBeyond(int characters)
    {
        // Eight characters take 12 bytes, as the two kanji need three each. One character
        // therefore gives a bound of 3 that passes and 2 that fails.
        var text = string.Concat(Enumerable.Repeat("戦車 tank ", characters / 8 + 1))[..characters];
        var bytes = Encoding.UTF8.GetByteCount(text);
        var frame = SerializeHelper.AESCrypt(text, isCompress: true);

        Assert.Equal(text, SerializeHelper.AESDecrypt(frame, bytes));
        Assert.Contains(
            "more than",
            Assert.Throws<InvalidDataException>(() => SerializeHelper.AESDecrypt(frame, bytes - 1)).Message
        );
    }

    [Fact]
    public void DecompressionIsBounded()
    {
        var bomb = Gzip.DefaultCompress(new byte[Gzip.MaxDecompressedBytes + 1]);

        Assert.Contains("more than", Assert.Throws<InvalidDataException>(() => Gzip.DefaultDecompress(bomb)).Message);
    }

    /// <summary>
    /// The first five cases vary the type name over harmless data; the rest name a type and spoil
    /// its content: no data, lists of unequal length, a repeated key, and RemoveData absent or
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("System.IO.FileInfo", "{}")]
    [InlineData("Vardok.Structs.Core.APIStructList", "{}")]
    [InlineData("Vardok.Structs.Core.BaseVardokStruct", "{}")]
    [InlineData("Vardok.Structs.PingStruct, Vardok.Structs", "{}")]
    [InlineData(null, "{}")]
    [InlineData("Vardok.Structs.PingStruct", null)]
    [InlineData("Vardok.Structs.TextStruct", """{"Keys":["a","b"],"Values":["x"]}""")]
    [InlineData("Vardok.Structs.TextStruct", """{"Keys":["a","a"],"Values":["x","y"]}""")]
    [InlineData("Vardok.Structs.RemovedStruct", "{}")]
    [InlineData("Vardok.Structs.RemovedStruct", """{"RemoveData":{}}""")]
    public void AnEnvelopeWithoutASoundRecordIsRefused(string? dataType, string? json)
    {
        var envelope = new APIStruct { DataType = dataType!, DataStructString = json! };

        Assert.Throws<InvalidDataException>(() => envelope.GetDataStruct(false, false));
    }

    [Fact]
    public void ATextTableIsIndexedWhenItIsRead()
    {
        // TextList is not in the JSON; reading builds it by pairing Keys and Values by position.
        var table = SerializeHelper.StructDeserialize<TextStruct>(
            """{"Keys":["a","b"],"Values":["x","y"]}""",
            false,
            false
        );

        Assert.Equal(new Dictionary<string, string> { ["a"] = "x", ["b"] = "y" }, table.TextList);
    }

    /// <summary>
    /// An empty text yields no pieces at all, and one character over 102400 yields a second piece
    /// of length 1.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(102400, new[] { 102400 })]
    [InlineData(102401, new[] { 102400, 1 })]
    public void ATextIsCutIntoPiecesOfAFixedSize(int length, int[] pieceLengths) =>
        Assert.Equal(
            pieceLengths,
            SplitStructUtil
                .GetSplitMessage(new string('x', length))
                .Select(frame => ((string)JsonNode.Parse(frame)!["data"]!).Length)
        );

    [Fact]
    public void PiecesAreJoinedInOrderHoweverTheyArrive()
    {
        var (first, second) = (Pieces(timeStamp: 1), Pieces(timeStamp: 2));
        var packer = new SplitStructUtil();
        var completed = new List<long>();
        packer.StructCallback += batch => completed.Add(batch.TimeStamp);

        // The fifth frame completes the second batch and the sixth the first, hence the order 2,
        // 1.
        foreach (var frame in new[] { first[2], second[1], first[0], second[2], second[0], first[1] })
            packer.AddSplitMessage(frame);

        Assert.Equal([2, 1], completed);
    }

    [Fact]
    public void WithoutAListenerBatchesWaitAndARepeatedPieceSpoilsItsBatch()
    {
        var pieces = Pieces(timeStamp: 1);
        var packer = new SplitStructUtil();

        pieces.ForEach(packer.AddSplitMessage);
        // Taking a batch removes it, so the next call returns null.
        Assert.Equal(1, packer.GetAPIStructList()!.TimeStamp);
        Assert.Null(packer.GetAPIStructList());

        packer.StructCallback += _ => Assert.Fail("A spoilt batch was delivered.");
        // Pieces 0, 0 and 1 make three arrivals with piece 2 missing, so the third call throws,
        // with the cause as inner exception.
        packer.AddSplitMessage(pieces[0]);
        packer.AddSplitMessage(pieces[0]);
        Assert.IsType<InvalidDataException>(
            Assert.Throws<InvalidDataException>(() => packer.AddSplitMessage(pieces[1])).InnerException
        );
    }

    /// <summary>
    /// Skips compression, so bytes that are not valid gzip can still pass the cipher stage and fail
    /// after it.
    /// </summary>
    private static string Enciphered(byte[] bytes) => Convert.ToBase64String(SerializeHelper.Cipher.Encipher(bytes));

    /// <summary>The three frames of a batch that is too random to compress.</summary>
    private static List<string> Pieces(int timeStamp)
    {
        // A hex digit carries 4 bits, so 330,000 of them compress to no less than about 165,000
        // bytes, or 220,000 Base64 characters: more than two pieces of 102400 and fewer than three
        // full ones.
        var batch = new APIStructList
        {
            TimeStamp = timeStamp,
            StructList = [new Random(timeStamp).GetHexString(330_000)],
        };
        var pieces = SplitStructUtil.GetSplitMessage(SerializeHelper.Serialize(batch, true, true));
        Assert.Equal(3, pieces.Count);
        return pieces;
    }
}

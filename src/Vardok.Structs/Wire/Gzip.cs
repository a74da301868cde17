using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Vardok.Structs.Helper;

/// <summary>The entry point for compression, whose implementation the hosting program may replace.</summary>
public static class Gzip
{
    /// <summary>Far above the largest message, and low enough that a hostile one cannot exhaust the memory.</summary>
    public const int MaxDecompressedBytes = 64 * 1024 * 1024;

    /// <summary>Unpacked data is gathered in pieces of this size, taken from the shared pool and given back, so that
    /// nothing grows by doubling and only the result stays.</summary>
    private const int PieceBytes = 64 * 1024;

    public static Func<byte[], byte[]> CompressHandler { get; set; } = DefaultCompress;

    public static Func<byte[], byte[]> DecompressHandler { get; set; } = DefaultDecompress;

    public static byte[] Compress(byte[] bytes) => CompressHandler(bytes);

    public static byte[] Decompress(byte[] bytes) => DecompressHandler(bytes);

    public static byte[] DefaultCompress(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(bytes);
        return packed.ToArray();
    }

    /// <summary>Unpacks one gzip member, which may be followed by zero bytes.</summary>
    /// <exception cref="InvalidDataException">The data is broken, cut short or unpacks to too much.</exception>
    public static byte[] DefaultDecompress(byte[] bytes) => Decompress(bytes, MaxDecompressedBytes);

    /// <summary>Unpacks one gzip member, which may be followed by zero bytes, reading no further than
    /// <paramref name="maxBytes"/> of what it unpacks to.</summary>
    /// <exception cref="InvalidDataException">The data is broken, cut short or unpacks to more than
    /// <paramref name="maxBytes"/>.</exception>
    public static byte[] Decompress(byte[] bytes, int maxBytes) =>
        Unpack(
            bytes,
            maxBytes,
            (pieces, length) =>
            {
                var joined = GC.AllocateUninitializedArray<byte>(length);
                Join(pieces, length, joined);
                return joined;
            }
        );

    /// <summary>Unpacks one gzip member as <see cref="Decompress(byte[], int)"/> does, and reads it as UTF-8 if
    /// <paramref name="isAcceptable"/> holds for each piece of what it unpacked to, given in order. Nothing but the text
    /// is made whole: its bytes stay in the pieces of the shared pool in which they were gathered.</summary>
    /// <exception cref="InvalidDataException">The data is broken, cut short, unpacks to too much or is not
    /// acceptable.</exception>
    public static string DecompressText(
        ArraySegment<byte> bytes,
        int maxBytes,
        Func<ReadOnlySpan<byte>, bool>? isAcceptable = null
    ) =>
        Unpack(
            bytes,
            maxBytes,
            (pieces, length) =>
            {
                // Counting leaves a decoder as it was, so the characters are counted by decoding each piece into one
                // buffer, which carries a character split between two pieces over as writing them does.
                var counter = Encoding.UTF8.GetDecoder();
                var scratch = ArrayPool<char>.Shared.Rent(PieceBytes + 1);
                var characters = 0;
                try
                {
                    for (var (at, i) = (0, 0); at < length; at += PieceBytes, i++)
                    {
                        var piece = Piece(pieces, i, length);
                        if (isAcceptable?.Invoke(piece) == false)
                            throw new InvalidDataException("The unpacked data is not acceptable.");
                        characters += counter.GetChars(piece, scratch, flush: at + PieceBytes >= length);
                    }
                }
                finally
                {
                    ArrayPool<char>.Shared.Return(scratch);
                }
                return string.Create(
                    characters,
                    (pieces, length),
                    static (text, state) =>
                    {
                        var decoder = Encoding.UTF8.GetDecoder();
                        for (var (at, i) = (0, 0); at < state.length; at += PieceBytes, i++)
                        {
                            var written = decoder.GetChars(
                                Piece(state.pieces, i, state.length),
                                text,
                                flush: at + PieceBytes >= state.length
                            );
                            text = text[written..];
                        }
                    }
                );
            }
        );

    /// <summary>How many bytes one gzip member, which may be followed by zero bytes, unpacks to, found by unpacking it
    /// into one piece again and again, so that nothing is kept: what a reader may ask for room for before it unpacks
    /// the member for real within that length.</summary>
    /// <exception cref="InvalidDataException">The data is broken, cut short or unpacks to more than
    /// <paramref name="maxBytes"/>.</exception>
    public static int UnpackedLength(ArraySegment<byte> bytes, int maxBytes) =>
        Unpack(bytes, maxBytes, (_, length) => length, keeps: false);

    private static T Unpack<T>(
        ArraySegment<byte> bytes,
        int maxBytes,
        Func<List<byte[]>, int, T> take,
        bool keeps = true
    )
    {
        List<byte[]> pieces = [];
        try
        {
            int length;
            using (var packed = new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count, writable: false))
            using (var gzip = new GZipStream(packed, CompressionMode.Decompress))
                length = ReadAll(gzip, pieces, maxBytes, keeps);

            // The stream takes the end of its input for the end of the member without complaint.
            if (!EndsInLength(bytes, length))
                throw new InvalidDataException("The compressed data is cut short.");
            return take(pieces, length);
        }
        finally
        {
            foreach (var piece in pieces)
                ArrayPool<byte>.Shared.Return(piece);
        }
    }

    /// <summary>Reads pieces until the member ends, or, unless it <paramref name="keeps"/> them, reads into one piece
    /// again and again; one byte beyond the limit is asked for, to tell a member that fills it exactly from one that
    /// goes on.</summary>
    private static int ReadAll(GZipStream gzip, List<byte[]> pieces, int maxBytes, bool keeps)
    {
        var length = 0;
        var filled = PieceBytes;
        while (true)
        {
            if (filled == PieceBytes)
            {
                if (keeps || pieces.Count == 0)
                    pieces.Add(ArrayPool<byte>.Shared.Rent(PieceBytes));
                filled = 0;
            }
            var wanted = (int)Math.Min(PieceBytes - filled, (long)maxBytes - length + 1);
            var count = gzip.Read(pieces[^1], filled, wanted);
            if (count == 0)
                return length;
            (filled, length) = (filled + count, length + count);
            if (length > maxBytes)
                throw new InvalidDataException($"The data unpacks to more than {maxBytes} bytes.");
        }
    }

    private static ReadOnlySpan<byte> Piece(List<byte[]> pieces, int index, int length) =>
        pieces[index].AsSpan(0, Math.Min(PieceBytes, length - index * PieceBytes));

    private static void Join(List<byte[]> pieces, int length, byte[] joined)
    {
        for (var (at, i) = (0, 0); at < length; at += PieceBytes, i++)
            Piece(pieces, i, length).CopyTo(joined.AsSpan(at));
    }

    private static bool EndsInLength(ReadOnlySpan<byte> member, int length)
    {
        Span<byte> trailer = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(trailer, length);
        return member.TrimEnd((byte)0).EndsWith(trailer.TrimEnd((byte)0));
    }
}

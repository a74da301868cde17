using System.Buffers;
using System.Text;

namespace Vardok.Structs.Helper;

/// <summary>Turns records and envelopes into wire text and back: JSON, gzip, cipher, Base64.</summary>
/// <remarks>Malformed input of every kind fails with an <see cref="InvalidDataException"/>.</remarks>
public static class SerializeHelper
{
    /// <summary>The cipher shared with the peer; unless one is given, that of the settings file beside the program.</summary>
    public static WireCipher Cipher
    {
        get => field ??= WireCipher.FromSettingsFile(SettingsFile.ShippedPath);
        set;
    }

    /// <summary>Writes an object by its own class; compression applies only together with encryption.</summary>
    public static string Serialize(object obj, bool isEncryption, bool isCompress)
    {
        var json = JsonMapper.ToJson(obj);
        return isEncryption ? AESCrypt(json, isCompress) : json;
    }

    public static object Deserialize(string json, Type t, bool isEncryption, bool isCompress) =>
        JsonMapper.ToObject(isEncryption ? AESDecrypt(json, isCompress) : json, t);

    public static T Deserialize<T>(string json, bool isEncryption, bool isCompress) =>
        (T)Deserialize(json, typeof(T), isEncryption, isCompress);

    /// <summary>Writes an object, running its hook first if it is a record.</summary>
    public static string StructSerialize(object obj, bool isEncryption, bool isCompress)
    {
        (obj as BaseVardokStruct)?.BeforeSerialize();
        return Serialize(obj, isEncryption, isCompress);
    }

    /// <summary>Reads an object, running its hook afterwards if it is a record.</summary>
    public static object StructDeserialize(string json, Type t, bool isEncryption, bool isCompress)
    {
        var result = Deserialize(json, t, isEncryption, isCompress);
        (result as BaseVardokStruct)?.AfterDeserialize();
        return result;
    }

    public static T StructDeserialize<T>(string json, bool isEncryption, bool isCompress)
        where T : BaseVardokStruct => (T)StructDeserialize(json, typeof(T), isEncryption, isCompress);

    public static string AESCrypt(string str, bool isCompress)
    {
        var bytes = Encoding.UTF8.GetBytes(str);
        return Convert.ToBase64String(Cipher.Encipher(isCompress ? Gzip.Compress(bytes) : bytes));
    }

    /// <summary>Deciphers a text, which without compression ends in one NUL for each byte of padding.</summary>
    public static string AESDecrypt(string str, bool isCompress)
    {
        var bytes = Cipher.Decipher(FromBase64(str));
        return Encoding.UTF8.GetString(isCompress ? Gzip.Decompress(bytes) : bytes);
    }

    /// <summary>Deciphers and unpacks a text from a peer with the codec's own gzip, whatever the hook, reading no
    /// further than <paramref name="maxBytes"/> of what it unpacks to, and refusing it unless
    /// <paramref name="isAcceptable"/> holds for each piece of its bytes in turn. Only the text that it gives is left
    /// behind: every step works in buffers of the shared pool.</summary>
    public static string AESDecrypt(string str, int maxBytes, Func<ReadOnlySpan<byte>, bool>? isAcceptable = null)
    {
        using var packed = Decipher(str);
        return packed.Unpack(maxBytes, isAcceptable);
    }

    /// <summary>Deciphers a packed text from a peer into a buffer of the shared pool, to be unpacked later.</summary>
    public static PackedText Decipher(string str) => new(str);

    private static byte[] FromBase64(string text)
    {
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException error)
        {
            throw new InvalidDataException("The text is not Base64.", error);
        }
    }

    /// <summary>A peer's text deciphered, still packed, in a buffer of the shared pool that disposing gives back: what
    /// it unpacks to can be found before any of it is kept.</summary>
    public sealed class PackedText : IDisposable
    {
        private byte[]? bytes;
        private readonly int length;

        internal PackedText(string text)
        {
            bytes = ArrayPool<byte>.Shared.Rent(text.Length / 4 * 3);
            try
            {
                if (!Convert.TryFromBase64Chars(text, bytes, out length))
                    throw new InvalidDataException("The text is not Base64.");
                Cipher.DecipherInPlace(bytes.AsSpan(0, length));
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        private ArraySegment<byte> Packed =>
            new(bytes ?? throw new ObjectDisposedException(nameof(PackedText)), 0, length);

        /// <exception cref="InvalidDataException">It is broken, cut short or unpacks to more than
        /// <paramref name="maxBytes"/>.</exception>
        public int UnpackedLength(int maxBytes) => Gzip.UnpackedLength(Packed, maxBytes);

        /// <summary>The text, as <see cref="AESDecrypt(string, int, Func{ReadOnlySpan{byte}, bool}?)"/> gives it.</summary>
        public string Unpack(int maxBytes, Func<ReadOnlySpan<byte>, bool>? isAcceptable = null) =>
            Gzip.DecompressText(Packed, maxBytes, isAcceptable);

        public void Dispose()
        {
            if (Interlocked.Exchange(ref bytes, null) is { } given)
                ArrayPool<byte>.Shared.Return(given);
        }
    }
}

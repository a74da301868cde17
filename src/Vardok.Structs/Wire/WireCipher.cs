using System.Text;

namespace Vardok.Structs.Helper;

/// <summary>The cipher of the web API: Rijndael with 256-bit blocks and keys, chained, padded with zeros.</summary>
public sealed class WireCipher
{
    public const int AESBlockSize = 256;
    public const int AESKeySize = 256;

    private const int BlockBytes = WideRijndael.BlockBytes;

    private readonly WideRijndael rijndael;
    private readonly byte[] vector;

    public WireCipher(string key, string initVector)
    {
        rijndael = new WideRijndael(Bytes(key, AESKeySize, nameof(key)));
        vector = Bytes(initVector, AESBlockSize, nameof(initVector));
    }

    /// <summary>Reads the key and the vector from the "Wire" section of a settings file.</summary>
    public static WireCipher FromSettingsFile(string path)
    {
        var settings = new SettingsFile(path);
        return new WireCipher(settings.Get("Wire", "AESKey"), settings.Get("Wire", "AESInitVector"));
    }

    public byte[] Encipher(byte[] plain)
    {
        var blocks = new byte[(plain.Length + BlockBytes - 1) / BlockBytes * BlockBytes];
        plain.CopyTo(blocks, 0);
        rijndael.Encipher(blocks, vector);
        return blocks;
    }

    /// <summary>Deciphers and leaves the padding on, as it cannot be told from data that ends in zeros.</summary>
    public byte[] Decipher(byte[] blocks)
    {
        var plain = blocks.ToArray();
        DecipherInPlace(plain);
        return plain;
    }

    /// <summary>Deciphers where the cipher text lies, and leaves the padding on.</summary>
    public void DecipherInPlace(Span<byte> blocks)
    {
        if (blocks.Length % BlockBytes != 0)
            throw new InvalidDataException($"A cipher text of {blocks.Length} bytes is not made of whole blocks.");
        rijndael.Decipher(blocks, vector);
    }

    private static byte[] Bytes(string text, int bits, string name)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return bytes.Length * 8 == bits ? bytes : throw new ArgumentException($"Must be {bits / 8} bytes long.", name);
    }
}

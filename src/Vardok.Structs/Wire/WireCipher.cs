using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;

namespace Vardok.Structs.Helper;

/// <summary>The cipher of the web API: Rijndael with 256-bit blocks and keys, chained, padded with zeros.</summary>
public sealed class WireCipher
{
    public const int AESBlockSize = 256;
    public const int AESKeySize = 256;

    private const int BlockBytes = AESBlockSize / 8;

    private readonly ParametersWithIV parameters;

    public WireCipher(string key, string initVector) =>
        parameters = new ParametersWithIV(
            new KeyParameter(Bytes(key, AESKeySize, nameof(key))),
            Bytes(initVector, AESBlockSize, nameof(initVector))
        );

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
        return Run(blocks, encipher: true);
    }

    /// <summary>Deciphers and leaves the padding on, as it cannot be told from data that ends in zeros.</summary>
    public byte[] Decipher(byte[] blocks) =>
        blocks.Length % BlockBytes == 0
            ? Run(blocks, encipher: false)
            : throw new InvalidDataException($"A cipher text of {blocks.Length} bytes is not made of whole blocks.");

    private byte[] Run(byte[] input, bool encipher)
    {
        var cipher = new CbcBlockCipher(new RijndaelEngine(AESBlockSize));
        cipher.Init(encipher, parameters);
        var output = new byte[input.Length];
        for (var offset = 0; offset < input.Length; offset += BlockBytes)
            cipher.ProcessBlock(input, offset, output, offset);
        return output;
    }

    private static byte[] Bytes(string text, int bits, string name)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return bytes.Length * 8 == bits ? bytes : throw new ArgumentException($"Must be {bits / 8} bytes long.", name);
    }
}

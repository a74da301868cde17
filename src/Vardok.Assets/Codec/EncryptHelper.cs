using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vardok.Assets;

/// <summary>The cipher of the asset index and the account file, and MD5 texts.</summary>
public static class EncryptHelper
{
    public static byte[]? Encrypt(byte[]? bytes, string key, string iv)
    {
        if (bytes is not { Length: > 0 })
            return null;
        using var aes = GetAes(key, iv);
        return aes.EncryptCbc(bytes, aes.IV, aes.Padding);
    }

    public static string Encrypt(string text, string key, string iv) =>
        Convert.ToBase64String(
            Encrypt(Encoding.UTF8.GetBytes(text), key, iv)
                ?? throw new ArgumentException("The text is empty.", nameof(text))
        );

    /// <exception cref="CryptographicException">The data is broken or was enciphered with another key.</exception>
    public static byte[]? Decrypt(byte[]? bytes, string key, string iv)
    {
        if (bytes is not { Length: > 0 })
            return null;
        using var aes = GetAes(key, iv);
        return aes.DecryptCbc(bytes, aes.IV, aes.Padding);
    }

    public static byte[]? Decrypt(string? base64, string key, string iv) =>
        string.IsNullOrEmpty(base64) ? null : Decrypt(Convert.FromBase64String(base64), key, iv);

    /// <summary>AES-256 in CBC mode, from a key of 32 characters and a vector of 16.</summary>
    public static Aes GetAes(string key, string iv)
    {
        var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.Key = Encoding.UTF8.GetBytes(key);
        aes.IV = Encoding.UTF8.GetBytes(iv);
        return aes;
    }

    public static string Md5hex(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string Md5hex(string text) => Md5hex(Encoding.UTF8.GetBytes(text));

    /// <summary>The Unix time of a clock in seconds, with its fraction.</summary>
    public static string GetNonce(TimeProvider clock) =>
        (clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds.ToString(CultureInfo.InvariantCulture);

    public static string GenerateKey(string privateKey, string publicKey, string nonce) =>
        Md5hex(privateKey + publicKey + nonce);
}

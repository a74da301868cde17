/*
 * Pins the cipher, the handling of empty data and the digest format to fixed values, so that a
 * change that breaks exchange with existing data shows up here.
 */
using System.Security.Cryptography;

namespace Vardok.Client.Tests.Net;

public sealed class EncryptHelperTests
{
    private const string Key = "0123456789abcdef0123456789abcdef";
    private const string Iv = "fedcba9876543210";

    [Fact]
    public void TheCipherIsStandardAesWithAFullBlockOfPadding()
    {
        // The text is exactly 16 bytes and the result 32, because padding adds a whole block even
        // when none is left to fill.
        const string Expected = "hkllBbk7bD16zYm719F59TWE9DQfXEw7k5nYCVes9S4=";

        Assert.Equal(Expected, EncryptHelper.Encrypt("Sixteen bytes...", Key, Iv));
        Assert.Equal("Sixteen bytes..."u8.ToArray(), EncryptHelper.Decrypt(Expected, Key, Iv));
        // The doubled IV is as long as the real key, so the failure comes from the decrypted data
        // and not from a wrong key size.
        Assert.ThrowsAny<CryptographicException>(() => EncryptHelper.Decrypt(Expected, Iv + Iv, Iv));
    }

    [Fact]
    public void NoDataGivesNull()
    {
        Assert.Null(EncryptHelper.Encrypt(Array.Empty<byte>(), Key, Iv));
        Assert.Null(EncryptHelper.Decrypt("", Key, Iv));
        Assert.Null(GzipHelper.Compress([]));
        Assert.Null(GzipHelper.Decompress([]));
    }

    [Fact]
    public void DigestsAreLowerCaseHexadecimal() =>
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", EncryptHelper.Md5hex("abc"));
}

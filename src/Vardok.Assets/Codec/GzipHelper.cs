namespace Vardok.Assets;

/// <summary>The client's compression, which gives null for no data.</summary>
public static class GzipHelper
{
    public static byte[]? Compress(byte[]? bytes) => bytes is { Length: > 0 } ? Gzip.DefaultCompress(bytes) : null;

    public static byte[]? Decompress(byte[]? bytes) => bytes is { Length: > 0 } ? Gzip.DefaultDecompress(bytes) : null;
}

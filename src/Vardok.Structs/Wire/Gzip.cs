using System.Buffers.Binary;
using System.IO.Compression;

namespace Vardok.Structs.Helper;

/// <summary>The entry point for compression, whose implementation the hosting program may replace.</summary>
public static class Gzip
{
    /// <summary>Far above the largest message, and low enough that a hostile one cannot exhaust the memory.</summary>
    public const int MaxDecompressedBytes = 64 * 1024 * 1024;

    private const int ChunkBytes = 4096;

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
    public static byte[] DefaultDecompress(byte[] bytes)
    {
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        Span<byte> chunk = stackalloc byte[ChunkBytes];
        while (gzip.Read(chunk) is var count and > 0)
        {
            if (unpacked.Length + count > MaxDecompressedBytes)
                throw new InvalidDataException($"The data unpacks to more than {MaxDecompressedBytes} bytes.");
            unpacked.Write(chunk[..count]);
        }

        // The stream takes the end of its input for the end of the member without complaint.
        if (!EndsInLength(bytes, (int)unpacked.Length))
            throw new InvalidDataException("The compressed data is cut short.");
        return unpacked.ToArray();
    }

    private static bool EndsInLength(ReadOnlySpan<byte> member, int length)
    {
        Span<byte> trailer = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(trailer, length);
        return member.TrimEnd((byte)0).EndsWith(trailer.TrimEnd((byte)0));
    }
}

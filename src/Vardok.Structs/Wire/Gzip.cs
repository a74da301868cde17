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
    /// <paramref name="isAcceptable"/>, given what it unpacked to, holds.</summary>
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
                var joined = ArrayPool<byte>.Shared.Rent(length);
                try
                {
                    Join(pieces, length, joined);
                    if (isAcceptable?.Invoke(joined.AsSpan(0, length)) == false)
                        throw new InvalidDataException("The unpacked data is not acceptable.");
                    return Encoding.UTF8.GetString(joined, 0, length);
                }
                finally
                {
                    ArrayPool<byte>.Shared.Return(joined);
                }
            }
        );

    private static T Unpack<T>(ArraySegment<byte> bytes, int maxBytes, Func<List<byte[]>, int, T> take)
    {
        List<byte[]> pieces = [];
        try
        {
            int length;
            using (var packed = new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count, writable: false))
            using (var gzip = new GZipStream(packed, CompressionMode.Decompress))
                length = ReadAll(gzip, pieces, maxBytes);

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

    /// <summary>Reads pieces until the member ends; one byte beyond the limit is asked for, to tell a member that
    /// fills it exactly from one that goes on.</summary>
    private static int ReadAll(GZipStream gzip, List<byte[]> pieces, int maxBytes)
    {
        var length = 0;
        var filled = PieceBytes;
        while (true)
        {
            if (filled == PieceBytes)
            {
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

    private static void Join(List<byte[]> pieces, int length, byte[] joined)
    {
        for (var (at, i) = (0, 0); at < length; at += PieceBytes, i++)
            pieces[i].AsSpan(0, Math.Min(PieceBytes, length - at)).CopyTo(joined.AsSpan(at));
    }

    private static bool EndsInLength(ReadOnlySpan<byte> member, int length)
    {
        Span<byte> trailer = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(trailer, length);
        return member.TrimEnd((byte)0).EndsWith(trailer.TrimEnd((byte)0));
    }
}

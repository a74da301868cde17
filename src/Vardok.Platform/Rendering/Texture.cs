using SkiaSharp;
using Rectangle = System.Drawing.Rectangle;

namespace Vardok.Platform;

/// <summary>A picture of premultiplied RGBA bytes, top row first, with texture coordinate (0, 0) at its top left.</summary>
public sealed class Texture : Asset
{
    public const int BytesPerPixel = 4;

    private byte[]? pixels;
    private Rectangle written;

    /// <summary>A transparent texture to be filled by <see cref="Write"/>.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The picture file that this texture was made from, if any.</summary>
    public byte[]? Encoded { get; private init; }

    public bool IsRenderTarget { get; private init; }

    /// <summary>Whether coordinates outside 0..1 tile the picture instead of stretching its edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>Reads only the header of a PNG, JPEG or WebP file; the pixels are decoded when first drawn.</summary>
    public static Texture FromEncoded(byte[] file)
    {
        var bounds = SKBitmap.DecodeBounds(file);
        if (bounds.IsEmpty)
        {
            throw new InvalidDataException("The bytes are not a picture.");
        }
        return new Texture(bounds.Width, bounds.Height) { Encoded = file };
    }

    /// <summary>A texture for a camera to draw into.</summary>
    public static Texture RenderTarget(int width, int height) => new(width, height) { IsRenderTarget = true };

    /// <summary>Replaces a region, given from the top left, with tightly packed rows.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> source)
    {
        var region = new Rectangle(x, y, width, height);
        if (!new Rectangle(0, 0, Width, Height).Contains(region))
        {
            throw new ArgumentException($"{region} lies outside a texture of {Width} x {Height}.");
        }
        pixels ??= Decode();
        var rowLength = width * BytesPerPixel;
        for (var row = 0; row < height; row++)
        {
            source.Slice(row * rowLength, rowLength).CopyTo(pixels.AsSpan(((y + row) * Width + x) * BytesPerPixel));
        }
        written = written.IsEmpty ? region : Rectangle.Union(written, region);
    }

    /// <summary>All pixels. An encoded picture is decoded anew each time, since only the renderer keeps a copy.</summary>
    public ReadOnlySpan<byte> ReadPixels() => pixels ?? Decode();

    /// <summary>The rows written since the last call, for the renderer to bring its copy up to date.</summary>
    public (int Top, int Count) TakeWrittenRows()
    {
        var rows = (written.Top, written.Height);
        written = Rectangle.Empty;
        return rows;
    }

    private unsafe byte[] Decode()
    {
        var decoded = new byte[Width * Height * BytesPerPixel];
        if (Encoded is not null)
        {
            using var data = SKData.CreateCopy(Encoded);
            using var codec = SKCodec.Create(data);
            fixed (byte* first = decoded)
            {
                codec.GetPixels(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)first);
            }
        }
        return decoded;
    }
}

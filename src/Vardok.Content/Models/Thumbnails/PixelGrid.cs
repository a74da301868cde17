using System.Runtime.InteropServices;
using SkiaSharp;
using Vardok.Content.Pictures;

namespace Vardok.Content.Models;

/// <summary>A picture in memory, with colours multiplied by their alpha.</summary>
public sealed class PixelGrid(int width, int height)
{
    public int Width => width;
    public int Height => height;
    public Color32[] Pixels { get; } = new Color32[width * height];

    /// <summary>An opaque picture whose colour is given for each point from (0, 0) at the top left to (1, 1).</summary>
    public static PixelGrid Paint(int width, int height, Func<Vector2, Vector3> colourAt)
    {
        var grid = new PixelGrid(width, height);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            grid.Set(x, y, new Vector4(colourAt(new((x + .5f) / width, (y + .5f) / height)), 1));
        return grid;
    }

    public void Set(int x, int y, Vector4 colour)
    {
        colour = Vector4.Clamp(colour, Vector4.Zero, Vector4.One) * 255 + new Vector4(.5f);
        Pixels[y * width + x] = new Color32((byte)colour.X, (byte)colour.Y, (byte)colour.Z, (byte)colour.W);
    }

    public byte[] ToPng()
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(Pixels.AsSpan()));
        return Raster.Png(image);
    }
}

/*
 * Runs drawing callbacks on off-screen surfaces and encodes the results. Item only wraps the work
 * in a delegate: the path is fixed at once, but drawing and encoding happen when the delegate is
 * called, so whatever the callback captures must still be usable then. Draw also serves
 * Brushwork.Outlined for its layers.
 */
using SkiaSharp;

namespace Vardok.Content.Pictures;

/// <summary>Turns drawing code into pixels and picture files.</summary>
public static class Raster
{
    private const int JpegQuality = 88;
    private const int QuickCompression = 4;

    public static SKImage Draw(int width, int height, Action<SKCanvas> draw)
    {
        using SKSurface surface = SKSurface.Create(
            new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
        );
        // Outlined builds its silhouette from alpha, so pixels that the callback leaves alone must
        // be fully transparent.
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        // The snapshot outlives the surface, and the caller must dispose of it.
        return surface.Snapshot();
    }

    /// <summary>A picture drawn on a canvas of <paramref name="units"/> and stored <paramref name="scale"/> times as large.</summary>
    public static ContentItem Item(
        string path,
        SKSize units,
        float scale,
        Action<SKCanvas> draw,
        Func<SKImage, byte[]>? encode = null
    ) =>
        new(
            path,
            () =>
            {
                using SKImage image = Draw(
                    (int)MathF.Round(units.Width * scale),
                    (int)MathF.Round(units.Height * scale),
                    canvas =>
                    {
                        // Scaling first lets the callback work in units: a 96 by 72 card at scale
                        // 2 is drawn as such but stored as 192 by 144 pixels.
                        canvas.Scale(scale);
                        draw(canvas);
                    }
                );
                return (encode ?? Png)(image);
            }
        );

    public static byte[] Png(SKImage image) =>
        Encode(image, pixels => pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.None, QuickCompression)));

    public static byte[] Jpeg(SKImage image) =>
        Encode(image, pixels => pixels.Encode(SKEncodedImageFormat.Jpeg, JpegQuality));

    private static byte[] Encode(SKImage image, Func<SKPixmap, SKData?> encode)
    {
        using SKPixmap pixels = image.PeekPixels();
        using SKData? data = encode(pixels);
        // The bytes are copied out because the encoded data is released on return; an encoder that
        // yields null ends in the exception.
        return data?.ToArray() ?? throw new InvalidOperationException("A picture could not be encoded.");
    }
}

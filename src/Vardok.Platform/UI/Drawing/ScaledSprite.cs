using SkiaSharp;

namespace Vardok.Platform;

/// <summary>A copy of a picture at the number of pixels it is shown with.</summary>
internal readonly record struct ScaledSprite(Sprite Sprite, int Width, int Height) : IAtlasEntry
{
    private const int LargestSide = 256;

    /// <summary>None for a picture that is shown too large for the atlas, or whose pixels can change.</summary>
    public static ScaledSprite? For(Sprite sprite, int width, int height) =>
        sprite.Texture.Encoded is not null && Math.Max(width, height) <= LargestSide
            ? new(sprite, width, height)
            : null;

    public SKRectI Measure() => new(0, 0, Width, Height);

    public void Paint(SKCanvas canvas)
    {
        using var image = SKImage.FromEncodedData(Sprite.Texture.Encoded);
        var source = Sprite.Rect;
        // A cubic filter is the sharper one, but skips pixels once the picture is less than half its size.
        var sampling =
            source.Width > 2 * Width
                ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                : new SKSamplingOptions(SKCubicResampler.CatmullRom);
        canvas.DrawImage(
            image,
            SKRect.Create(source.X, source.Y, source.Width, source.Height),
            SKRect.Create(Width, Height),
            sampling
        );
    }
}

/*
 * Supplies opaque base colours, derives tints from them and builds antialiased paints. Lighter and
 * Darker are both Mix with a fixed target, while Fade and Glow share Shaded. The paint builders
 * return a new paint that the caller owns and usually passes straight to a Brushwork method, which
 * disposes of it.
 */
using SkiaSharp;

namespace Vardok.Content.Pictures;

/// <summary>The colours that all pictures share, and ways to make paints of them.</summary>
public static class Inks
{
    public static readonly SKColor Ink = new(0xFF14201C);
    public static readonly SKColor Paper = new(0xFFF3ECD9);
    public static readonly SKColor Brass = new(0xFFE5B549);

    /// <summary>
    /// The OR sets full alpha, so 0x6F8C82 becomes 0xFF6F8C82.
    /// </summary>
    public static SKColor Rgb(uint rgb) => new(0xFF000000 | rgb);

    /// <summary>
    /// An amount of 0 keeps the colour and 1 reaches the target; stay within that range so that the
    /// channels fit a byte. The casts drop fractions: 20 mixed halfway with 255 gives 137. Alpha
    /// comes from the first colour.
    /// </summary>
    public static SKColor Mix(this SKColor from, SKColor to, float amount) =>
        new(
            (byte)float.Lerp(from.Red, to.Red, amount),
            (byte)float.Lerp(from.Green, to.Green, amount),
            (byte)float.Lerp(from.Blue, to.Blue, amount),
            from.Alpha
        );

    public static SKColor Lighter(this SKColor colour, float amount) => colour.Mix(SKColors.White, amount);

    /// <summary>Shadows lean towards blue, which keeps them from looking muddy.</summary>
    public static SKColor Darker(this SKColor colour, float amount) => colour.Mix(Rgb(0x141630), amount);

    /// <summary>
    /// Sets the alpha outright instead of multiplying it, so fading twice keeps only the last
    /// opacity; 0.5 gives 127.
    /// </summary>
    public static SKColor Faded(this SKColor colour, float opacity) => colour.WithAlpha((byte)(opacity * 255));

    public static SKPaint Fill(SKColor colour) => new() { Color = colour, IsAntialias = true };

    public static SKPaint Line(SKColor colour, float width) => Fill(colour).AsLine(width);

    /// <summary>
    /// Changes the given paint and returns the same object, so a gradient paint keeps its shader
    /// and becomes a gradient stroke.
    /// </summary>
    public static SKPaint AsLine(this SKPaint paint, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>A gradient running down from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static SKPaint Fade(float top, float bottom, params SKColor[] colours) =>
        Shaded(SKShader.CreateLinearGradient(new(0, top), new(0, bottom), colours, SKShaderTileMode.Clamp));

    public static SKPaint Glow(SKPoint centre, float radius, params SKColor[] colours) =>
        Shaded(SKShader.CreateRadialGradient(centre, radius, colours, SKShaderTileMode.Clamp));

    private static SKPaint Shaded(SKShader shader)
    {
        // The paint holds its own reference to the shader, so this one can be released at once.
        using (shader)
        {
            return new SKPaint { Shader = shader, IsAntialias = true };
        }
    }
}

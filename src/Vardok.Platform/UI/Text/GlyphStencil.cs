/*
 * Describes one glyph image by four values, which also decide its equality, and can both measure
 * and draw it. Measure and Paint share CreateFont and must apply the same shift and outline, or
 * the drawing would spill out of the measured bounds.
 */
using SkiaSharp;

namespace Vardok.Platform;

/// <summary>A glyph in white at a size in pixels, shifted by a fraction of a pixel and thickened when it is an outline.</summary>
internal readonly record struct GlyphStencil(Glyph Glyph, float Size, float Shift, float Outline) : IAtlasEntry
{
    public SKRectI Measure()
    {
        using var path = CreatePath();
        // A glyph without a contour, such as a space, takes up no pixels.
        if (path is null || path.IsEmpty)
            return SKRectI.Empty;
        var bounds = path.Bounds;
        bounds.Offset(Shift, 0);
        // The extra half pixel leaves room for softened edges; rounding outwards then turns a left
        // edge of 1.2 without outline into 0.7 and so 0.
        bounds.Inflate(Outline + 0.5f, Outline + 0.5f);
        return SKRectI.Ceiling(bounds, outwards: true);
    }

    public void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        if (Outline > 0)
        {
            using var path = CreatePath();
            paint.Style = SKPaintStyle.StrokeAndFill;
            // A stroke is centred on the contour, so only half of its width reaches outwards.
            paint.StrokeWidth = 2 * Outline;
            paint.StrokeJoin = SKStrokeJoin.Round;
            canvas.Translate(Shift, 0);
            canvas.DrawPath(path, paint);
            return;
        }

        using var font = CreateFont();
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([Glyph.Id], font);
        using var blob = builder.Build();
        canvas.DrawText(blob, Shift, 0, paint);
    }

    private SKPath? CreatePath()
    {
        using var font = CreateFont();
        return font.GetGlyphPath(Glyph.Id);
    }

    private SKFont CreateFont() =>
        new(Glyph.Typeface, Size)
        {
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };
}

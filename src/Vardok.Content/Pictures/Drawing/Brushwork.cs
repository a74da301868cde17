/*
 * Extends the canvas with drawing steps that work in its current transform and clip. Polygon and
 * Rays end in Shape, and Gloss ends in Wash. Because a paint is used up by the call that receives
 * it, callers must build a new one for each call. Place and Outlined put the canvas state back
 * before they return. Outlined gets its result from two off-screen images made with Raster.Draw,
 * so its callback paints on a separate canvas and not on the one it was called on.
 */
using SkiaSharp;

namespace Vardok.Content.Pictures;

/// <summary>Short strokes on a canvas; each one disposes of the paint it is given.</summary>
public static class Brushwork
{
    private const int OutlineStamps = 16;

    extension(SKCanvas canvas)
    {
        public void Wash(SKPaint paint)
        {
            using (paint)
            {
                canvas.DrawPaint(paint);
            }
        }

        public void Box(SKRect box, float radius, SKPaint paint)
        {
            using (paint)
            {
                canvas.DrawRoundRect(box, radius, radius, paint);
            }
        }

        public void Oval(float x, float y, float radiusX, float radiusY, SKPaint paint)
        {
            using (paint)
            {
                canvas.DrawOval(x, y, radiusX, radiusY, paint);
            }
        }

        /// <summary>Draws SVG path data.</summary>
        public void Shape(FormattableString data, SKPaint paint)
        {
            // Formatting with the invariant culture writes a decimal point on any machine; a
            // decimal comma would be read as a separator between two coordinates.
            using (paint)
            {
                using SKPath path = SKPath.ParseSvgPathData(FormattableString.Invariant(data));
                canvas.DrawPath(path, paint);
            }
        }

        // In path data, further number pairs after M are lines, so three corners become "M0.0 0.0
        // 64.0 0.0 64.0 64.0Z" and Z closes the outline.
        public void Polygon(IEnumerable<SKPoint> corners, SKPaint paint) =>
            canvas.Shape($"M{string.Join(' ', corners.Select(Coordinates))}Z", paint);

        /// <summary>Draws a picture centred on a point and scaled to a width; a negative width mirrors it.</summary>
        public void Place(SKPicture picture, float x, float y, float width, float degrees = 0, SKPaint? paint = null)
        {
            using (paint)
            {
                // Only the horizontal scale keeps the sign: a picture 48 wide placed at width -24
                // gets -0.5 across and 0.5 down, so it is mirrored but stays upright. The
                // picture's width must not be zero.
                float scale = width / picture.CullRect.Width;
                canvas.Save();
                canvas.Translate(x, y);
                canvas.RotateDegrees(degrees);
                canvas.Scale(scale, Math.Abs(scale));
                // The offset puts the middle of the picture on the origin, which Translate has
                // moved to the wanted point, so turning and scaling happen about the picture's own
                // centre.
                canvas.DrawPicture(picture, -picture.CullRect.MidX, -picture.CullRect.MidY, paint);
                canvas.Restore();
            }
        }

        /// <summary>Draws whatever <paramref name="draw"/> draws with the icon family's dark outline around it.</summary>
        public void Outlined(float thickness, Action<SKCanvas> draw)
        {
            // The layers span from the device origin to the clip's far edges and use the canvas's
            // own matrix, so a pixel in them has the same position as on the canvas and the
            // callback keeps its usual units.
            SKMatrix matrix = canvas.TotalMatrix;
            SKRectI area = canvas.DeviceClipBounds;
            using SKImage subject = Raster.Draw(
                area.Right,
                area.Bottom,
                layer =>
                {
                    layer.SetMatrix(matrix);
                    draw(layer);
                }
            );
            using SKColorFilter silhouette = SKColorFilter.CreateBlendMode(Inks.Ink, SKBlendMode.SrcIn);
            using SKImage shadow = Raster.Draw(
                area.Right,
                area.Bottom,
                layer =>
                {
                    using var inked = new SKPaint { ColorFilter = silhouette };
                    // SrcIn keeps the subject's alpha and replaces its colours with Ink, which
                    // gives a flat silhouette.
                    layer.DrawImage(subject, 0, 0, SKSamplingOptions.Default, inked);
                }
            );

            // Thickness is in canvas units but the stamps are moved in pixels: at a scale of 2, a
            // thickness of 1.5 becomes a radius of 3.
            float radius = matrix.MapRadius(thickness);
            canvas.Save();
            // Both images are already in device pixels, so the matrix would otherwise be applied
            // twice. The clip stays in force.
            canvas.ResetMatrix();
            for (int stamp = 0; stamp < OutlineStamps; stamp++)
            {
                (float sin, float cos) = MathF.SinCos(stamp * MathF.Tau / OutlineStamps);
                canvas.DrawImage(
                    shadow,
                    MathF.Round(cos * radius),
                    MathF.Round(sin * radius),
                    SKSamplingOptions.Default
                );
            }

            // The subject goes on last and covers the middle of the stamps, leaving only the rim
            // visible.
            canvas.DrawImage(subject, 0, 0, SKSamplingOptions.Default);
            canvas.Restore();
        }

        /// <summary>Lights what is already drawn from above and shades it below.</summary>
        public void Gloss(float top, float bottom)
        {
            SKPaint gloss = Inks.Fade(
                top,
                bottom,
                SKColors.White.Faded(0.16f),
                SKColors.Gray.Faded(0),
                Inks.Ink.Faded(0.16f)
            );
            // SrcATop keeps the alpha of what lies below, so transparent pixels stay transparent
            // and only drawn ones are tinted.
            gloss.BlendMode = SKBlendMode.SrcATop;
            canvas.Wash(gloss);
        }

        /// <summary>A fan of light beams around a point.</summary>
        public void Rays(SKPoint centre, float radius, int count, SKColor colour)
        {
            SKPoint Rim(float beam) =>
                centre
                + new SKPoint(
                    MathF.Cos(beam * MathF.Tau / count) * radius,
                    MathF.Sin(beam * MathF.Tau / count) * radius
                );

            for (int beam = 0; beam < count; beam++)
            {
                // A beam fills half of its step: with a count of 8 it is 22.5 degrees wide and is
                // followed by an equal gap. A count of zero draws nothing.
                canvas.Polygon(
                    [centre, Rim(beam), Rim(beam + 0.5f)],
                    Inks.Glow(centre, radius, colour, colour.Faded(0))
                );
            }
        }
    }

    /// <summary>
    /// Formats with the invariant culture itself, because Shape receives the joined corners as
    /// finished text and can no longer influence their numbers.
    /// </summary>
    private static string Coordinates(SKPoint point) => FormattableString.Invariant($"{point.X:F1} {point.Y:F1}");
}

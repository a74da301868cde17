/*
 * Shows a pictogram as one quad, textured with a white picture that is painted into the atlas for
 * each pixel size in use. AddTo picks the size and centres the square, Stencil is the atlas key,
 * and Paint runs only when the atlas has no picture for that key.
 */
using SkiaSharp;

namespace Vardok.Platform;

/// <summary>A white square pictogram from SVG path data on a 24-unit grid, stroked, filled or both.</summary>
public sealed class Symbol(string pathData, float strokeWidth, bool filled = false) : DrawnSprite
{
    private const float Grid = 24;
    private const int LargestPixels = 512;

    internal override void AddTo(UiMesh mesh, Color tint)
    {
        var rect = mesh.Rect;
        var side = Math.Min(rect.Width, rect.Height);
        // Beyond the largest size the quad keeps growing while the picture is stretched.
        var uv = mesh.Atlas.Get(new Stencil(this, Math.Min(mesh.Pixels(side), LargestPixels))).Uv;
        // The margins are rounded to whole pixels, so centring adds no fraction of a pixel.
        var place = new Rect(
            rect.X + mesh.Round((rect.Width - side) / 2),
            rect.Y + mesh.Round((rect.Height - side) / 2),
            side,
            side
        );
        mesh.AddQuad(place, uv, tint, tint);
    }

    private void Paint(SKCanvas canvas, int pixels)
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = filled ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Stroke,
            StrokeWidth = strokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // Scales the stroke along with the path: at 48 pixels the factor is 2, so a width of 1.5
        // becomes 3 pixels.
        canvas.Scale(pixels / Grid);
        canvas.DrawPath(path, paint);
    }

    private readonly record struct Stencil(Symbol Symbol, int Pixels) : IAtlasEntry
    {
        public SKRectI Measure() => new(0, 0, Pixels, Pixels);

        public void Paint(SKCanvas canvas) => Symbol.Paint(canvas, Pixels);
    }
}

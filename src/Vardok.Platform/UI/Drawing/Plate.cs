/*
 * Builds a plate from white masks in the atlas, which are sliced over the rectangle and coloured
 * by vertex. AddTo lays them back to front: shadow, lip, face, light and ring. A Stencil describes
 * one mask in whole pixels and holds no plate size, so plates of many sizes can share it as long
 * as corner, thickness and rounded corners agree. The colours and the gradient stay out of the
 * mask, so changing them paints nothing new.
 */
using SkiaSharp;

namespace Vardok.Platform;

/// <summary>A rounded rectangle with a gradient, a border, a lit upper edge, a lip and a soft shadow.</summary>
public sealed class Plate(Color top, Color bottom, float radius) : DrawnSprite
{
    /// <summary>A radius that makes the short sides half circles.</summary>
    public const float Round = 1000;

    /// <summary>Keeps the mask of a very large disc from taking over the atlas.</summary>
    private const int LargestRadiusPixels = 384;

    public Plate(Color fill, float radius)
        : this(fill, fill, radius) { }

    private enum Layer
    {
        Fill,
        Ring,
        Light,
        Shadow,
    }

    public Corners Rounded { get; init; } = Corners.All;

    public Color Stroke { get; init; }

    public float StrokeWidth { get; init; } = 1;

    /// <summary>The colour of a hairline inside the upper edge.</summary>
    public Color Light { get; init; }

    /// <summary>The colour of the thick lower edge that makes a button look raised.</summary>
    public Color Lip { get; init; }

    public float LipHeight { get; init; }

    /// <summary>How far the top is pushed down, for a pressed button.</summary>
    public float Sink { get; init; }

    public Color Shadow { get; init; }

    public float ShadowBlur { get; init; } = 8;

    public float ShadowDrop { get; init; }

    internal override void AddTo(UiMesh mesh, Color tint)
    {
        // Sinking takes whole pixels off the top only, so the lower edge stays where it is.
        var outer = Inset(mesh.Rect, 0, 0, mesh.Round(Sink));
        // Half the shorter side is the limit: a plate 200 by 41 pixels gets at most 41 / 2 = 20,
        // which is how Round yields half circles.
        var roundest = Math.Min(mesh.Pixels(Math.Min(outer.Width, outer.Height)) / 2, LargestRadiusPixels);
        var corner = Math.Min(mesh.Pixels(radius), roundest);
        var hairline = Math.Max(1, mesh.Pixels(1));
        var stroke = Stroke.A > 0 ? Math.Max(1, mesh.Pixels(StrokeWidth)) : 0;
        // The face ends above the lower edge by the lip's height.
        var face = Inset(outer, 0, mesh.Round(LipHeight), 0);

        if (Shadow.A > 0)
        {
            var spread = mesh.Round(ShadowBlur);
            var drop = mesh.Round(ShadowDrop);
            // The shadow's middle is left out where an opaque face hides it, or where a plate with
            // only a border should stay clear inside.
            var isCovered = top.A * tint.A >= 1 || top.A + bottom.A == 0 && stroke > 0;
            // Grows the rectangle by the blur and shifts it down by the drop: a spread of 8 and a
            // drop of 2 reach 10 below and 6 above.
            Add(
                Inset(outer, -spread, -spread - drop, drop - spread),
                new(Layer.Shadow, corner, mesh.Pixels(ShadowBlur), Rounded),
                Shadow,
                Shadow,
                isCovered
            );
        }

        // Rounder than a solid border, so that the fill does not fringe its corners.
        var fill = new Stencil(
            Layer.Fill,
            Math.Min(corner + (Stroke.A < 1 ? 0 : Math.Min(stroke, 3)), roundest),
            0,
            Rounded
        );
        // The lip fills the whole outer shape; the face drawn next leaves only its lower strip
        // showing.
        if (LipHeight > 0)
            Add(outer, fill, Lip, Lip, hollow: false);
        Add(face, fill, top, bottom, hollow: false);
        var inside = stroke / mesh.Density;
        Add(
            Inset(face, inside, inside, inside),
            new(Layer.Light, Math.Max(0, corner - stroke), hairline, Rounded),
            Light,
            Light,
            hollow: true
        );
        Add(outer, new(Layer.Ring, corner, stroke, Rounded), Stroke, Stroke, hollow: true);

        void Add(Rect rect, Stencil stencil, Color above, Color below, bool hollow)
        {
            // Returning before the atlas is asked means that an unseen layer takes no room there.
            if (above.A + below.A <= 0 || rect.Width <= 0 || rect.Height <= 0)
                return;
            var uv = mesh.Atlas.Get(stencil).Uv;
            // Capped at half the rectangle, so that opposite borders can't overlap on a small
            // plate.
            var slice = Vector2.Min(
                new Vector2(stencil.Slice / mesh.Density),
                new Vector2(rect.Width, rect.Height) / 2
            );
            // Turns the slice back into pixels and takes that share of the mask, so a capped slice
            // shows only the outer part of the corner.
            var uvSlice = slice * mesh.Density * uv.Width / stencil.Side;
            mesh.AddSliced(
                rect,
                new Vector4(slice, slice.X, slice.Y),
                uv,
                new Vector4(uvSlice, uvSlice.X, uvSlice.Y),
                above * tint,
                below * tint,
                hollow
            );
        }
    }

    /// <summary>
    /// Negative amounts grow the rectangle; y points up, so the bottom amount raises Y.
    /// </summary>
    private static Rect Inset(Rect rect, float sides, float bottom, float top) =>
        new(rect.X + sides, rect.Y + bottom, rect.Width - 2 * sides, rect.Height - bottom - top);

    /// <summary>One layer of a plate in white, just large enough to be sliced; sizes are in pixels.</summary>
    private readonly record struct Stencil(Layer Layer, int Radius, int Thickness, Corners Rounded) : IAtlasEntry
    {
        /// <summary>
        /// A shadow fades on both sides of its outline and so needs twice the blur. A ring of
        /// radius 6 and thickness 1 has a slice of 8 and a side of 18, leaving two middle pixels to
        /// stretch.
        /// </summary>
        public int Slice => Radius + (Layer == Layer.Shadow ? 2 * Thickness : Thickness) + 1;

        public int Side => 2 * Slice + 2;

        public SKRectI Measure() => new(0, 0, Side, Side);

        public void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            // The inset leaves the blur room to fade out before the mask's edge.
            using var outline = Outline(Layer == Layer.Shadow ? Thickness : 0, Radius);
            using var blur =
                Layer == Layer.Shadow ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Thickness / 2.6f) : null;
            paint.MaskFilter = blur;
            canvas.DrawRoundRect(outline, paint);
            if (Layer is Layer.Fill or Layer.Shadow)
                return;

            // From here on, drawing erases what is already there.
            paint.BlendMode = SKBlendMode.DstOut;
            // A ring's hole is smaller by the thickness on all sides, with a radius to match, so
            // the border keeps its width round the corners. The light's hole is the same outline
            // moved down, which leaves a sliver along the top.
            using var hole =
                Layer == Layer.Ring ? Outline(Thickness, Math.Max(0, Radius - Thickness)) : Outline(0, Radius);
            if (Layer == Layer.Light)
                hole.Offset(0, Thickness);
            canvas.DrawRoundRect(hole, paint);
            // The moved outline's upper curves end at row Radius + Thickness, which is Slice - 1;
            // the light is wiped from there down.
            if (Layer == Layer.Light)
                canvas.DrawRect(0, Slice - 1, Side, Side, paint);
        }

        private SKRoundRect Outline(int inset, int radius)
        {
            // A local function in a struct can't reach its instance members, hence the copy.
            var rounded = Rounded;
            SKPoint At(Corners corner) => rounded.HasFlag(corner) ? new SKPoint(radius, radius) : SKPoint.Empty;
            var outline = new SKRoundRect();
            outline.SetRectRadii(
                new SKRect(inset, inset, Side - inset, Side - inset),
                [At(Corners.TopLeft), At(Corners.TopRight), At(Corners.BottomRight), At(Corners.BottomLeft)]
            );
            return outline;
        }
    }
}

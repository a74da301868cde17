/*
 * Draws one canvas by walking its transforms depth first, each parent before its children, and
 * collecting vertices in a list that is handed to the pass whenever the texture or colour matrix
 * changes. Draw loads the shared fields that the other methods read, so it has to come first, and
 * its last Flush sends what the walk left behind. Alpha and clip travel down the recursion by
 * value, so siblings don't affect each other.
 */
using System.Runtime.InteropServices;

namespace Vardok.Platform;

/// <summary>Walks a canvas in drawing order and hands its graphics over in as few batches as their textures allow.</summary>
internal sealed class CanvasBatcher
{
    /// <summary>How far shadows and outlines reach beyond a graphic's rectangle.</summary>
    private const float Overhang = 32;

    private const float Invisible = 0.002f;

    private readonly UiAtlas atlas = new();
    private readonly List<Vertex> batch = [];
    private readonly List<UiVertex> scratch = [];
    private Canvas canvas = null!;
    private DrawPass pass = null!;
    private Texture? texture;
    private Matrix4x4? colorMatrix;
    private float density;
    private bool onScreen;

    public void Draw(Canvas drawn, DrawPass into)
    {
        (canvas, pass, density, onScreen) = (drawn, into, drawn.Density, !drawn.Root.InWorld);
        batch.Clear();
        Visit(canvas.Transform, Inheritance.Above(canvas));
        Flush();
    }

    private void Visit(Transform transform, Inheritance inherited)
    {
        // A refusal here, or an alpha that is nearly zero, skips the whole subtree and not just
        // this transform.
        if (!canvas.Open(transform, ref inherited, out var graphic, out var mask) || inherited.Alpha < Invisible)
            return;
        if (graphic is not null)
            Add(graphic, inherited);
        // The mask joins only after the transform's own graphic was added, so it cuts the children
        // alone.
        if (mask is not null && onScreen)
            inherited = inherited.With(mask);
        for (var i = 0; i < transform.ChildCount; i++)
            Visit(transform.GetChild(i), inherited);
    }

    private void Add(Graphic graphic, Inheritance inherited)
    {
        var tint = graphic.Tint;
        tint = tint.WithAlpha(tint.A * inherited.Alpha);
        if (tint.A * graphic.Color.A < Invisible)
            return;

        var clip = inherited.Clip;
        // Overflowing text can reach past its rectangle, so the rectangle can't rule it out and
        // its clip stays.
        if (clip is { } window && graphic is not TextGraphic { Overflows: true })
        {
            var reach = graphic.RectTransform.WorldRect.Inflate(Overhang);
            if (!reach.Overlaps(window))
                return;
            // Dropping a clip that cuts nothing also keeps the cached placement valid while the
            // window moves.
            if (window.Contains(reach.Min) && window.Contains(reach.Max))
                clip = null;
        }

        var vertices = graphic.Cache.Resolve(atlas, density, onScreen, tint, clip, scratch);
        if (vertices.IsEmpty)
            return;
        // Must flush before the fields change, because Flush sends the collected vertices with the
        // old texture and matrix.
        if (graphic.Cache.Texture != texture || graphic.ColorMatrix != colorMatrix)
            Flush();
        (texture, colorMatrix) = (graphic.Cache.Texture, graphic.ColorMatrix);
        batch.AddRange(vertices);
    }

    private void Flush()
    {
        if (batch.Count > 0)
            pass.Add(CollectionsMarshal.AsSpan(batch), texture, canvas.SortingLayer, canvas.SortingOrder, colorMatrix);
        batch.Clear();
    }
}

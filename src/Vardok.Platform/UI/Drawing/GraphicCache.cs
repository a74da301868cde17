/*
 * Caches a graphic in two stages, so that cheap changes don't cause dear work. Build makes the
 * mesh in local space and runs again after Invalidate, a new atlas page or another density. Place
 * clips, transforms and tints that mesh into world vertices and runs again when the transform
 * version, tint, clip or screen flag differs. Resolve checks the stages in that order, since a
 * rebuilt mesh has to be placed anew.
 */
using System.Runtime.InteropServices;

namespace Vardok.Platform;

/// <summary>Keeps a graphic's triangles, in its own space and in the world, until something changes them.</summary>
internal sealed class GraphicCache(Graphic graphic)
{
    private readonly UiMesh mesh = new();
    private readonly List<Vertex> placed = [];
    private Texture? builtOnPage;
    private Placement? placement;

    public Texture Texture => mesh.Texture;

    public void Invalidate() => builtOnPage = null;

    /// <summary>The triangles in the world; <paramref name="scratch"/> is overwritten.</summary>
    public ReadOnlySpan<Vertex> Resolve(
        UiAtlas atlas,
        float density,
        bool onScreen,
        Color tint,
        Rect? clip,
        List<UiVertex> scratch
    )
    {
        // The page can turn while the mesh is built, leaving part of it on the old one.
        for (var attempt = 0; attempt < 2 && (builtOnPage != atlas.Page || mesh.Density != density); attempt++)
            Build(atlas, density);

        var wanted = new Placement(graphic.Transform.Version, tint, clip, onScreen);
        if (placement != wanted)
        {
            placement = wanted;
            Place(wanted, scratch);
        }
        // This span views the cache's own list, so use or copy it before the next call to Resolve.
        return CollectionsMarshal.AsSpan(placed);
    }

    private void Build(UiAtlas atlas, float density)
    {
        builtOnPage = atlas.Page;
        // The mesh is about to change, so even an equal placement must not match afterwards.
        placement = null;
        mesh.Begin(atlas, graphic.RectTransform.Rect, density);
        graphic.BuildMesh(mesh);
        foreach (var component in graphic.SceneObject.Components)
            if (component is MeshEffect { IsActiveAndEnabled: true } effect)
                effect.ModifyMesh(mesh);
    }

    private void Place(Placement wanted, List<UiVertex> scratch)
    {
        var matrix = graphic.Transform.LocalToWorld;
        // Only an unscaled, unrotated matrix on screen is snapped.
        if (wanted.OnScreen && mesh.Snaps && matrix is { M11: 1, M22: 1 })
            matrix.Translation += SnapOffset(Vector2.Transform(mesh.Rect.Min, matrix)).WithZ(0);

        var vertices = mesh.Vertices;
        if (wanted.Clip is { } clip)
        {
            // Clipping edits its list in place, so it works on a copy and the mesh stays whole for
            // the next placement.
            scratch.Clear();
            scratch.AddRange(vertices);
            vertices = scratch;
            ClipTo(scratch, matrix, Vector2.UnitX, clip.XMin);
            // Negating both normal and limit turns "at least" into "at most": -x >= -XMax means x
            // <= XMax.
            ClipTo(scratch, matrix, -Vector2.UnitX, -clip.XMax);
            ClipTo(scratch, matrix, Vector2.UnitY, clip.YMin);
            ClipTo(scratch, matrix, -Vector2.UnitY, -clip.YMax);
        }

        placed.Clear();
        foreach (var vertex in vertices)
            placed.Add(
                new Vertex(Vector3.Transform(vertex.Position.WithZ(0), matrix), vertex.Uv, vertex.Color * wanted.Tint)
            );
    }

    private static Vector2 SnapOffset(Vector2 world)
    {
        // With a scale of 2 and a size of 100, a world x of 0.3 is pixel 50.6, which goes to 51,
        // so the offset is 0.4 / 2 = 0.2 units.
        var pixel = world * Screen.Scale + Screen.Size / 2;
        return (new Vector2(MathF.Floor(pixel.X + 0.501f), MathF.Floor(pixel.Y + 0.501f)) - pixel) / Screen.Scale;
    }

    private static void ClipTo(List<UiVertex> triangles, in Matrix4x4 matrix, Vector2 worldNormal, float worldLimit)
    {
        // Carries the world line into local space, so triangles are cut before they are
        // transformed: the normal is projected on the matrix's two axes, and the translation's
        // share is taken off the limit.
        var normal = new Vector2(
            Vector2.Dot(new(matrix.M11, matrix.M12), worldNormal),
            Vector2.Dot(new(matrix.M21, matrix.M22), worldNormal)
        );
        TriangleClipper.Clip(triangles, normal, worldLimit - Vector2.Dot(matrix.Translation.XY, worldNormal));
    }

    private readonly record struct Placement(int TransformVersion, Color Tint, Rect? Clip, bool OnScreen);
}

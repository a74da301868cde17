namespace Vardok.Platform;

/// <summary>The triangles of one graphic and the texture they show.</summary>
public sealed class UiMesh
{
    /// <summary>Three to a triangle; later triangles are drawn over earlier ones.</summary>
    public List<UiVertex> Vertices { get; } = [];

    public Texture Texture { get; set; } = null!;

    /// <summary>The rectangle to fill.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Real pixels to one unit.</summary>
    public float Density { get; private set; }

    internal UiAtlas Atlas { get; private set; } = null!;

    /// <summary>Whether the rectangle's corner must land on a whole pixel for the picture to be sharp.</summary>
    internal bool Snaps { get; private set; }

    internal void Begin(UiAtlas atlas, Rect rect, float density)
    {
        Vertices.Clear();
        (Atlas, Texture, Rect, Density, Snaps) = (atlas, atlas.Page, rect, density, false);
    }

    internal void SnapToPixels()
    {
        Snaps = true;
        Rect = new Rect(Rect.X, Rect.Y, Round(Rect.Width), Round(Rect.Height));
    }

    /// <summary>The nearest length that is a whole number of pixels.</summary>
    internal float Round(float length) => Pixels(length) / Density;

    internal int Pixels(float length) => (int)MathF.Floor(length * Density + 0.5f);

    public void AddSolid(Rect rect, Color color) => AddQuad(rect, Atlas.White, color, color);

    /// <summary>Adds a rectangle; <paramref name="uv"/> starts at the picture's top left.</summary>
    public void AddQuad(Rect rect, Rect uv, Color top, Color bottom)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        UiVertex bottomLeft = new(new(rect.XMin, rect.YMin), new(uv.X, uv.Y + uv.Height), bottom);
        UiVertex topLeft = new(new(rect.XMin, rect.YMax), new(uv.X, uv.Y), top);
        UiVertex topRight = new(new(rect.XMax, rect.YMax), new(uv.X + uv.Width, uv.Y), top);
        UiVertex bottomRight = new(new(rect.XMax, rect.YMin), new(uv.X + uv.Width, uv.Y + uv.Height), bottom);
        // As a span the six corners stay on the stack; as a collection they would be a new array each time.
        Vertices.AddRange((ReadOnlySpan<UiVertex>)[bottomLeft, topLeft, topRight, topRight, bottomRight, bottomLeft]);
    }

    /// <summary>Adds a picture whose edges keep their thickness; both borders run left, bottom, right, top.</summary>
    internal void AddSliced(
        Rect rect,
        Vector4 border,
        Rect uv,
        Vector4 uvBorder,
        Color top,
        Color bottom,
        bool hollow = false
    )
    {
        ReadOnlySpan<float> xs = [rect.XMin, rect.XMin + border.X, rect.XMax - border.Z, rect.XMax];
        ReadOnlySpan<float> ys = [rect.YMin, rect.YMin + border.Y, rect.YMax - border.W, rect.YMax];
        ReadOnlySpan<float> us = [uv.XMin, uv.XMin + uvBorder.X, uv.XMax - uvBorder.Z, uv.XMax];
        ReadOnlySpan<float> vs = [uv.YMax, uv.YMax - uvBorder.Y, uv.YMin + uvBorder.W, uv.YMin];
        for (var row = 0; row < 3; row++)
        {
            var below = Color.Lerp(bottom, top, (ys[row] - ys[0]) / rect.Height);
            var above = Color.Lerp(bottom, top, (ys[row + 1] - ys[0]) / rect.Height);
            for (var column = 0; column < 3; column++)
            {
                if (hollow && row == 1 && column == 1)
                    continue;
                AddQuad(
                    new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]),
                    new Rect(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]),
                    above,
                    below
                );
            }
        }
    }
}

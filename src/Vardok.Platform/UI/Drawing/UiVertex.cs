namespace Vardok.Platform;

/// <summary>A corner of one of a graphic's triangles, in the graphic's own space.</summary>
public record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color)
{
    internal static UiVertex Lerp(in UiVertex a, in UiVertex b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Color.Lerp(a.Color, b.Color, t));
}

namespace Vardok.Platform;

/// <summary>A corner of an unlit triangle of a canvas, a particle or a line.</summary>
public record struct Vertex(Vector3 Position, Vector2 Uv, Color32 Color);

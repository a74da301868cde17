/*
 * Stores the least corner and the size, and works out the edges and centre from them on demand.
 * Sizes are not checked: crossed corners in FromMinMax give a negative size, which counts as
 * empty.
 */
namespace Vardok.Platform;

/// <summary>An axis-aligned rectangle, given by its least corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The far edges are outside.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>
    /// Strict comparisons, so rectangles that merely share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>Empty when the two do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // The far corner is held at min or beyond, so disjoint spans give size 0, not a negative
        // one: 0..2 and 5..6 give 5..5.
        return FromMinMax(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public Rect Inflate(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);
}

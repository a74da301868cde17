namespace Vardok.Platform;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>The least box around the points; a point at the origin when there are none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;
        Vector3 min = points[0],
            max = min;
        foreach (var point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        return FromMinMax(min, max);
    }

    /// <summary>The point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>The least box around this one after the transformation.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) =>
        new(
            Vector3.Transform(Center, matrix),
            (
                Vector4.Abs(matrix.X) * Size.X + Vector4.Abs(matrix.Y) * Size.Y + Vector4.Abs(matrix.Z) * Size.Z
            ).AsVector3()
        );
}

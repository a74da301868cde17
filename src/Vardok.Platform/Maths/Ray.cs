namespace Vardok.Platform;

/// <summary>A half-line; its direction has unit length.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized;

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Whether the ray meets the plane through the point ahead of its origin, and how far along.</summary>
    public bool HitsPlane(Vector3 normal, Vector3 pointOnPlane, out float distance)
    {
        var approach = Vector3.Dot(Direction, normal);
        distance = MathF.Abs(approach) < 1e-7f ? 0 : Vector3.Dot(pointOnPlane - Origin, normal) / approach;
        return distance > 0;
    }
}

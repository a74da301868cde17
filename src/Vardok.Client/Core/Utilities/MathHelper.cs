namespace Vardok.Client;

/// <summary>Curve and line formulas.</summary>
public static class MathHelper
{
    private const float ShortestLine = 0.00001f;

    public static float Bezier(float p0, float p1, float p2, float t)
    {
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    public static float Bezier(float p0, float p1, float p2, float p3, float t)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    public static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        new(Bezier(p0.X, p1.X, p2.X, t), Bezier(p0.Y, p1.Y, p2.Y, t), Bezier(p0.Z, p1.Z, p2.Z, t));

    /// <summary>The point of the curve that leaves along <paramref name="inV"/> and arrives along <paramref name="outV"/>.</summary>
    public static Vector3 Hermite(Vector3 fromV, Vector3 toV, Vector3 inV, Vector3 outV, float t) =>
        (2 * fromV - 2 * toV + outV + inV) * (t * t * t)
        + (3 * toV - 3 * fromV - 2 * inV - outV) * (t * t)
        + inV * t
        + fromV;

    public static Vector2 Hermite(Vector2 fromV, Vector2 toV, Vector2 inV, Vector2 outV, float t)
    {
        var point = Hermite(new Vector3(fromV, 0), new Vector3(toV, 0), new Vector3(inV, 0), new Vector3(outV, 0), t);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The distance from the point to the infinite line through the other two.</summary>
    public static float NearDistLineAndPoint(Vector3 point, Vector3 start, Vector3 end) =>
        Vector3.Cross(end - start, point - start).Length() / (end - start).Length();

    /// <summary>The foot of the perpendicular from the point on the infinite line through the other two.</summary>
    public static Vector3 NearPosOnLine(Vector3 point, Vector3 start, Vector3 end)
    {
        var length = (end - start).Length();
        var direction = length > ShortestLine ? (end - start) / length : Vector3.Zero;
        return start + direction * Vector3.Dot(direction, point - start);
    }
}

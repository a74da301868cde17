namespace Vardok.Platform;

/// <summary>Geometry that several colliders share.</summary>
internal static class Shapes
{
    /// <summary>For a box around the origin. A ray that starts inside or on the box does not enter it.</summary>
    public static bool RayEntersBox(Vector3 origin, Vector3 direction, Vector3 extents, out float distance)
    {
        distance = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-8f)
            {
                if (MathF.Abs(origin[axis]) > extents[axis])
                    return false;
                continue;
            }
            var near = MathF.CopySign(extents[axis], -direction[axis]);
            distance = MathF.Max(distance, (near - origin[axis]) / direction[axis]);
            leave = MathF.Min(leave, (-near - origin[axis]) / direction[axis]);
        }
        return distance > 0 && distance <= leave;
    }
}

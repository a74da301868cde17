namespace Vardok.Platform;

/// <summary>The six planes around what a view sees, their normals pointing inwards.</summary>
internal sealed class Frustum
{
    private readonly Vector4[] planes = new Vector4[6];

    public void Set(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        planes[0] = columns.W + columns.X;
        planes[1] = columns.W - columns.X;
        planes[2] = columns.W + columns.Y;
        planes[3] = columns.W - columns.Y;
        planes[4] = columns.Z;
        planes[5] = columns.W - columns.Z;
    }

    /// <summary>False only when the axis-aligned box is wholly outside.</summary>
    public bool Touches(Vector3 center, Vector3 extents)
    {
        foreach (var plane in planes)
        {
            var normal = plane.AsVector3();
            if (Vector3.Dot(normal, center) + plane.W + Vector3.Dot(Vector3.Abs(normal), extents) < 0)
            {
                return false;
            }
        }
        return true;
    }
}

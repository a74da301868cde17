namespace Vardok.Platform;

/// <summary>Stands for a mesh by the mesh's bounds.</summary>
public sealed class MeshCollider : Collider
{
    private Bounds world;

    /// <summary>The bounds of the mesh in its own space.</summary>
    public Bounds LocalBounds
    {
        get;
        set => Reshape(ref field, value);
    }

    public override Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    internal override void Settle() => world = Bounds;

    internal override bool Overlaps(Vector3 center, float radius) =>
        Vector3.DistanceSquared(world.ClosestPoint(center), center) <= radius * radius;

    internal override bool IsEntered(Vector3 origin, Vector3 direction, out float distance) =>
        Shapes.RayEntersBox(origin - world.Center, direction, world.Extents, out distance);
}

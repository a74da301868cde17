namespace Vardok.Platform;

/// <summary>Where a segment enters a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public Transform Transform => Collider.Transform;
}

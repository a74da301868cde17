/*
 * Settle stores the centre, half size and inverse rotation in world units, and both tests use
 * these to bring their input into the box's own axes, where the box is upright around the origin.
 */
namespace Vardok.Platform;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 worldCenter;
    private Vector3 worldExtents;
    private Quaternion intoBox;

    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    public override Bounds Bounds => new Bounds(Center, Size).Transformed(Transform.LocalToWorld);

    internal override void Settle()
    {
        worldCenter = Transform.TransformPoint(Center);
        // Abs keeps the half sizes positive under a mirroring scale.
        worldExtents = Vector3.Abs(Size * Transform.WorldScale) / 2;
        intoBox = Quaternion.Conjugate(Transform.Rotation);
    }

    /// <summary>
    /// Sums the squared gap on each axis beyond the faces: for half sizes of 1, a centre at (4, 5,
    /// 0) leaves 3 and 4, so radius 5 just touches.
    /// </summary>
    internal override bool Overlaps(Vector3 center, float radius) =>
        Vector3.Max(Vector3.Abs(intoBox * (center - worldCenter)) - worldExtents, Vector3.Zero).LengthSquared()
        <= radius * radius;

    internal override bool IsEntered(Vector3 origin, Vector3 direction, out float distance) =>
        Shapes.RayEntersBox(intoBox * (origin - worldCenter), intoBox * direction, worldExtents, out distance);
}

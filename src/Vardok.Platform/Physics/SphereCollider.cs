/*
 * Settle stores the scaled ball in world space for the two tests, while Bounds works from the
 * transform afresh and so does not depend on Settle having run.
 */
namespace Vardok.Platform;

/// <summary>A ball that grows with the largest scale of its object.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 worldCenter;
    private float worldRadius;

    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    public override Bounds Bounds => new(Transform.TransformPoint(Center), new Vector3(2 * WorldRadius));

    private float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.WorldScale);
            return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    internal override void Settle()
    {
        worldCenter = Transform.TransformPoint(Center);
        worldRadius = WorldRadius;
    }

    internal override bool Overlaps(Vector3 center, float radius) =>
        Vector3.DistanceSquared(center, worldCenter) <= (radius + worldRadius) * (radius + worldRadius);

    /// <summary>
    /// Needs a direction of length 1, since the dot product is taken as a distance.
    /// </summary>
    internal override bool IsEntered(Vector3 origin, Vector3 direction, out float distance)
    {
        var toCenter = worldCenter - origin;
        var along = Vector3.Dot(toCenter, direction);
        // With radius 1, a centre 5 along and 0.6 aside gives 1 - 0.36 = 0.64, so the ray enters
        // at 5 - 0.8 = 4.2.
        var halfChordSquared = worldRadius * worldRadius - (toCenter - direction * along).LengthSquared();
        distance = halfChordSquared < 0 ? 0 : along - MathF.Sqrt(halfChordSquared);
        // A miss was set to 0 and an origin inside gives a negative distance, so both fail here.
        return distance > 0;
    }
}

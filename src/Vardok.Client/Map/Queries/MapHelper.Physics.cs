namespace Vardok.Client;

public static partial class MapHelper
{
    /// <summary>The squared distance below which two points are the same.</summary>
    private const float CoincidenceSquared = 1e-5f * 1e-5f;

    private static readonly Collider[] colliderBuff = new Collider[2048];

    // The segment queries of a battle step are many, and each caller reads its answer at once.
    private static readonly List<RayHit> rayHits = [];
    private static Collider[] rayColliders = new Collider[64];

    // The queries answer with views of their buffers rather than sequences: the many queries of a battle step then
    // cost no allocation, and a caller's foreach runs on the view's own enumerator.

    /// <summary>The colliders of the battle's layers that touch a sphere. The result holds until the next sphere query.</summary>
    public static ArraySegment<Collider> SphereHitCheck(Vector3 position, float radius, Collider? self = null) =>
        SphereHitCheck(position, radius, LayerHelper.GetAllLayerMask(), self);

    /// <summary>The colliders on the mask that touch a sphere. The result holds until the next sphere query.</summary>
    public static ArraySegment<Collider> SphereHitCheck(Vector3 position, float radius, int mask, Collider? self = null)
    {
        var count = Physics.OverlapSphere(position, radius, colliderBuff, mask);
        if (self is not null && Array.IndexOf(colliderBuff, self, 0, count) is >= 0 and var own)
            Array.Copy(colliderBuff, own + 1, colliderBuff, own, --count - own);
        return new ArraySegment<Collider>(colliderBuff, 0, count);
    }

    /// <summary>The first collider on the mask that touches a sphere, found without building a sequence.</summary>
    public static Collider? SphereHitFirst(Vector3 position, float radius, int mask) =>
        Physics.OverlapSphere(position, radius, colliderBuff, mask) > 0 ? colliderBuff[0] : null;

    /// <summary>Probes ahead with a sphere that touches <paramref name="end"/> from the side of <paramref name="start"/>.</summary>
    public static ArraySegment<Collider> BoxHitCheck(
        Vector3 start,
        Vector3 end,
        float width,
        int mask,
        Collider? self = null
    ) => SphereHitCheck(end + (start - end).Normalized * width, width, mask, self);

    /// <summary>The colliders of the battle's layers that a segment enters. The result holds until the next segment query.</summary>
    public static ArraySegment<Collider> RayHitCheckAll(Vector3 start, Vector3 end, Collider? self = null) =>
        RayHitCheckAll(start, end, LayerHelper.GetAllLayerMask(), self);

    /// <summary>
    /// The colliders on the mask that a segment enters, nearest first, except those that it merely grazes. The result
    /// holds until the next segment query.
    /// </summary>
    public static ArraySegment<Collider> RayHitCheckAll(Vector3 start, Vector3 end, int mask, Collider? self = null)
    {
        Physics.CastAll(start, end - start, Vector3.Distance(start, end), rayHits, mask);
        if (rayColliders.Length < rayHits.Count)
            rayColliders = new Collider[Math.Max(rayHits.Count, 2 * rayColliders.Length)];
        var count = 0;
        foreach (var hit in rayHits)
        {
            var abreast = MathHelper.NearPosOnLine(hit.Transform.Position, start, end);
            if (hit.Collider != self && Vector3.DistanceSquared(hit.Point, abreast) >= CoincidenceSquared)
                rayColliders[count++] = hit.Collider;
        }

        return new ArraySegment<Collider>(rayColliders, 0, count);
    }

    /// <summary>The object of the first collider on a segment.</summary>
    public static SceneObject? RayHitCheck(Vector3 start, Vector3 end, int mask) =>
        Physics.Cast(start, end - start, out var hit, Vector3.Distance(start, end), mask)
            ? hit.Collider.SceneObject
            : null;
}

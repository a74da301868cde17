namespace Vardok.Platform;

/// <summary>Queries over the enabled colliders, filtered by the layer of each collider's own object.</summary>
public static class Physics
{
    /// <summary>
    /// Writes the colliders that the solid sphere touches, in order of creation, and gives their number. With radius 0
    /// they are those that contain the point.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int mask = Layers.All)
    {
        var found = Host.System<ColliderGrid>().Near(center, radius, mask);
        var count = 0;
        for (var i = 0; i < found.Count; i++)
            if (found[i].Overlaps(center, radius))
                found[count++] = found[i];
        found.RemoveRange(count, found.Count - count);
        found.Sort(static (a, b) => a.Serial - b.Serial);
        count = Math.Min(count, results.Length);
        for (var i = 0; i < count; i++)
            results[i] = found[i];
        return count;
    }

    /// <summary>
    /// The first collider that <see cref="OverlapSphere"/> would write other than <paramref name="except"/>, found
    /// without ordering the rest.
    /// </summary>
    public static Collider? FirstOverlap(Vector3 center, float radius, int mask = Layers.All, Collider? except = null)
    {
        Collider? first = null;
        foreach (var collider in Host.System<ColliderGrid>().Near(center, radius, mask))
        {
            if (
                collider != except
                && (first is null || collider.Serial < first.Serial)
                && collider.Overlaps(center, radius)
            )
                first = collider;
        }
        return first;
    }

    /// <summary>
    /// Every collider that the segment enters, by distance and then in order of creation. The direction may have any
    /// length; a collider that contains the origin is not reported.
    /// </summary>
    public static RayHit[] CastAll(Vector3 origin, Vector3 direction, float length, int mask = Layers.All)
    {
        var hits = Host.System<HitBuffer>();
        CastAll(origin, direction, length, hits, mask);
        return [.. hits];
    }

    /// <summary>The hits of <see cref="CastAll(Vector3, Vector3, float, int)"/>, written over the list's contents.</summary>
    public static void CastAll(
        Vector3 origin,
        Vector3 direction,
        float length,
        List<RayHit> hits,
        int mask = Layers.All
    )
    {
        Collect(origin, direction, length, mask, hits);
        hits.Sort(Compare);
    }

    /// <summary>
    /// The hits of <see cref="CastAll(Vector3, Vector3, float, int)"/> in no set order, written over the list's
    /// contents, for a caller that reads them as a set or picks from them with <see cref="IsBefore"/>.
    /// </summary>
    public static void CastAllUnordered(
        Vector3 origin,
        Vector3 direction,
        float length,
        List<RayHit> hits,
        int mask = Layers.All
    ) => Collect(origin, direction, length, mask, hits);

    /// <summary>Whether the cast reports the first hit before the second.</summary>
    public static bool IsBefore(RayHit first, RayHit second) => Compare(first, second) < 0;

    /// <summary>The first hit of <see cref="CastAll(Vector3, Vector3, float, int)"/>.</summary>
    public static bool Cast(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float length = float.PositiveInfinity,
        int mask = Layers.All
    )
    {
        var hits = Host.System<HitBuffer>();
        Collect(origin, direction, length, mask, hits);
        hit = hits.Count > 0 ? hits[0] : default;
        foreach (var other in hits)
            if (Compare(other, hit) < 0)
                hit = other;
        return hits.Count > 0;
    }

    // No two colliders share a serial, so this orders any set of hits one way only.
    private static int Compare(RayHit a, RayHit b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Serial - b.Collider.Serial;

    private static void Collect(Vector3 origin, Vector3 direction, float length, int mask, List<RayHit> hits)
    {
        const float Farthest = 1e5f;
        hits.Clear();
        direction = direction.Normalized;
        if (direction == Vector3.Zero || !(length > 0))
            return;
        foreach (
            var collider in Host.System<ColliderGrid>()
                .Along(origin, origin + direction * MathF.Min(length, Farthest), mask)
        )
            if (collider.IsEntered(origin, direction, out var distance) && distance <= length)
                hits.Add(new RayHit(collider, origin + direction * distance, distance));
    }

    private sealed class HitBuffer : List<RayHit>;
}

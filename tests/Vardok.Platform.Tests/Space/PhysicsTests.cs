/*
 * Checks overlap and cast queries against a direct test of each collider, in a scene that keeps
 * changing. The long test moves and toggles one random collider per round, runs the queries, and
 * then asks the eligible colliders themselves what the answer should be. Shorter tests fix the
 * rules for solid shapes, segments that start inside one and inactive objects, and require that
 * queries about a roaming collider allocate nothing. The queries write into one shared buffer, so
 * a result is only good until the next query that fills it.
 */
using System.Numerics;

namespace Vardok.Platform.Tests;

public sealed class PhysicsTests : HostTest
{
    private readonly Collider[] buffer = new Collider[2048];

    [Fact]
    public void QueriesAgreeWithTestingEveryColliderWhileTheSceneChanges()
    {
        var random = new Random(7);
        var colliders = Enumerable.Range(0, 300).Select(_ => RandomCollider()).ToList();
        var hitsSeen = 0;
        List<RayHit> unordered = [];
        // Turns the pairwise IsBefore into a full comparison, so that unordered hits can be sorted
        // into the order CastAll uses.
        var castOrder = Comparer<RayHit>.Create(
            (a, b) =>
                Physics.IsBefore(a, b) ? -1
                : Physics.IsBefore(b, a) ? 1
                : 0
        );
        for (var round = 0; round < 1500; round++)
        {
            var changed = colliders[random.Next(colliders.Count)];
            changed.Transform.Position = Point();
            changed.Enabled = random.Next(5) > 0;
            var (origin, end, radius, mask) = (Point(), Point(), Between(0, 3), random.Next(1, 8));
            var eligible = colliders.Where(c => c.Enabled && Layers.IsInMask(c.SceneObject.Layer, mask)).ToList();

            // The queries run before Settle is called below, so they have to notice by themselves
            // that a collider has just moved.
            var overlapping = buffer[..Physics.OverlapSphere(origin, radius, buffer, mask)];
            var hits = Physics.CastAll(origin, end - origin, Vector3.Distance(origin, end), mask);

            eligible.ForEach(c => c.Settle());
            // The list holds the colliders in creation order, and the overlaps must come back in
            // that same order.
            Assert.Equal(eligible.Where(c => c.Overlaps(origin, radius)), overlapping);
            // OrderBy is stable, so colliders entered at the same distance are expected in
            // creation order.
            Assert.Equal(
                eligible.Where(c => Entry(c) <= Vector3.Distance(origin, end)).OrderBy(Entry),
                hits.Select(hit => hit.Collider)
            );
            // A hit point lies on the surface: it touches the collider within 0.001, but 0.01 back
            // towards the origin it no longer does.
            Assert.All(
                hits,
                hit =>
                    Assert.True(
                        hit.Collider.Overlaps(hit.Point, 1e-3f)
                            && !hit.Collider.Overlaps(Vector3.MoveTowards(hit.Point, origin, 0.01f), 0)
                    )
            );
            hitsSeen += hits.Length;

            // The queries that skip the ordering find what the ordered ones do.
            var except = overlapping.Length > 0 && random.Next(2) == 0 ? overlapping[0] : changed;
            Assert.Equal(
                overlapping.FirstOrDefault(c => c != except),
                Physics.FirstOverlap(origin, radius, mask, except)
            );
            Physics.CastAllUnordered(origin, end - origin, Vector3.Distance(origin, end), unordered, mask);
            Assert.Equal(hits, unordered.Order(castOrder));

            // A collider that is not entered gets the largest float, which is beyond any segment's
            // length and so drops out of the expected hits.
            float Entry(Collider c) =>
                c.IsEntered(origin, (end - origin).Normalized, out var distance) ? distance : float.MaxValue;
        }
        // Guards against a run in which the comparisons pass because hardly anything was hit.
        Assert.True(hitsSeen > 500);

        float Between(float min, float max) => min + random.NextSingle() * (max - min);

        Vector3 Point() => new(Between(-20, 20), 0, Between(-20, 20));

        Collider RandomCollider()
        {
            var item = Spawn();
            item.Layer = random.Next(3);
            (item.Transform.Position, item.Transform.EulerAngles) = (Point(), new Vector3(0, Between(0, 360), 0));
            return random.Next(2) == 0
                ? item.AddComponent<SphereCollider>(sphere => sphere.Radius = Between(0.1f, 1))
                : item.AddComponent<BoxCollider>(box => box.Size = new Vector3(Between(0.2f, 3), 1, Between(0.2f, 3)));
        }
    }

    [Fact]
    public void ShapesAreSolidButASegmentIgnoresTheOneItStartsIn()
    {
        var carrier = Spawn();
        var box = new SceneObject("box", carrier.Transform).AddComponent<BoxCollider>(b =>
            b.Size = new Vector3(4, 1, 1)
        );
        // The box reaches 2 along x, so a query of radius 0 at 1.9 is inside it.
        Assert.Equal(1, Physics.OverlapSphere(new Vector3(1.9f, 0, 0), 0, buffer));
        Assert.Empty(Physics.CastAll(Vector3.Zero, Vector3.Right, 10));

        // Turning the parent by 90 degrees lays the box's long side along z. The point at x = 1.9
        // is now outside, and a cast from z = -5 enters at z = -2, a distance of 3 whatever the
        // direction's length.
        carrier.Transform.EulerAngles = new Vector3(0, 90, 0);
        Assert.Equal(0, Physics.OverlapSphere(new Vector3(1.9f, 0, 0), 0, buffer));
        Assert.True(Physics.Cast(new Vector3(0, 0, -5), new Vector3(0, 0, 9), out var hit));
        Assert.Equal(3, hit.Distance, 1e-4f);
        Assert.Empty(Physics.CastAll(new Vector3(0, 0, -5), Vector3.Forward, 0));

        carrier.SetActive(false);
        Assert.Equal(0, Physics.OverlapSphere(Vector3.Zero, 5, buffer));
        // The bounds still answer while the object is inactive and no query finds it.
        Assert.Equal(2, box.ClosestPointOnBounds(new Vector3(0, 0, 9)).Z, 1e-4f);
    }

    /// <summary>A train that runs where no collider has been before, asked about at every step, makes no garbage.</summary>
    [Fact]
    public void AColliderThatRoamsIntoNewGroundLeavesNoGarbage()
    {
        var car = Spawn().AddComponent<BoxCollider>(box => box.Size = new Vector3(1, 1, 0.5f));
        // Two moves and queries before the measurement absorb whatever is allocated on first use.
        foreach (var x in new[] { -1f, -2f })
        {
            car.Transform.Position = new Vector3(x, 0, 0);
            Physics.OverlapSphere(car.Transform.Position, 0.5f, buffer);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 1; step <= 60; step++)
        {
            car.Transform.Position = new Vector3(step * 0.25f, 0, step * 0.1f);
            Physics.OverlapSphere(car.Transform.Position, 0.5f, buffer);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

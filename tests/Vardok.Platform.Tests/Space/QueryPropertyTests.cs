/*
 * Lets CsCheck generate scenes of up to thirty shapes with one sphere query and one segment, and
 * compares the physics answers with geometry computed from the shapes alone. Build turns a Shape
 * into a real collider, while Shape.Distance and Shape.FirstEntry give the expected answers for
 * the same values. Cases within rounding distance of a surface are skipped instead of judged. The
 * host restarts for each sample, and sampling uses one thread because the scene, the buffer and
 * the reused list are shared.
 */
using System.Numerics;
using CsCheck;

namespace Vardok.Platform.Tests;

/// <summary>Physics queries against plain geometry worked out here, on scenes that CsCheck makes up and shrinks.</summary>
public sealed class QueryPropertyTests : HostTest
{
    /// <summary>Keeps a test off the knife edge where rounding may fairly go either way.</summary>
    private const float Margin = 1e-3f;

    private static readonly Gen<float> Coordinate = Gen.Float[-12, 12];
    private static readonly Gen<Vector3> Point = Gen.Select(
        Coordinate,
        Gen.Float[-2, 2],
        Coordinate,
        (x, y, z) => new Vector3(x, y, z)
    );

    /// <summary>
    /// The first number is cast to ShapeKind, so its range has to match that enum's values.
    /// </summary>
    private static readonly Gen<Shape> AnyShape = Gen.Select(
        Gen.Int[0, 2],
        Point,
        Gen.Select(Gen.Float[0.2f, 3], Gen.Float[0.2f, 3], Gen.Float[0.2f, 3], (x, y, z) => new Vector3(x, y, z)),
        Gen.Select(Gen.Float[0, 360], Gen.Float[-40, 40], (yaw, pitch) => new Vector3(pitch, yaw, 0)),
        Gen.Int[0, 2],
        (kind, centre, size, turn, layer) => new Shape((ShapeKind)kind, centre, size, turn, layer)
    );

    private static readonly Gen<Scene> AnyScene = Gen.Select(
        AnyShape.Array[1, 30],
        Point,
        Point,
        Gen.Float[0, 3],
        Gen.Int[1, 7],
        (shapes, origin, end, radius, mask) => new Scene(shapes, origin, end, radius, mask)
    );

    private readonly Collider[] buffer = new Collider[2048];
    private readonly List<RayHit> reused = [];

    [Fact]
    public void OverlapsAndSegmentCastsAgreeWithPlainGeometry() =>
        AnyScene.Sample(
            scene =>
            {
                // Restarting the host clears the colliders of the previous sample, which would
                // otherwise turn up in this one's queries.
                Host.Stop();
                Host.Start();
                var colliders = scene.Shapes.Select(Build).ToArray();
                var eligible = Enumerable
                    .Range(0, colliders.Length)
                    .Where(i => Layers.IsInMask(scene.Shapes[i].Layer, scene.Mask))
                    .ToArray();

                var overlapping = buffer[..Physics.OverlapSphere(scene.Origin, scene.Radius, buffer, scene.Mask)];
                foreach (var i in eligible)
                {
                    // The gap from the sphere's surface to the shape's: at distance 2.5 with
                    // radius 3 it is -0.5, so the two overlap.
                    var gap = scene.Shapes[i].Distance(scene.Origin) - scene.Radius;
                    if (MathF.Abs(gap) > Margin)
                        Assert.Equal(gap < 0, overlapping.Contains(colliders[i]));
                }
                Assert.Equal(overlapping.OrderBy(c => c.Serial), overlapping);

                var direction = scene.End - scene.Origin;
                var length = direction.Length();
                // The direction is three times too long on purpose; reach and hit distances must
                // depend on the length argument alone.
                var hits = Physics.CastAll(scene.Origin, direction * 3, length, scene.Mask);
                Assert.Equal(hits.OrderBy(hit => hit.Distance), hits);
                Assert.Equal(
                    Physics.Cast(scene.Origin, direction * 3, out var first, length, scene.Mask),
                    hits.Length > 0
                );
                if (hits.Length > 0)
                    Assert.Equal((hits[0].Collider, hits[0].Distance), (first.Collider, first.Distance), HitComparer);

                // A caller's own list ends up with the same hits, whatever the last query left in it.
                Physics.CastAll(scene.Origin, direction * 3, length, reused, scene.Mask);
                Assert.Equal(hits, reused);
                foreach (var i in eligible)
                {
                    var shape = scene.Shapes[i];
                    var entry = shape.FirstEntry(scene.Origin, scene.End);
                    // When nothing matches, Find returns a default hit, whose collider is null.
                    var hit = Array.Find(hits, h => h.Collider == colliders[i]);
                    var fromInside = shape.Distance(scene.Origin);
                    // A segment that starts inside a shape must not hit it. Starts on the surface
                    // and grazing segments are left undecided; the constant pattern matches NaN,
                    // which == would not.
                    if (fromInside < -Margin)
                        Assert.Null(hit.Collider);
                    else if (fromInside <= Margin || entry is float.NaN)
                        continue;
                    else if (entry is { } distance)
                    {
                        Assert.NotNull(hit.Collider);
                        Assert.Equal(distance, hit.Distance, 0.02f);
                        Assert.Equal(scene.Origin + direction / length * hit.Distance, hit.Point, Vector3Comparer);
                    }
                    else
                        Assert.Null(hit.Collider);
                }
            },
            iter: 300,
            threads: 1
        );

    /// <summary>
    /// Nearly equal values cannot be given matching hashes, so all share hash 0 and the comparison
    /// alone decides.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Vector3Comparer = EqualityComparer<Vector3>.Create(
        (a, b) => Vector3.Distance(a, b) < 1e-3f,
        _ => 0
    );

    /// <summary>
    /// The collider must be the same one, while the distance may differ by rounding.
    /// </summary>
    private static readonly IEqualityComparer<(Collider, float)> HitComparer = EqualityComparer<(
        Collider,
        float
    )>.Create((a, b) => a.Item1 == b.Item1 && MathF.Abs(a.Item2 - b.Item2) < 1e-4f, _ => 0);

    private static Collider Build(Shape shape)
    {
        var item = Spawn();
        item.Layer = shape.Layer;
        item.Transform.Position = shape.Centre;
        item.Transform.EulerAngles = shape.Turn;
        // The sphere takes its diameter from Size.X. The mesh gets only local bounds, which is why
        // the expected shape is the upright box around them once turned.
        return shape.Kind switch
        {
            ShapeKind.Sphere => item.AddComponent<SphereCollider>(sphere => sphere.Radius = shape.Size.X / 2),
            ShapeKind.Box => item.AddComponent<BoxCollider>(box => box.Size = shape.Size),
            _ => item.AddComponent<MeshCollider>(mesh => mesh.LocalBounds = new Bounds(Vector3.Zero, shape.Size)),
        };
    }

    private enum ShapeKind
    {
        Sphere,
        Box,
        MeshBounds,
    }

    /// <summary>A collider as this test sees it: a ball, a turned box, or the upright box around a turned one.</summary>
    private sealed record Shape(ShapeKind Kind, Vector3 Centre, Vector3 Size, Vector3 Turn, int Layer)
    {
        /// <summary>From the outside to the surface; negative inside.</summary>
        public float Distance(Vector3 point)
        {
            if (Kind == ShapeKind.Sphere)
                return Vector3.Distance(point, Centre) - Size.X / 2;
            var (local, extents) =
                Kind == ShapeKind.Box ? (IntoBox(point), Size / 2) : (point - Centre, UprightExtents);
            // Outside, the result is the length of the overshoot per axis: extents (1, 2, 3) and
            // point (4, 6, 0) give (3, 4, 0), so 5. Inside, it is the largest of the negative
            // differences, the way to the nearest face: -1 at the centre.
            var outside = Vector3.Max(Vector3.Abs(local) - extents, Vector3.Zero);
            var inside = Vector3.Abs(local) - extents;
            return outside != Vector3.Zero ? outside.Length() : MathF.Max(inside.X, MathF.Max(inside.Y, inside.Z));
        }

        /// <summary>
        /// Where the segment first gets inside: null when it surely stays out, NaN when it only grazes the surface.
        /// The shapes are convex, so the distance along a line falls to its least and rises again.
        /// </summary>
        public float? FirstEntry(Vector3 start, Vector3 end)
        {
            const int Steps = 4000;
            var length = Vector3.Distance(start, end);
            // An "after" below zero means that no sample has been inside yet, so only the first
            // one found sets the bracket.
            var (least, before, after) = (float.MaxValue, 0f, -1f);
            for (var step = 0; step <= Steps; step++)
            {
                var distance = Distance(Vector3.Lerp(start, end, (float)step / Steps));
                least = MathF.Min(least, distance);
                if (distance <= 0 && after < 0)
                    (before, after) = (length * (step - 1) / Steps, length * step / Steps);
            }
            // Distance changes by no more than the way travelled, so a dip between two samples is
            // at most one spacing deeper than they show. A segment 24 long has a spacing of 0.006.
            if (least > Margin + length / Steps)
                return null;
            if (least > -Margin)
                return float.NaN;
            // The bracket runs from a sample outside to one inside; halving keeps it so and closes
            // in on the surface.
            for (var halving = 0; halving < 30; halving++)
            {
                var middle = (before + after) / 2;
                if (Distance(Vector3.Lerp(start, end, middle / length)) <= 0)
                    after = middle;
                else
                    before = middle;
            }
            return after;
        }

        /// <summary>
        /// Turn holds degrees as pitch, yaw and roll in X, Y and Z, whereas this call takes radians
        /// with yaw first.
        /// </summary>
        private Quaternion Rotation =>
            Quaternion.CreateFromYawPitchRoll(
                Turn.Y * MathF.PI / 180,
                Turn.X * MathF.PI / 180,
                Turn.Z * MathF.PI / 180
            );

        /// <summary>
        /// In the box's own frame its sides lie along the axes, so Distance can compare each
        /// coordinate with half the size.
        /// </summary>
        private Vector3 IntoBox(Vector3 point) => Vector3.Transform(point - Centre, Quaternion.Inverse(Rotation));

        private Vector3 UprightExtents
        {
            get
            {
                var extents = Vector3.Zero;
                // Adds up how far each turned half side reaches along the world axes. A box of (4,
                // 1, 1) turned 90 degrees about Y gets extents of (0.5, 0.5, 2).
                foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
                    extents += Vector3.Abs(Vector3.Transform(axis * Size / 2, Rotation));
                return extents;
            }
        }
    }

    private sealed record Scene(Shape[] Shapes, Vector3 Origin, Vector3 End, float Radius, int Mask)
    {
        /// <summary>
        /// A record would print the array as its type name; listing the shapes makes a failing
        /// scene readable.
        /// </summary>
        public override string ToString() =>
            $"{Shapes.Length} shapes [{string.Join("; ", Shapes.Select(s => s.ToString()))}], from {Origin} to {End}, radius {Radius}, mask {Mask}";
    }
}

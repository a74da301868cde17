/*
 * Lays track pieces and assembles two trains, each made of two cars. Track turns a shape number
 * into calls to Line, Curve and Buffer; Curve only computes points and hands them to Line, which
 * does the drawing. Both trains open their cars through Car, which leaves the part open so that
 * whatever the caller draws next belongs to it until the scope is disposed. RailTop ties the
 * wheels to the rails, so track and trains have to change together.
 */
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>Track pieces four cells square and the two trains that fit on one of them.</summary>
internal static class RailwayModels
{
    /// <summary>
    /// Matches the highest shape number that Track tells apart; numbering starts at 1, not 0.
    /// </summary>
    public const int TrackShapes = 6;

    private const float HalfGauge = .42f;
    private const float RailTop = .2f;

    /// <summary>Shapes 1 to 6: a lone piece, an end open to +x, a straight, a curve from -x to +z, a junction, a crossing.</summary>
    public static void Track(MeshKit kit, int shape, bool gunStart)
    {
        // Only the plain curve goes without the straight. Shape 5 combines it with both curves,
        // shape 6 with a second line across.
        if (shape != 4)
            Line(kit, [new(-2, 0, 0), new(2, 0, 0)], 7);
        // The small lifts here and below (.01 and .02) keep overlapping ballast and sleepers at
        // different heights, so their faces do not coincide.
        if (shape is 4 or 5)
            Curve(kit, -1, .01f);
        if (shape == 5)
            Curve(kit, 1, .02f);
        if (shape == 6)
            Line(kit, [new(0, .01f, -2), new(0, .01f, 2)], 7);
        // Shape 2 is closed at -x only and stays open at +x; shape 1 gets the second buffer as
        // well.
        if (shape <= 2)
            Buffer(kit, -1);
        if (shape == 1)
            Buffer(kit, 1);
        if (!gunStart)
            return;
        kit.Hazard(0, .03f, -1.2f, 2.6f, .4f);
        kit.Flag(Red, 1.55f, 0, -1.3f, 1.1f);
    }

    /// <summary>Ballast, sleepers and two rails along a path.</summary>
    public static void Line(MeshKit kit, Vector3[] path, int sleepers)
    {
        // Gives the point beside path[i], offset at right angles to the path. The direction runs
        // from the previous point to the next, clamped at both ends, so two spans that meet share
        // the same corners and leave no gap in a bend. For a path towards +x, a positive offset
        // lies on the -z side. Neighbouring points must differ, since a zero direction cannot be
        // normalised.
        Vector3 Aside(int i, float offset, float y)
        {
            var along = path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)];
            return path[i] + Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along)) * offset + Vector3.UnitY * y;
        }

        int spans = path.Length - 1;
        for (int i = 0; i < spans; i++)
        {
            using (kit.OnGround())
                kit.Patch(
                    Paving * .95f,
                    Aside(i, -.9f, .02f),
                    Aside(i, .9f, .02f),
                    Aside(i + 1, .9f, .02f),
                    Aside(i + 1, -.9f, .02f)
                );
            foreach (float side in Sides)
                kit.Beam(
                    Steel * 1.1f,
                    Aside(i, side * HalfGauge, RailTop - .06f),
                    Aside(i + 1, side * HalfGauge, RailTop - .06f),
                    .11f
                );
            // The division is between whole numbers: 7 sleepers on one span give 7, and a curve's
            // 6 over 6 spans give 1 each. Fewer sleepers than spans would give none.
            foreach (float t in Props.Slots(sleepers / spans, 1))
            {
                // Adding .5 shifts the slot offset into the 0 to 1 range that Lerp needs.
                var centre = Vector3.Lerp(path[i], path[i + 1], t + .5f);
                var along = path[i + 1] - path[i];
                // Atan2 takes x before z because a yaw of 0 faces +z; a span towards +x gives 90
                // degrees. The sleeper's long side, 1.4, then lies across the track.
                using (kit.At(centre.X, centre.Y, centre.Z, float.RadiansToDegrees(MathF.Atan2(along.X, along.Z))))
                    kit.Mark(Bark, 0, .06f, 0, 1.4f, .26f);
            }
        }
    }

    /// <summary>
    /// The engine covers z from .05 to 1.95 and the wagon from -1.9 to -.1, so the pair stays
    /// within a track piece reaching from -2 to 2 and keeps a gap of .15.
    /// </summary>
    public static void FreightTrain(MeshKit kit, Grade grade)
    {
        var livery = grade.Pick(Pine, Red, Blue, Soot * 1.5f);
        using (Car(kit, "Vehicle_01", 1, 1.9f, 3))
        {
            kit.Tube(livery, 0, .92f, -.3f, .75f, .38f, 10);
            kit.Tube(Soot, 0, .92f, .75f, .86f, .33f, 10);
            kit.Tube(Gold * 1.15f, 0, .98f, .86f, .92f, .11f, 6);
            // Each stage adds one brass band; Spread keeps the bands between the same two ends, so
            // they move closer together.
            foreach (float z in Spread(1 + grade.Stage, -.05f, .45f))
                kit.Tube(Brass, 0, .92f, z, z + .07f, .4f, 10);
            kit.Cylinder(Soot, 0, 1.2f, .55f, .12f, .55f, 8, taper: 2);
            kit.Dome(Brass, 0, 1.25f, .1f, .17f, .25f, 6);
            kit.Box(livery, 0, .55f, -.58f, .98f, .95f, .7f);
            kit.Windows(0, 1.05f, -.58f, .98f, .7f, 2, 1, .28f);
            kit.Vault(grade.Pick(Soot, White, White, Gold), 0, 1.5f, -.58f, 1.15f, .2f, .9f, 4);
            kit.Prism(Red, 0, 1, .6f, (.8f, .22f), (.8f, .55f), (1.08f, .22f));
        }
        using (Car(kit, "Vehicle_02", -1, 1.8f, 2))
        {
            kit.Box(grade.Pick(Timber, Timber, Rust, Brass), 0, .55f, 0, 1, grade.Grow(.25f, .45f), 1.7f, taper: 1.06f);
            // The load shares one raised origin, so it rises with the wagon's walls and its items
            // need only heights relative to that.
            using var load = kit.At(y: grade.Grow(.75f, .95f));
            kit.Drum(Oil, -.22f, 0, .55f);
            kit.Drum(Oil, .24f, 0, .5f);
            kit.IngotStack(Steel * 1.15f, 0, .05f, -.03f, 2, .55f);
            kit.Boulder(Gold * 1.1f, 0, 0, -.55f, .36f, grade.Grow(.35f, .6f), 4, 5);
        }
    }

    /// <summary>
    /// Parts nest as carriage, turret, barrel and recoil, so each moves with the one before it. The
    /// using declarations close them in reverse order at the end of the method, which makes the
    /// order of the statements the hierarchy.
    /// </summary>
    public static void RailwayGun(MeshKit kit, Grade grade)
    {
        var armour = grade.Pick(Olive, Slate, Steel * .85f, Iron);
        var band = grade.Pick(Sand, White, Red, Gold);
        using (Car(kit, "Vehicle_01", 1.35f, 1.2f, 2))
        {
            kit.Prism(armour, 0, 1.05f, .7f, (-.58f, .5f), (-.58f, 1.1f), (.2f, 1.1f), (.62f, .5f));
            kit.Mark(band, 0, 1.1f, -.2f, .7f, .2f);
        }
        using var carriage = Car(kit, "Vehicle_02", -.62f, 2.65f, 4);
        kit.Block(armour, 0, .5f, 0, 1.3f, .4f, 2.5f, .14f);
        foreach (float side in Sides)
            kit.Hazard(0, .9f, side * .98f, 1, .2f, 5);
        using var turret = kit.Part("turret", y: .9f);
        kit.Cylinder(Iron, 0, 0, 0, .62f, .15f);
        foreach (float side in Sides)
            kit.Prism(armour * 1.12f, side * .45f, .24f, 1, (-.95f, .15f), (-.7f, .95f), (.15f, .95f), (.65f, .15f));
        using var barrel = kit.Part("barrel", 0, .7f, -.2f, pitch: -22);
        float length = grade.Grow(2.6f, 3.3f);
        // Placed before the recoil part opens, so the muzzle point belongs to the barrel and does
        // not move with the recoiling tube.
        kit.Marker("muzzle", 0, 0, length);
        using var tube = kit.Part("recoil");
        kit.Block(armour * .85f, 0, -.3f, 0, .62f, .62f, 1.4f);
        kit.Tube(Iron, 0, 0, .6f, length, .26f, taper: .72f);
        // The band radius shrinks with z, from .29 towards .22 at the muzzle, to follow the
        // tapering tube and stay just outside it.
        foreach (float z in Spread(2 + grade.Stage, .8f, length - .2f))
            kit.Tube(band, 0, 0, z, z + .21f, .29f - .07f * z / length);
        kit.Tube(Soot * .5f, 0, 0, length, length + .03f, .15f);
    }

    /// <summary>The portal where the trade line leaves the map, opening towards -z.</summary>
    public static void Tunnel(MeshKit kit)
    {
        kit.Box(Stone * 1.1f, 0, 0, 0, 4.4f, 3.2f, 1.4f, taper: .92f);
        kit.Box(Concrete, 0, 3.2f, 0, 4.4f, .3f, 1.55f);
        kit.Vault(Concrete * 1.1f, 0, 0, -.5f, 3.2f, 2.8f, .6f);
        // The tunnel is not hollow: this dark arch reaches z -.825, just past the concrete one at
        // -.8, and so shows as an opening.
        kit.Vault(Soot * .5f, 0, 0, -.55f, 2.4f, 2.35f, .55f);
        kit.Box(Brass, 0, 2.5f, -.65f, .42f, .55f, .45f, taper: 1.3f);
        foreach (float side in Sides)
        {
            kit.Prism(Stone, side * 2.2f, .6f, .8f, (.5f, 0), (.5f, 2.9f), (-.7f, 2.4f), (-1.6f, 0));
            kit.Flag(Gold, side * 1.8f, 3.5f, 0, 1.1f);
        }
    }

    /// <summary>Starts a car with its wheels, its frame and the two points by which it follows the track.</summary>
    private static Scope Car(MeshKit kit, string name, float z, float length, int axles)
    {
        // The part must open before the markers, frame and wheels are added, or they would land
        // outside the car. The caller owns the returned scope and has to dispose it.
        var car = kit.Part(name, z: z);
        kit.Marker("train_front", 0, 0, length * .4f);
        kit.Marker("train_back", 0, 0, -length * .4f);
        kit.Box(Soot, 0, .38f, 0, .9f, .18f, length);
        foreach (float axle in Spread(axles, -length * .32f, length * .32f))
            kit.Wheel(Red * .85f, 0, RailTop + .2f, axle, .23f, 1.04f);
        return car;
    }

    /// <summary>
    /// Samples a quarter circle of radius 2 around the corner (side * 2, 2). Seven bearings run
    /// from 180 to 90 for side -1 and from 180 to 270 for side 1, so the path starts at the middle
    /// of the x edge and ends at the middle of the +z edge.
    /// </summary>
    private static void Curve(MeshKit kit, float side, float lift) =>
        Line(
            kit,
            [.. Spread(7, 180, 180 + side * 90).Select(bearing => new Vector3(side * 2, lift, 2) + Polar(bearing, 2))],
            6
        );

    private static void Buffer(MeshKit kit, float side)
    {
        kit.Box(Bark, side * 1.9f, 0, 0, .2f, .4f, 1);
        kit.Box(Red, side * 1.88f, .4f, 0, .24f, .24f, 1.3f);
        // Slightly thicker than the red bar and set .01 lower, so the white band wraps around it
        // without sharing a face.
        kit.Box(White, side * 1.88f, .39f, 0, .27f, .27f, .4f);
    }
}

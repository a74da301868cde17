/*
 * Models a tank out of simple solids and ends either as a whole piece or as a wreck. The
 * constructor fixes length, width and deck height from the design, and the building steps place
 * their solids by these three and by Nose, so a change of proportions moves the tracks, hull and
 * fittings together. Whole runs the steps inside one scaled part named "body" and hands back the
 * kit's model. Wreck starts from a finished Whole, poses and recolours it, then batters it. The
 * detailed flag buys rounder shapes and small extras at the cost of more faces.
 */
using Vardok.Structs.Config;
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>Builds a tank that faces +z, plainly for the battlefield or in detail for close views.</summary>
public sealed partial class TankModel
{
    private static readonly Swatch Rubber = Soot * 1.25f;

    private readonly MeshKit kit = new();
    private readonly TankDesign design;
    private readonly TankLook look;
    private readonly bool detailed;
    private readonly Swatch marking;
    private readonly float length;
    private readonly float width;
    private readonly float deck;

    /// <summary>
    /// Sizes are in units before the scaling in Whole. The last arm serves the types not named
    /// above it, Armoerd among them, and grows with the axles: four give 1.35 + 4 * .12 = 1.83
    /// long.
    /// </summary>
    private TankModel(TankDesign design, bool detailed)
    {
        this.design = design;
        this.detailed = detailed;
        look = design.Look;
        marking = Liveries.Of(design.Nation).Marking;
        (length, width, deck) = design.Type switch
        {
            VardokType.Light => (1.5f, 1.05f, .56f),
            VardokType.Medium => (1.85f, 1.2f, .64f),
            VardokType.Heavy => (2.15f, 1.45f, .76f),
            VardokType.Destroyer => (1.9f, 1.2f, .52f),
            VardokType.Self => (1.9f, 1.2f, .56f),
            _ => (1.35f + look.Wheels * .12f, .95f, .7f),
        };
    }

    /// <summary>
    /// The front end's z. The origin lies midway, so the tail is at -Nose: ".2f - Nose" is .2 in
    /// from the tail and "Nose - .3f" is .3 in from the front.
    /// </summary>
    private float Nose => length / 2;
    private int Roundness => detailed ? 12 : 7;

    public static Piece Whole(TankDesign design, bool detailed)
    {
        var tank = new TankModel(design, detailed);
        // Higher tiers come out larger: tier 1 is scaled by .78 and tier 5 by .94. Both scopes
        // must be open while the steps run, and they close before the model is read.
        using (tank.kit.At(scale: .74f + design.Tier * .04f))
        using (tank.kit.Part("body"))
        {
            tank.RunningGear();
            tank.Hull();
            tank.HullFittings();
            tank.Armament();
        }
        return tank.kit.Model;
    }

    /// <summary>The burnt-out tank in one piece, its turret knocked askew and its gun drooping.</summary>
    public static Piece Wreck(TankDesign design, bool detailed)
    {
        var tank = Whole(design, detailed);
        // The finished tank must hold pieces called "turret" and "barrel". The "!" checks nothing,
        // so renaming either one makes this fail on null. The poses are set before Flatten, so
        // that they go into the faces it returns.
        tank.Find("turret")!.Rotation = Turn(28, 4, 11);
        tank.Find("barrel")!.Rotation = Turn(0, 13);
        tank.Rotation = Turn(0, 2, -4);
        // Painted faces turn to a mix of rust and iron, while the others keep 40% of their own
        // colour under the soot, so glass, rubber and timber can still be told apart.
        var burnt = tank.Flatten()
            .Select(face =>
                face with
                {
                    Colour = face.Colour.Painted ? Rust.Towards(Iron, .55f) : face.Colour.Towards(Soot, .6f),
                }
            );
        return Damage.Battered(Build(kit => kit.Stamp(burnt)), soot: .9f);
    }

    /// <summary>One of four scatterings of what flies off a destroyed tank.</summary>
    public static Piece Debris(int number) =>
        Build(kit =>
        {
            // The number also sets the corners of the scorched patch, 7 for number 0 and 10 for
            // number 3, so the outlines differ.
            using (kit.OnGround())
                kit.Disc(Soil * .7f, 0, .03f, 0, 1.05f, 7 + number);
            for (int i = 0; i < 3; i++)
            {
                // The pieces stand 115 degrees apart and the number turns the whole set by 80:
                // number 1 has them at 80, 195 and 310. The number and i also seed the noise,
                // which varies distance and heading from piece to piece.
                var spot = Polar(number * 80 + i * 115, Noise.Between(1, 1.35f, number, i));
                using var place = kit.At(spot.X, .04f, spot.Z, Noise.Between(0, 360, i, number), roll: 8);
                // Remainders 2 and 3 both give a boulder. Number 0 thus throws a cylinder, a box
                // and a boulder, and number 1 a box and two boulders.
                if ((number + i) % 4 == 0)
                    kit.Cylinder(Iron, 0, 0, 0, .2f, .1f, 6);
                else if ((number + i) % 4 == 1)
                    kit.Box(Rubber, 0, 0, 0, .24f, .07f, .7f);
                else
                    kit.Boulder(i == 1 ? Rust : Iron, 0, 0, 0, .2f, .14f, number + i, 4);
            }
        });

    private bool Has(TankFeatures feature) => look.Features.HasFlag(feature);

    private void RunningGear()
    {
        // Armoerd alone can run on tyres, and HalfTrack is looked at for that type only. Wheels
        // counts the road wheels on one side of a tracked tank, but the axles of a wheeled one.
        if (design.Type != VardokType.Armoerd)
            Tracks(0, length, look.Wheels);
        else if (Has(TankFeatures.HalfTrack))
        {
            // The short track runs from .51 of the length behind the middle to .11 ahead of it,
            // which leaves the front free for the single axle at .33. Its three wheels are fixed,
            // whatever the look says.
            Tracks(-length * .2f, length * .62f, 3);
            Tyres(length * .33f);
        }
        else
            foreach (float z in Spread(look.Wheels, -length * .33f, length * .33f))
                Tyres(z);
    }

    private void Tyres(float z)
    {
        // More than three axles need smaller tyres. Four on a length of 1.83 stand about .40
        // apart, just enough for two radii of .2; at .26 they would run into each other.
        float radius = look.Wheels > 3 ? .2f : .26f;
        foreach (float side in Sides)
        {
            kit.Wheel(Rubber, side * width * .46f, radius, z, radius, .22f, detailed ? 12 : 6);
            // Half the tyre's width of .22 is added, so that the hub sits on its outer face. The
            // tyre's own centre is one radius up, which rests it on the ground.
            Hub(side, width * .46f + .11f, radius, z, radius * .58f);
        }
    }

    private void Tracks(float centre, float span, int wheels)
    {
        bool wrapped = look.Hull == HullShape.Wrapped;
        // Wrapped tracks rise .04 above the deck. Others stay below it and stop growing at .46: a
        // medium tank gets .64 * .7 = .448, while a heavy one would get .532 and is held to .46.
        float height = wrapped ? deck + .04f : MathF.Min(deck * .7f, .46f);
        float tread = width * .26f;
        // Sets the track's outer edge at half the width. For a medium tank the tread is .312 and x
        // is .444, so the edge is at .444 + .156 = .6.
        float x = (width - tread) / 2;
        var (back, front) = (centre - span / 2, centre + span / 2);
        (float Z, float Y)[] loop =
        [
            (back + .26f, 0),
            (back, height * .5f),
            (back + .04f, height * .85f),
            (back + .16f, height),
            (front - .14f, height),
            (front, height * .85f),
            (front + .04f, height * .5f),
            (front - .28f, 0),
        ];
        // The wheels take the smaller of what the height and the spacing allow. A medium tank with
        // five has .179 by height and .4 * 1.85 / 5 + .02 = .168 by spacing, so .168 is used.
        float radius = MathF.Min(height * .4f, span * .4f / wheels + .02f);
        foreach (float side in Sides)
        {
            kit.Prism(Rubber, side * x, tread, 1, loop);
            foreach (float z in Spread(wheels, back + .3f, front - .3f))
                Hub(side, width / 2, radius + .04f, z, radius);
            if (detailed)
                TrackLinks(side * x, tread, loop);
            // A wrapped hull gets a thin plate over the outside of the track, which leaves its top
            // and bottom showing. Other hulls get a low guard on top, .05 wider than the tread.
            if (wrapped)
                kit.Prism(
                    Armour * .92f,
                    side * width / 2,
                    .07f,
                    1,
                    (back + .24f, height * .4f),
                    (back + .14f, height * .88f),
                    (front - .12f, height * .88f),
                    (front - .24f, height * .4f)
                );
            else
                kit.Prism(
                    Armour * .92f,
                    side * x,
                    tread + .05f,
                    1,
                    (back, height),
                    (back + .1f, height + .06f),
                    (front - .16f, height + .06f),
                    (front - .02f, height)
                );
            // Four plates share .82 of the span, .205 to a slot, and at .195 each they leave
            // narrow gaps. The plain model covers the same stretch with one plate.
            if (Has(TankFeatures.Skirts))
                foreach (float z in Props.Slots(detailed ? 4 : 1, span * .82f))
                    kit.Box(
                        Armour,
                        side * (width / 2 + .04f),
                        height * .52f,
                        z,
                        .05f,
                        height * .62f,
                        span * (detailed ? .195f : .82f)
                    );
        }
    }

    private void TrackLinks(float x, float tread, (float Z, float Y)[] loop)
    {
        // Pairs each point with the next and adds no pair from last to first, so the run on the
        // ground gets no links.
        foreach (var (from, to) in loop.Zip(loop.Skip(1)))
        {
            var (start, end) = (new Vector3(x, from.Y, from.Z), new Vector3(x, to.Y, to.Z));
            // One link goes to about every .12 of the edge, rounded to the nearest count: .5 long
            // gives 4. The slots are centred on zero, hence the .5 added to t before it is used
            // along the edge.
            foreach (float t in Props.Slots((int)(Vector3.Distance(start, end) / .12f + .5f), 1))
            {
                var link = Vector3.Lerp(start, end, t + .5f);
                kit.Wheel(Iron * 1.2f, x, link.Y, link.Z, .032f, tread + .02f, 4);
            }
        }
    }

    private void Hub(float side, float x, float y, float z, float radius)
    {
        // Here x is the distance from the middle line and side chooses the flank. The frame is
        // turned by 90 degrees to that side, so the solids below are built outwards from the
        // wheel's face.
        using var flank = kit.Upright(side * x, y, z, side * 90);
        if (!detailed)
        {
            kit.Disc(Armour * .9f, 0, 0, 0, radius, 5);
            return;
        }
        kit.Cylinder(Armour * .95f, 0, 0, 0, radius, .03f, 10, taper: .85f);
        kit.Cylinder(Iron, 0, .03f, 0, radius * .38f, .025f, 6);
    }

    private void Hull()
    {
        bool wheeled = design.Type == VardokType.Armoerd;
        float belly = wheeled ? .24f : .14f;
        float waist = deck * .62f;
        // A wrapped hull has to fit between its tracks, whose inner faces are .48 of the width
        // apart; at .56 it reaches slightly into both and leaves no slit. The test for Wrapped
        // comes first, so it also holds for wheeled types.
        float beam =
            width
            * (
                look.Hull == HullShape.Wrapped ? .56f
                : wheeled ? .92f
                : .84f
            );
        // The outlines are pairs of z and height, from the rear belly over the top to the front
        // belly, and these shapes all top out at the deck. Wrapped has no case of its own and
        // takes the default.
        switch (look.Hull)
        {
            case HullShape.Sloped:
                kit.Prism(
                    Armour,
                    0,
                    beam * 1.08f,
                    .72f,
                    (.2f - Nose, belly),
                    (-Nose, waist),
                    (.25f - Nose, deck),
                    (Nose - .55f, deck),
                    (Nose, waist * .9f),
                    (Nose - .22f, belly)
                );
                break;
            case HullShape.Cast:
                kit.Prism(
                    Armour,
                    0,
                    beam * 1.05f,
                    .8f,
                    (.15f - Nose, belly),
                    (-Nose, waist),
                    (.12f - Nose, deck * .88f),
                    (.4f - Nose, deck),
                    (Nose - .5f, deck),
                    (Nose - .2f, deck * .87f),
                    (Nose, waist * .85f),
                    (Nose - .15f, belly)
                );
                break;
            default:
                kit.Prism(
                    Armour * .95f,
                    0,
                    beam * .8f,
                    1,
                    (.15f - Nose, belly),
                    (-Nose, waist * 1.1f),
                    (Nose - .3f, waist * 1.2f),
                    (Nose, waist),
                    (Nose - .15f, belly)
                );
                // The upper box reaches from .08 inside the tail to .4 behind the nose, so the
                // front of the narrower lower hull shows as a step.
                kit.Block(Armour, 0, waist, -.16f, beam, deck - waist, length - .48f, .05f);
                break;
        }
        if (Has(TankFeatures.Stripe))
            kit.Mark(marking, 0, deck, -.12f, .16f, length - .85f);
        // These bars cross the rear end of the stripe, so they lie one Skin higher; at the same
        // height the two would flicker.
        foreach (float z in Spread(detailed ? 3 : 1, .46f - Nose, .62f - Nose))
            kit.Mark(Iron, 0, deck + Skin, z, beam * .5f, detailed ? .05f : .2f);
        if (detailed)
            HullDetails(beam, waist);
    }

    private void HullDetails(float beam, float waist)
    {
        foreach (float side in Sides)
        {
            kit.Tube(Armour * .85f, side * beam * .34f, waist + .06f, Nose - .4f, Nose - .13f, .09f);
            // The lit glass starts where the housing ends, at Nose - .13, and is narrower, so the
            // housing shows as a rim.
            kit.Tube(
                Gold.Towards(White, .5f) * 1.3f,
                side * beam * .34f,
                waist + .06f,
                Nose - .13f,
                Nose - .115f,
                .072f
            );
            kit.Tube(Rust, side * beam * .25f, waist, .2f - Nose, -.08f - Nose, .055f, 6);
            kit.Box(Iron, side * beam * .2f, waist * .62f, Nose - .07f, .05f, .09f, .12f);
        }
        kit.Block(Armour * .88f, -beam * .18f, deck - .06f, Nose - .58f, .26f, .13f, .22f, .03f);
        // The slit lies on the front of the block above: Nose - .58 plus half its depth of .22 is
        // Nose - .47. Move the two together.
        kit.Panel(Soot, -beam * .18f, deck, Nose - .47f, .17f, .035f, bearing: 0);
    }

    /// <summary>
    /// The features are tested one by one, so a design can carry several at once. They are placed
    /// from the ends and the deck, without regard to one another.
    /// </summary>
    private void HullFittings()
    {
        foreach (float side in Sides)
        {
            if (Has(TankFeatures.Drums))
                kit.Tube(Rust * 1.15f, side * width * .4f, deck + .03f, .12f - Nose, .6f - Nose, .13f, Roundness - 2);
            if (Has(TankFeatures.Tail))
                kit.Beam(Iron, new(side * .2f, .2f, .1f - Nose), new(side * .2f, deck, -.3f - Nose), .09f);
            if (Has(TankFeatures.Detector))
                kit.Rod(Iron, new(side * .25f, .4f, Nose - .1f), new(side * .3f, .16f, Nose + .35f), .035f, 4);
            if (Has(TankFeatures.SideTurrets))
            {
                kit.Cylinder(Armour * 1.05f, side * .33f, deck - .12f, Nose - .42f, .23f, .3f, Roundness, taper: .8f);
                kit.Tube(Iron, side * .33f, deck + .07f, Nose - .3f, Nose + .1f, .045f, 5);
            }
        }
        // The roller goes on once, after both arms. It must stay near their front ends, at height
        // .16 and Nose + .35, or it would hang loose.
        if (Has(TankFeatures.Detector))
            kit.Wheel(Gold, 0, .14f, Nose + .38f, .1f, .85f, 6);
        if (Has(TankFeatures.Log))
            kit.Tube(Timber, -width * .43f, deck - .02f, -.45f, .5f, .09f, 6);
        if (Has(TankFeatures.Stowage))
        {
            kit.Box(Timber, -.17f, deck - .1f, .2f - Nose, .3f, .3f, .26f);
            kit.Box(Red * .9f, .18f, deck - .1f, .2f - Nose, .2f, .28f, .2f);
        }
        if (Has(TankFeatures.Spare))
            kit.Tube(Rubber, 0, deck * .75f, .08f - Nose, -.1f - Nose, .22f, Roundness);
        if (Has(TankFeatures.HullGun))
            kit.Tube(Iron, .1f, deck * .72f, Nose - .5f, Nose + .22f, .11f, Roundness);
        if (Has(TankFeatures.Dozer))
            kit.Prism(
                Brass,
                0,
                width * 1.05f,
                .95f,
                (Nose + .04f, .06f),
                (Nose + .04f, .42f),
                (Nose + .12f, .42f),
                (Nose + .3f, .04f)
            );
        if (Has(TankFeatures.Spade))
            kit.Prism(Iron, 0, width * .7f, .8f, (-Nose, .2f), (-.22f - Nose, .15f), (-.3f - Nose, .62f), (-Nose, .4f));
    }
}

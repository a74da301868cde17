/*
 * Builds the factory, hangar, laboratory, signal station and defence base, each by one method that
 * draws straight into the kit it is given. Many measures are taken from a height or eaves value
 * that Grow stretches with the step, so roofs and fittings move up with the walls. Named parts
 * hold what can be moved or found on its own: the hangar's tanks, the turning dish and the stand
 * for a tank. ParkedTank serves both the hangar's bays and its store and leaves the placing to the
 * part around it.
 */
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>The buildings that make, keep, study and send out tanks, and the signal station.</summary>
internal static class MilitaryModels
{
    public static void Factory(MeshKit kit, Grade grade)
    {
        float eaves = grade.Grow(1.4f, 1.9f);
        var walls = grade.Pick(Brick, Brick, Concrete, Plaster);
        var roof = grade.Pick(Slate, Slate * 1.15f, Red * .9f, Iron);
        int teeth = grade.Step >= 6 ? 4 : 3;
        // The teeth share the width of 4, so the pitch is about 1.33 with three and 1 with four.
        float pitch = 4f / teeth;
        kit.Box(walls, 0, 0, .15f, 4, eaves, 2.9f);
        kit.Box(grade.Trim, 0, eaves - .14f, .15f, 4.08f, .14f, 2.98f);
        kit.Windows(0, .55f, .15f, 4, 2.9f, 0, 4, .6f);
        foreach (float x in Props.Slots(teeth, 4))
        {
            // x is the middle of a tooth. With four teeth the first runs from -2 to -1: upright on
            // the low side, .8 above the eaves, then sloping down to them.
            var (low, high) = (x - pitch / 2, x + pitch / 2);
            kit.Extrude(walls, .15f, 2.9f, (low, eaves), (low, eaves + .8f), (high, eaves));
            kit.Extrude(
                roof,
                .15f,
                3.1f,
                (low - .06f, eaves + .82f),
                (low - .06f, eaves + .93f),
                (high, eaves + .1f),
                (high, eaves)
            );
            foreach (float z in Props.Slots(4, 2.8f))
                kit.Panel(Glass, low, eaves + .2f, .15f + z, .58f, .5f, 270);
        }
        foreach (
            float x in Spread(
                grade.Step >= 8 ? 3
                    : grade.Step >= 4 ? 2
                    : 1,
                -1.25f,
                1.25f
            )
        )
        {
            kit.Door(Soot, x, 0, -1.3f, 1, 1.05f);
            kit.Panel(Orange, x, .62f, -1.37f, 1, .43f);
            kit.Hazard(x, 0, -1.6f, 1.1f, .3f, 5);
        }
        // One chimney up to step 4, two from 5 and three from 10, added from x = 1.5 inwards.
        // Their height is taken from the eaves, so they keep clear of the roof.
        foreach (float x in Spread(3, 1.5f, -.3f).Take(1 + grade.Step / 5))
            kit.Chimney(Brick * .92f, grade.Pick(White, White, White, Gold), x, 0, 1.9f, .36f, eaves + 2.3f);
        kit.Crate(Timber, -1.9f, 0, -1.95f);
        if (grade.Step >= 2)
            kit.Drum(Red, 1.95f, 0, -1.95f);
    }

    public static void Hangar(MeshKit kit, Grade grade)
    {
        float height = grade.Grow(1.75f, 2.2f);
        var skin = grade.Pick(Olive * 1.1f, Olive * 1.1f, Steel, Slate);
        kit.Vault(skin, 0, 0, .85f, 4, height, 2.6f, 9);
        foreach (float z in Spread(3 + grade.Stage, -.42f, 2.1f))
            kit.Vault(grade.Pick(Olive * .8f, White, Slate, Brass), 0, 0, z, 4.16f, height + .08f, .16f, 9);
        kit.Vault(Soot, 0, 0, -.5f, 3, height * .74f, .06f, 7);
        using (kit.Upright(0, height * .88f, -.52f))
            kit.Star(Gold, 0, 0, 0, .24f);
        if (grade.Step >= 3)
            foreach (float z in Spread(2, .35f, 1.4f))
            {
                kit.Cylinder(Steel, 0, height - .05f, z, .15f, .3f, 6);
                kit.Cone(Red, 0, height + .25f, z, .26f, .18f, 6);
            }
        if (grade.Step >= 6)
            kit.Flag(Orange, 2.1f, 0, -.75f, 2.3f);
        kit.Mark(Asphalt, 0, 0, -1.35f, 4.1f, 1.6f);
        // Five lines from -2 to 2 bound four bays one unit wide; the four slots below put a tank
        // in the middle of each, at -1.5, -.5, .5 and 1.5.
        foreach (float x in Spread(5, -2, 2))
            kit.Mark(White, x, Skin, -1.45f, .05f, 1.2f);

        // ParkedTank points along +z, so the half turn makes these tanks face out of the hangar.
        using (kit.Part("stock"))
            foreach (float x in Props.Slots(4, 4))
                using (kit.Part("item", x, .03f, -1.4f, yaw: 180))
                    ParkedTank(kit);
        // Opened after stock has closed, so the stored tank is separate from those in the bays.
        // The arrival part inside it can move without shifting Store_Tank_01 itself.
        using (kit.Part("Store_Tank_01", 0, .03f, .4f))
        using (kit.Part("arrival"))
            ParkedTank(kit);
    }

    public static void Laboratory(MeshKit kit, Grade grade)
    {
        float height = grade.Grow(1.1f, 1.7f);
        kit.Block(White, 0, 0, .2f, 3.1f, height, 2.7f);
        kit.Box(Teal, 0, height - .32f, .2f, 3.16f, .16f, 2.76f);
        // The glass is height - .75 tall and starts at .28, so its top stays .15 under the teal
        // band at height - .32.
        kit.Windows(0, .28f, .2f, 3.1f, 2.7f, 4, 3, height - .75f);
        kit.Door(Teal * .8f, 0, 0, -1.2f, .6f, .7f);
        kit.Cylinder(grade.Trim, .35f, height, .45f, 1.08f, .25f, 12);
        kit.Dome(Glass, .35f, height + .25f, .45f, 1, 1, 12);
        // An arch crosses the whole dome, so yaws of 0, 60 and 120 are enough for six evenly
        // spaced ribs.
        foreach (float yaw in Spread(3, 0, 120))
            using (kit.At(.35f, height + .25f, .45f, yaw))
                kit.Vault(White, 0, 0, 0, 2.06f, 1.06f, .07f, 6);

        using (kit.At(-1, height, -.6f, scale: grade.Grow(.9f, 1.15f)))
        {
            kit.Cylinder(Green * 1.15f, 0, 0, 0, .48f, .5f, 8, taper: .6f);
            kit.Lathe(Glass * 1.1f, 0, .5f, 0, 8, (.29f, 0), (.14f, .3f), (.14f, .65f), (.21f, .7f));
            kit.Ball(Green * 1.25f, .05f, 1.4f, 0, .11f, 5);
        }
        // None before step 3, one from 3 and two from 6. From step 9 Take asks for more than the
        // two there are and simply returns both.
        foreach (float x in Spread(2, 1.35f, .85f).Take(grade.Step / 3))
        {
            kit.Cylinder(Steel, x, 0, -1.45f, .2f, .7f, 6);
            kit.Cone(Teal, x, .7f, -1.45f, .2f, .18f, 6);
        }
        if (grade.Step >= 7)
        {
            kit.Cylinder(Iron, -1.15f, height, 1.15f, .08f, 1.4f, 5);
            foreach (float y in Spread(3, .4f, 1))
                kit.Cylinder(Orange, -1.15f, height + y, 1.15f, .36f - y * .16f, .1f, 8);
            kit.Ball(grade.Pick(Steel, Steel, Steel, Gold), -1.15f, height + 1.5f, 1.15f, .24f);
        }
    }

    public static void SignalStation(MeshKit kit, Grade grade)
    {
        kit.Block(grade.Pick(Sand, Plaster, Steel, White), -.1f, 0, -.15f, 1.9f, 1, 1.7f);
        kit.Box(Blue, -.1f, .72f, -.15f, 1.96f, .14f, 1.76f);
        kit.Door(Blue, -.45f, 0, -1, .42f, .6f);
        kit.Windows(-.1f, .3f, -.15f, 1.9f, 1.7f, 0, 2, .28f);
        kit.Window(.4f, .3f, -1, height: .28f);
        float height = grade.Grow(2.8f, 4);
        kit.Lattice(White, .9f, 0, .9f, .7f, .4f, height / 2, 2, .08f);
        // The upper half starts as wide as the lower one ends, .4, and both are height / 2 tall,
        // so they join at any grade.
        kit.Lattice(Red, .9f, height / 2, .9f, .4f, .08f, height / 2, 2, .08f);
        kit.Ball(grade.Pick(Red, Red, Orange, Gold), .9f, height + .1f, .9f, .15f, 5);
        foreach (float y in Spread(3, .9f, .7f).Take(grade.Stage))
            kit.Rod(Steel, new(.5f, height * y, 1.3f), new(1.3f, height * y, .5f), .05f, 4);
        kit.Cylinder(grade.Pick(Iron, Iron, Slate, Brass), -.2f, 1, -.25f, .35f, .5f, 6, taper: .5f);

        using var spin = kit.Part("spin", -.2f, 1.6f, -.25f, yaw: 190);
        // The tilt is inside spin, so turning that part about its upright axis sweeps the dish
        // round at a constant 48 degrees.
        using var tilt = kit.At(pitch: 48);
        kit.Dish(grade.Pick(Steel, Steel, Steel, Brass) * 1.1f, grade.Grow(.8f, 1.05f));
    }

    public static void DefenceBase(MeshKit kit, Grade grade)
    {
        float height = grade.Grow(1.2f, 1.6f);
        var walls = grade.Pick(Concrete * .9f, Concrete, Steel, Iron * 1.25f);
        kit.Box(walls, 0, 0, 1.1f, 3.5f, height, 1.3f, taper: .88f);
        kit.Box(grade.Team, 0, height, 1.1f, 3.2f, .14f, 1.25f);
        foreach (float x in Spread(5, -1.4f, 1.4f))
            kit.Box(walls * 1.08f, x, height + .14f, 1.55f, .36f, .28f, .3f);
        kit.Box(Soot, 0, 0, .55f, 1.5f, height * .72f, .25f);
        kit.Mark(Asphalt, 0, 0, -.6f, 2.2f, 2.2f);
        kit.Hazard(0, Skin, -1.58f, 2.2f, .24f);
        foreach (float side in Sides)
        {
            kit.Prism(walls, side * 1.42f, .5f, .7f, (.6f, 0), (.6f, height * .8f), (-1.5f, .35f), (-1.7f, 0));
            if (grade.Step >= 3)
                kit.Flag(grade.Team * 1.15f, side * 1.35f, height, .9f, 1.3f);
            if (grade.Step >= 7)
                kit.Lamp(side * 1.42f, .3f, -1.35f, .5f);
        }
        using (kit.At(0, height + .1f, .65f, scale: grade.Grow(.9f, 1.2f)))
        {
            kit.Extrude(
                grade.Pick(White, White, White, Gold),
                0,
                .14f,
                (0, -.1f),
                (-.5f, .35f),
                (-.5f, 1),
                (.5f, 1),
                (.5f, .35f)
            );
            // The team shield has the same centre as the one behind it but is .18 deep against
            // .14, so it stands .02 proud; the star goes on its face at z -.09.
            kit.Extrude(grade.Team, 0, .18f, (0, .06f), (-.38f, .4f), (-.38f, .88f), (.38f, .88f), (.38f, .4f));
            using (kit.Upright(0, .54f, -.09f))
                kit.Star(Gold, 0, 0, 0, .28f);
        }
        // Draws nothing: the part holds only a marker for where a tank stands, turned to face the
        // front.
        using (kit.Part("stand", 0, .03f, -.65f, yaw: 180))
            kit.Marker("Tank_01", 0, 0, 0);
    }

    /// <summary>
    /// Drawn around the origin with its tracks on y = 0 and the gun towards +z, so the caller's
    /// part decides place and facing.
    /// </summary>
    private static void ParkedTank(MeshKit kit)
    {
        foreach (float side in Sides)
            kit.Prism(Soot, side * .3f, .2f, 1, (-.4f, 0), (-.55f, .24f), (.55f, .24f), (.4f, 0));
        kit.Box(Sand * .9f, 0, .14f, 0, .66f, .22f, 1, taper: .85f);
        kit.Cylinder(Sand, 0, .36f, -.05f, .25f, .2f, 6, taper: .8f);
        kit.Tube(Iron, 0, .46f, .1f, .7f, .05f, 4);
    }
}

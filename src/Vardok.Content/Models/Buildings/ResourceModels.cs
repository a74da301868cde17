/*
 * Builds five production and storage buildings whose size, colours and extras follow the grade.
 * Fixed structure comes first, then additions that depend on Step or Stage, and the "stock" part
 * last. Because stock is opened with a using declaration, it takes in everything drawn after it
 * until the method returns, so new fixed pieces belong above that line. PumpJack, Hoop and Spokes
 * are shared or split-off pieces that draw at the origin of the scope their caller has opened.
 */
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>The buildings that make and store oil, metal and gold; what they hold shows in their "stock" piece.</summary>
internal static class ResourceModels
{
    public static void Derrick(MeshKit kit, Grade grade)
    {
        kit.Disc(Oil * .45f, .9f, 0, .1f, .7f, 9);
        // Moves and turns the whole pump, including the moving part inside it, and ends before the
        // fixed pieces that follow.
        using (kit.At(-.15f, 0, .15f, yaw: 115))
            PumpJack(kit, grade);
        // From step 4 a tower with a tank replaces the crate on the same corner, so the two never
        // stand together.
        if (grade.Step >= 4)
        {
            float height = grade.Grow(2.2f, 3.8f);
            kit.Lattice(grade.Pick(Timber, Red, Iron, Brass), 1.05f, 0, 1.1f, 1.1f, .3f, height, 3);
            kit.Block(Oil, 1.05f, height, 1.1f, .6f, .3f, .6f);
        }
        else
            kit.Crate(Timber, 1.2f, 0, 1.2f, .6f);
        if (grade.Step >= 7)
        {
            kit.Tube(White, -1.3f, .45f, -1.5f, -.4f, .36f);
            kit.Tube(Oil, -1.3f, .45f, -1.1f, -.8f, .38f);
        }
        if (grade.Step >= 2)
            kit.Rod(Steel, new(.9f, .15f, -.35f), new(-1.2f, .15f, -.7f), .09f);

        // Stock and its pile stay open to the end of the method; the drums below are therefore
        // placed relative to the pile's origin.
        using var stock = kit.Part("stock");
        using var pile = kit.Part("pile", .2f, 0, -1.25f);
        foreach (float x in Spread(3, -.5f, .5f))
            kit.Drum(Oil, x, 0, 0);
        // The upper drums stand at x -.25 and .25, over the gaps between the lower ones at -.5, 0
        // and .5.
        foreach (float side in Sides)
            kit.Drum(Oil * 1.1f, side * .25f, .55f, 0);
    }

    public static void OilTank(MeshKit kit, Grade grade)
    {
        float height = grade.Grow(1.5f, 2.3f);
        var shell = grade.Pick(Plaster, White, Steel * 1.1f, White);
        kit.Cylinder(Stone, 0, 0, 0, 1.62f, .18f, 14);
        // The profile goes up the outside, across the rim and down the inside to .3, which leaves
        // an open vessel for the oil.
        kit.Lathe(shell, 0, 0, 0, 14, (1.5f, 0), (1.5f, height), (1.33f, height), (1.33f, .3f));
        // Whole-number division gives one hoop below step 5 and two from step 5 to 9. The slot
        // offsets are taken from half the height.
        foreach (float y in Props.Slots(1 + grade.Step / 5, height - .3f))
            Hoop(kit, Oil, height / 2 + y - .12f, .34f);
        Hoop(kit, grade.Pick(Oil * .8f, Steel, Slate, Brass), height - .08f, .14f);
        // Turning the scope lets the ladder be written as if it stood at +z; at 1.58 it clears the
        // shell's radius of 1.5.
        using (kit.At(yaw: 250))
        {
            foreach (float side in Sides)
                kit.Box(Gold, side * .2f, 0, 1.58f, .06f, height + .35f, .06f);
            foreach (float y in Spread(5, .3f, height))
                kit.Box(Gold, 0, y, 1.58f, .4f, .05f, .05f);
        }
        kit.Rod(Iron, new(.8f, .5f, -1.1f), new(1.3f, .5f, -1.55f), .14f);
        kit.Cylinder(Iron, 1.3f, 0, -1.55f, .16f, .72f, 6);
        kit.Cylinder(Red, 1.3f, .76f, -1.55f, .26f, .07f, 8);
        // Stage is the number of side tanks taken, none at 0 and three at most. The fourth corner
        // is left out because the pipe and valve stand there.
        foreach (var (x, z) in new[] { (-1.4f, -1.4f), (-1.4f, 1.4f), (1.4f, 1.4f) }.Take(grade.Stage))
        {
            kit.Cylinder(shell, x, 0, z, .36f, height * .5f, 8);
            kit.Dome(Oil, x, height * .5f, z, .38f, .3f, 8);
        }

        using var stock = kit.Part("stock");
        // The origin lies at the tank's inner floor, at .3. The oil is height - .42 tall, so it
        // ends .12 below the rim, and its radius of 1.32 just fits inside the 1.33 wall.
        using var fill = kit.Part("fill", y: .3f);
        kit.Cylinder(Oil * .72f, 0, 0, 0, 1.32f, height - .42f, 14);
        kit.Disc(Oil * 1.05f, -.3f, height - .42f, .35f, .5f, 8);
    }

    public static void Steelworks(MeshKit kit, Grade grade)
    {
        float height = grade.Grow(2.1f, 2.9f);
        using (kit.At(.6f, 0, .55f))
        {
            // Points are radius and height from the ground up: a belly at .9, a neck at full
            // height, then a wider lip.
            kit.Lathe(
                grade.Pick(Rust, Slate, Iron, Iron),
                0,
                0,
                0,
                8,
                (1, 0),
                (1.08f, .9f),
                (.55f, height),
                (.68f, height + .1f),
                (.68f, height + .3f)
            );
            kit.Cylinder(grade.Pick(Iron, Steel, Steel, Brass), 0, .85f, 0, 1.13f, .18f, 8);
            kit.Disc(Orange * 1.2f, 0, height + .3f, 0, .52f, 8);
            // Raised .02 above the orange disc, since two discs at one height would share a plane.
            kit.Disc(Gold * 1.2f, 0, height + .32f, 0, .3f, 6);
            kit.Vault(Soot, 0, 0, -.95f, .95f, .8f, .3f, 5);
            // Reaches .025 further towards -z than the dark arch behind it, so the glow is visible
            // without a real opening.
            kit.Vault(Ember * 1.2f, 0, 0, -1, .66f, .6f, .25f, 5);
            kit.Box(Iron, 0, 0, -1.55f, .6f, .16f, .95f);
            kit.Mark(Orange * 1.2f, 0, .16f, -1.52f, .36f, .85f);
        }
        kit.Box(Brick, -1.05f, 0, .8f, 1.2f, 1, 1.6f);
        kit.Roof(Steel, Brick, -1.05f, 1, .8f, 1.2f, .45f, 1.6f);
        kit.Windows(-1.05f, .35f, .8f, 1.2f, 1.6f, 1, 2);
        // Spread runs from high z to low, so Take keeps the chimney at 1.35 first and later ones
        // join at .8 and .25 without moving it. Their height falls with z: for a height of 2.1
        // they measure 1.875, 1.6 and 1.325.
        foreach (float z in Spread(3, 1.35f, .25f).Take(1 + grade.Step / 5))
            kit.Chimney(Steel, grade.Pick(Iron, Red, Red, Brass), -1.05f, 1, z, .24f, height - .9f + z * .5f);
        if (grade.Step >= 3)
            kit.Boulder(Soot * 1.4f, 1.4f, 0, -1, .4f, .5f, 3);
        // The part's origin is the hub, so turning the part spins the wheel in place. Its scope
        // closes before stock opens, which keeps the wheel out of the stock.
        using (kit.Part("wheel", -1.72f, .75f, .8f))
            Spokes(kit, grade.Pick(Timber, Orange, Orange, Brass), .55f);

        using var stock = kit.Part("stock");
        using var pile = kit.Part("pile", -.85f, 0, -1.05f);
        kit.IngotStack(Steel * 1.15f, 0, 0, 0, 3, .9f);
    }

    public static void MetalDepot(MeshKit kit, Grade grade)
    {
        float height = grade.Grow(2.1f, 2.7f);
        var crane = grade.Pick(Orange, Orange, Red, Brass);
        kit.Block(grade.Masonry, 0, 0, 1.55f, 3.4f, grade.Grow(.6f, 1.3f), .28f, .06f);
        kit.Mark(Asphalt, 0, 0, -.1f, 2.7f, 2.9f);
        foreach (float side in Sides)
        {
            // Two beams start .95 before and behind the middle and meet at the top, forming an
            // A-shaped leg on each side.
            foreach (float lean in Sides)
                kit.Beam(crane, new(side * 1.55f, 0, .3f + lean * .95f), new(side * 1.55f, height, .3f), .2f);
            kit.Box(Iron, side * 1.55f, 0, .2f, .32f, .2f, 2.5f);
            kit.Box(crane * .85f, side * 1.55f, height * .45f, .3f, .12f, .14f, 1.1f);
        }
        kit.Box(crane, 0, height - .1f, .3f, 3.6f, .32f, .4f);
        kit.Hazard(0, height + .22f, .3f, 3.6f, .4f, 9);
        kit.Block(Iron, .3f, height - .2f, .3f, .65f, .6f, .62f);
        kit.Cylinder(Soot, .3f, height - .7f, .3f, .04f, .5f, 4);
        kit.Dome(Red, .3f, height - .9f, .3f, .36f, .26f, 8);
        if (grade.Step >= 5)
        {
            kit.Block(White, -1.5f, height - .8f, -.1f, .6f, .65f, .6f, .06f);
            kit.Windows(-1.5f, height - .58f, -.1f, .6f, .6f, 1, 1, .26f);
        }
        if (grade.Step >= 8)
            kit.Lamp(1.55f, height + .2f, .3f, .3f);

        using var stock = kit.Part("stock");
        // Each stack gets an "item" part of its own, with its origin at the stack's foot, so the
        // four can be handled separately.
        foreach (var (x, z) in Quadrants)
            using (kit.Part("item", x * .68f, 0, z * .68f - .1f))
                kit.IngotStack(Steel * 1.15f, 0, 0, 0, grade.Step >= 7 ? 3 : 2, grade.Step >= 7 ? .85f : 1.15f);
    }

    public static void GoldMine(MeshKit kit, Grade grade)
    {
        var rock = Earth.Towards(Stone, .35f);
        float height = grade.Grow(1.7f, 2.2f);
        kit.Boulder(rock, .25f, 0, .55f, 1.4f, height, 11, 7);
        kit.Boulder(rock * .88f, -1, 0, .75f, .8f, 1.1f, 5);
        kit.Boulder(rock * 1.08f, 1.25f, 0, -.35f, .55f, .8f, 8);
        // Two steps add one nugget. The bearing moves by 67 degrees each time, so neighbours are
        // spread around the rock. The i % 3 cycle raises a nugget from .42 to .6 to .78 of the
        // height as its radius falls from 1.2 to 1.03 to .86, following the slope inwards.
        for (int i = 0; i < 3 + grade.Step / 2; i++)
        {
            var seam = Polar(275 - i * 67, 1.2f - i % 3 * .17f, height * (.42f + i % 3 * .18f));
            // The offsets .25 and .55 repeat the main boulder's centre; move the boulder and these
            // must follow.
            kit.Boulder(Gold * 1.1f, .25f + seam.X, seam.Y, .55f + seam.Z, .22f, .34f, i, 4);
        }
        var frame = grade.Pick(Bark, Timber, Slate, Brass);
        kit.Box(Soot * .6f, .15f, 0, -.6f, .95f, 1, .7f);
        kit.Box(frame, .15f, 1, -.65f, 1.45f, .22f, .85f);
        foreach (float side in Sides)
        {
            kit.Box(frame, .15f + side * .55f, 0, -.65f, .2f, 1, .75f);
            kit.Box(Iron, .15f + side * .22f, 0, -1.35f, .07f, .08f, .95f);
        }
        kit.Box(Iron * 1.2f, .15f, .16f, -1.42f, .55f, .36f, .6f, taper: 1.25f);
        kit.Boulder(Gold * 1.1f, .15f, .5f, -1.42f, .3f, .25f, 2, 5);
        foreach (float z in new[] { -1.6f, -1.24f })
            kit.Wheel(Soot, .15f, .16f, z, .12f, .66f, 6);
        if (grade.Step >= 2)
            kit.Lamp(1.2f, 0, -1.3f, .8f);

        float top = height + grade.Grow(.5f, 1.1f);
        // Starts .4 inside the rock and adds the same .4 to its length, so it ends exactly at top.
        // With a height of 1.7 and a top of 2.2 it runs from 1.3 for .9.
        kit.Lattice(frame, .25f, height - .4f, .6f, .9f, .45f, top - height + .4f, 1);
        using (kit.Part("wheel", .25f, top + .1f, .6f))
            Spokes(kit, grade.Pick(Red, Red, Orange, Gold), grade.Grow(.45f, .65f));

        using var stock = kit.Part("stock");
        using var pile = kit.Part("pile", -1.1f, 0, -.95f);
        kit.Boulder(Gold * 1.1f, 0, 0, 0, .58f, .7f, 4);
        kit.Boulder(Gold, -.25f, 0, .55f, .3f, .35f, 6, 5);
    }

    public static void GoldVault(MeshKit kit, Grade grade)
    {
        float height = grade.Grow(1.5f, 2);
        var walls = grade.Pick(Concrete, Plaster, White, White);
        kit.Box(Stone, 0, 0, .65f, 3.2f, .2f, 2.2f);
        kit.Box(walls, 0, 0, .75f, 2.7f, height, 1.7f);
        kit.Box(grade.Pick(Stone, White, Slate, Brass), 0, height, .65f, 3.1f, .2f, 2.1f);
        kit.Roof(Gold * .95f, walls, 0, height + .2f, .65f, 2.8f, .65f, 1.9f);
        foreach (float side in Sides)
        foreach (float z in Spread(2 + grade.Stage, -.22f, 1.5f))
            kit.Cylinder(White, side * 1.38f, .2f, z, .15f, height - .2f, 6);
        // The door is drawn lying flat and stood up on the wall's front face at z -.1, so heights
        // in this scope become distance out from the wall.
        using (kit.Upright(0, .85f, -.1f))
        {
            kit.Cylinder(Iron, 0, 0, 0, .66f, .08f, 12);
            kit.Cylinder(Steel, 0, 0, 0, .54f, .16f, 12);
            kit.Ring(Gold * 1.1f, .16f, .26f, .37f, .08f, 10);
            foreach (float bearing in Around(5))
                kit.Beam(Iron, Polar(0, 0, .2f), Polar(bearing, .3f, .2f), .09f);
        }
        if (grade.Step >= 6)
            using (kit.At(0, height + 1.3f, .65f, yaw: 135))
            {
                kit.Wheel(Gold * 1.1f, 0, 0, 0, grade.Grow(.25f, .5f), .14f, 10);
                // Smaller in radius but wider, .17 against .14, so the inner disc stands out on
                // both faces of the coin.
                kit.Wheel(Brass * .9f, 0, 0, 0, grade.Grow(.16f, .34f), .17f, 10);
            }

        using var stock = kit.Part("stock");
        // The outer stacks are created first and the middle one last. The exact test for 0 below
        // works because x comes straight from these literals.
        foreach (float x in new[] { -1.15f, 1.15f, 0 })
            using (kit.Part("item", x, 0, -1.15f))
                kit.IngotStack(Gold * 1.1f, 0, 0, 0, x == 0 ? 2 : 3, .72f);
    }

    private static void PumpJack(MeshKit kit, Grade grade)
    {
        var frame = grade.Pick(Bark, Steel, Slate, Iron);
        kit.Box(Iron, 0, 0, -.2f, .9f, .18f, 2.2f);
        foreach (var (x, z) in Quadrants)
            kit.Beam(frame, new(x * .38f, .1f, z * .45f), new(x * .14f, 1.7f, 0), .14f);
        kit.Block(Oil * .8f, 0, .18f, -.95f, .55f, .5f, .6f);
        kit.Cylinder(Red, 0, 0, 1.35f, .2f, .4f, 6);
        kit.Cylinder(Steel, 0, .4f, 1.35f, .05f, 1.2f, 4);
        foreach (float side in Sides)
            kit.Wheel(grade.Pick(Iron, Red, Red, Brass), side * .36f, .6f, -.95f, .42f, .12f);

        // The origin sits just above the top of the frame, where the four legs meet, so tilting
        // this part rocks the beam about its bearing. Pieces that must stay still have to come
        // before this line.
        using var beam = kit.Part("rock", y: 1.78f);
        kit.Box(Oil, 0, -.13f, -.05f, .28f, .3f, 2.3f);
        kit.Prism(
            grade.Pick(Oil * 1.15f, Orange, Orange, Gold),
            0,
            .4f,
            1,
            (1, .42f),
            (1.3f, .36f),
            (1.5f, -.05f),
            (1.42f, -.6f),
            (1, -.2f)
        );
        kit.Block(Iron, 0, -.3f, -1.15f, .46f, .56f, .42f);
    }

    private static void Hoop(MeshKit kit, Swatch colour, float y, float height) =>
        kit.Ring(colour, y, 1.46f, 1.54f, height, 14);

    /// <summary>
    /// Builds a wheel around the x axis from eight turned copies. Each rim piece is .82 of the
    /// radius long, close to the side of an octagon of that radius (about .83), so the rim closes;
    /// another count needs another length.
    /// </summary>
    private static void Spokes(MeshKit kit, Swatch colour, float radius)
    {
        foreach (float angle in Around(8))
            using (kit.At(pitch: angle))
            {
                kit.Box(colour, 0, radius * .8f, 0, .14f, radius * .2f, radius * .82f);
                // One rod spans the full diameter, so the four angles below 180 already give eight
                // spokes. The other four would only repeat them.
                if (angle < 180)
                    kit.Rod(Iron, new(0, -radius * .85f, 0), new(0, radius * .85f, 0), .05f, 3);
            }
    }
}

/*
 * Builds the models of the shops, the hot spring and the dormitory from fixed shapes whose sizes,
 * colours and extras follow the grade. Tailor and Bakery share the shell made by Shop: they pass
 * it a wall height and go on building from that height. After the fixed shapes, each of the five
 * buildings opens a stock part and puts its goods in a part called fill, pile or item inside it,
 * so the goods can be handled apart from the building.
 */
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>The officers' side of the base: the gift shops, the hot spring and the dormitory.</summary>
internal static class LeisureModels
{
    /// <summary>
    /// FlowerShop wraps round this list, but Dormitory indexes it directly with 0 to 2, so it must
    /// keep at least three entries.
    /// </summary>
    private static readonly Swatch[] Blooms = [Pink, Gold, Red, White, Oil * 1.2f];

    public static void FlowerShop(MeshKit kit, Grade grade)
    {
        float height = grade.Grow(.9f, 1.25f);
        var glass = Glass.Towards(Green, .25f) * 1.05f;
        var frame = grade.Pick(White, White, White, Gold);
        kit.Box(Brick, 0, 0, .4f, 2.1f, .3f, 1.6f);
        kit.Box(glass, 0, 0, .4f, 2, height, 1.5f);
        kit.Vault(glass * 1.08f, 0, height, .4f, 2, .7f, 1.5f, 5);
        foreach (float z in Spread(3, -.36f, 1.16f))
        {
            kit.Vault(frame, 0, height, z, 2.1f, .76f, .07f, 5);
            foreach (float side in Sides)
                kit.Box(frame, side, 0, z, .1f, height, .1f);
        }
        kit.Door(Leaf, 0, 0, -.4f, .5f, .7f);
        using (kit.At(0, height + .7f, .3f, scale: grade.Grow(.9f, 1.2f)))
        {
            kit.Cylinder(Leaf, 0, 0, 0, .06f, .5f, 4);
            // Tilts the petals and the centre as one, without turning the stem drawn before it.
            using var head = kit.At(0, .6f, 0, yaw: 45, pitch: -48);
            foreach (var petal in Around(6).Select(bearing => Polar(bearing, .36f)))
                kit.Cylinder(Pink, petal.X, 0, petal.Z, .21f, .07f, 6);
            kit.Cylinder(Gold, 0, 0, 0, .22f, .14f, 8);
        }
        if (grade.Step >= 5)
            kit.Broadleaf(Pink, -1.15f, 1.15f, 1.3f, bushy: false);

        // The troughs are drawn before stock opens, so they do not belong to the part that holds
        // the plants.
        foreach (float side in Sides)
            kit.Box(Bark, side * .78f, 0, -.95f, .85f, .2f, .55f);
        using var stock = kit.Part("stock");
        using var fill = kit.Part("fill", 0, .2f, -.95f);
        // Six plants share five colours: the last has i = 5 and wraps to Pink. Even ones stand at
        // z -.1 and odd ones at .1, which makes the row zigzag.
        foreach (var (i, x) in new[] { -1.05f, -.78f, -.5f, .5f, .78f, 1.05f }.Index())
        {
            kit.Cone(Leaf, x, 0, i % 2 * .2f - .1f, .16f, .35f, 4);
            kit.Box(Blooms[i % Blooms.Length], x, .24f, i % 2 * .2f - .1f, .14f, .14f, .14f, taper: 1.7f);
        }
    }

    public static void Tailor(MeshKit kit, Grade grade)
    {
        var cloth = Swatch.Hex(0xB5459B);
        float height = grade.Grow(1.3f, 1.9f);
        Shop(kit, grade, Plaster, cloth, height);
        kit.Box(cloth * .8f, 0, height, .3f, 2.25f, .55f, 1.85f, taper: .72f);
        using (kit.At(0, height + .55f, .3f, scale: grade.Grow(.9f, 1.1f)))
        {
            kit.Cylinder(Soot * 1.3f, 0, 0, 0, .72f, .09f, 12);
            kit.Cylinder(Soot * 1.3f, 0, 0, 0, .42f, .9f, 10, taper: 1.15f);
            kit.Cylinder(grade.Pick(Red, Red, Water, Gold), 0, .09f, 0, .46f, .22f, 10);
        }
        using var stock = kit.Part("stock");
        using var pile = kit.Part("pile", -1.15f, 0, -.95f);
        kit.Cone(Water, 0, 0, 0, .3f, .6f, 7);
        kit.Cylinder(Water * 1.1f, 0, .42f, 0, .09f, .3f, 6, taper: 2);
        kit.Ball(Plaster, 0, .82f, 0, .1f, 5);
    }

    public static void Bakery(MeshKit kit, Grade grade)
    {
        var chocolate = Bark * .9f;
        Shop(kit, grade, Sand * 1.08f, Red, 1.25f);
        kit.Box(chocolate, 0, 1.25f, .3f, 2.2f, .14f, 1.8f);
        float y = 1.39f;
        float radius = .85f;
        // Tiers rise by .42 because the cream ends at .28 + .14, so the next one rests on it.
        // Radii go .85, .63 and, from step 5, .41.
        for (int tier = 0; tier < (grade.Step >= 5 ? 3 : 2); tier++, y += .42f, radius -= .22f)
        {
            kit.Cylinder(tier % 2 == 0 ? Pink : chocolate, 0, y, .3f, radius, .3f);
            kit.Cylinder(White, 0, y + .28f, .3f, radius + .04f, .14f, taper: .94f);
        }
        // The berries ring the lowest tier: 1.81 is its top, 1.39 + .42, and .73 lies between its
        // radius of .85 and the .63 of the tier above.
        foreach (var berry in Around(4 + grade.Level).Select(bearing => Polar(bearing, .73f)))
            kit.Cone(Red, berry.X, 1.81f, .3f + berry.Z, .1f, .18f, 4);
        // The loop has left y at the top of the last tier, 2.23 with two tiers and 2.65 with
        // three, so the ball on top follows the cake up.
        kit.Ball(grade.Pick(Red, Red, Red, Gold), 0, y + .16f, .3f, .21f);
        using var stock = kit.Part("stock");
        using var pile = kit.Part("pile", -1.1f, 0, -1);
        kit.Crate(Pink, 0, 0, 0, .45f);
        kit.Crate(White, 0, .38f, 0, .32f);
    }

    public static void HotSpring(MeshKit kit, Grade grade)
    {
        using (kit.At(-.35f, 0, -.5f))
        {
            kit.Cylinder(Water * 1.12f, 0, 0, 0, 1.15f, .16f);
            kit.Disc(Glass * 1.1f, .1f, .16f, .1f, .6f, 8);
            foreach (var (i, rock) in Around(10).Select(bearing => Polar(bearing, 1.15f)).Index())
                kit.Boulder(
                    Stone * Noise.Between(.9f, 1.2f, i),
                    rock.X,
                    0,
                    rock.Z,
                    .33f,
                    Noise.Between(.28f, .5f, i, 1),
                    i,
                    5
                );
            foreach (var (i, y) in Spread(3, .5f, 1.25f).Index())
                kit.Ball(White * 1.1f, -.2f + i % 2 * .28f, y, .1f - i % 2 * .2f, .14f + i * .05f, 5);
        }
        using (kit.At(.6f, 0, 1.1f))
        {
            var tiles = grade.Pick(Bark, Teal * .75f, Teal * .75f, Brass);
            kit.Box(Plaster, 0, 0, 0, 2, 1.1f, 1.1f);
            foreach (var (x, z) in Quadrants)
                kit.Box(Red, x, 0, z * .55f, .15f, 1.1f, .15f);
            kit.Panel(Blue, .4f, .35f, -.55f, .7f, .6f);
            kit.HipRoof(tiles, 0, 1.1f, 0, 2.6f, .6f, 1.6f);
            // Integer division gives no extra storey up to step 3, one from 4 and two from 10. The
            // second is .4 narrower, .8 against 1.2.
            for (int storey = 0; storey < (grade.Step + 2) / 6; storey++)
            {
                kit.Box(Red, 0, 1.4f + storey * .7f, 0, 1.2f - storey * .4f, .55f, .6f);
                kit.HipRoof(tiles, 0, 1.9f + storey * .7f, 0, 1.9f - storey * .6f, .5f, 1.2f);
            }
        }
        if (grade.Step >= 3)
            kit.Broadleaf(Pink, -1.25f, 1.15f, 1.8f);
        using var stock = kit.Part("stock");
        using var pile = kit.Part("pile", 1.35f, 0, -1);
        kit.Drum(Timber, 0, 0, 0);
        kit.Drum(Teal, 0, 0, .5f);
    }

    public static void Dormitory(MeshKit kit, Grade grade)
    {
        int storeys = grade.Step >= 7 ? 3 : 2;
        float height = storeys * .78f + .1f;
        var walls = grade.Pick(Timber * 1.12f, Plaster, Plaster, White);
        var tiles = Orange.Towards(Brick, .5f);
        kit.Box(walls, 0, 0, .6f, 3.2f, height, 1.8f);
        // The roof is laid out with its 1.8 span across x, so a quarter turn brings the 3.2 length
        // in line with the house.
        using (kit.At(0, 0, .6f, yaw: 90))
            kit.Roof(tiles, walls, 0, height, 0, 1.8f, .85f, 3.2f);
        for (int storey = 0; storey < storeys; storey++)
        {
            kit.Windows(0, .25f + storey * .78f, .6f, 3.2f, 1.8f, 4, 2, .36f);
            kit.Box(grade.Pick(Bark, Bark, Slate, Brass), 0, .75f + storey * .78f, .6f, 3.26f, .08f, 1.86f);
        }
        // From step 4 the wing follows the house, .7 below its eaves: .96 with two storeys and
        // 1.74 with three.
        float wing = grade.Step >= 4 ? height - .7f : .85f;
        kit.Box(walls, .8f, 0, -.7f, 1.3f, wing, 1);
        kit.Roof(tiles, walls, .8f, wing, -.65f, 1.3f, .55f, 1.1f);
        kit.Door(Pine, .8f, 0, -1.2f, .45f, .65f);
        // Take keeps the first chimney at x = -1, and the second joins it at step 3 without moving
        // it.
        foreach (float x in Spread(2, -1, 1).Take(grade.Step >= 3 ? 2 : 1))
            kit.Box(Brick, x, height + .4f, .85f, .34f, .85f, .34f);
        if (grade.Step >= 5)
            kit.Block(Leaf, -1.65f, 0, -.95f, .25f, .35f, 1.2f);
        using var stock = kit.Part("stock");
        foreach (var (i, x) in Spread(3, -1.15f, -.2f).Index())
            using (kit.Part("item", x, 0, -1.25f + i % 2 * .4f))
                kit.Crate(Blooms[i], 0, 0, 0);
    }

    /// <summary>
    /// The front wall is at z = .3 - .8 = -.5, where the door, pane and awning are set. The awning
    /// hangs at .92, so a caller's height has to be above that; Tailor passes at least 1.3 and
    /// Bakery 1.25.
    /// </summary>
    private static void Shop(MeshKit kit, Grade grade, Swatch walls, Swatch awning, float height)
    {
        kit.Box(walls, 0, 0, .3f, 2, height, 1.6f);
        kit.Windows(0, .4f, .3f, 2, 1.6f, 0, 2, .5f);
        kit.Door(awning * .7f, .55f, 0, -.5f, .42f, .68f);
        kit.Panel(Glass, -.35f, .2f, -.5f, .95f, .55f);
        kit.Awning(awning, 0, .92f, -.5f, 2.1f, 7);
        if (grade.Step >= 3)
            kit.Lamp(1.15f, 0, -1.15f, .9f);
        if (grade.Step >= 7)
            kit.Block(Leaf, -1.17f, 0, .3f, .24f, .32f, 1.4f, .07f);
    }
}

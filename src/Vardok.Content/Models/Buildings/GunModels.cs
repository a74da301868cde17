/*
 * Builds the models of the base's guns and of the mine into the kit it is handed. A gun first gets
 * its fixed base, then a turret part, a barrel part inside that and, except on the guard tower, a
 * recoil part inside the barrel, so turning or raising one carries along what is nested in it. The
 * parts close in reverse order when the using scope ends, so anything that must stay still belongs
 * before the turret. Lists given to Pick need four entries, since it indexes them by Stage, which
 * runs from 0 to 3.
 */
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>The guns of a base, each with a "turret" that turns, a "barrel" that rises and a "muzzle" at its tip.</summary>
internal static class GunModels
{
    public static void GuardTower(MeshKit kit, Grade grade)
    {
        // The cabin, roof, flag and guns are placed from this height, so they rise together as the
        // tower grows from 1.9 to 2.6.
        float deck = grade.Grow(1.9f, 2.6f);
        if (grade.Stage == 0)
            kit.Lattice(Timber, 0, 0, 0, 1.7f, 1.15f, deck, 2, .18f);
        else
        {
            kit.Box(grade.Masonry, 0, 0, 0, 1.6f, deck, 1.6f, taper: .7f);
            kit.Block(grade.Masonry * .85f, 0, 0, 0, 1.8f, .45f, 1.8f);
            kit.Door(Soot, 0, 0, -.88f, .4f, .65f);
            // The first Red only holds the place of stage 0, which took the other branch; without
            // it the later colours would shift by one stage.
            kit.Box(grade.Pick(Red, Red, Red, Brass), 0, deck * .62f, 0, 1.36f, .2f, 1.36f, taper: .97f);
        }
        if (grade.Step >= 2)
            kit.Sandbags(1.2f, 0, 205, 335, 5);
        kit.Box(grade.Pick(Bark, Olive, Slate, Iron), 0, deck, 0, 1.55f, .5f, 1.55f, taper: 1.1f);
        kit.Mark(Soot, 0, deck + .5f, 0, 1.45f, 1.45f);
        foreach (var (x, z) in Quadrants)
            kit.Box(grade.Trim, x * .68f, deck + .5f, z * .68f, .13f, .6f, .13f);
        kit.HipRoof(Red, 0, deck + 1.1f, 0, 1.8f, .7f, 1.8f);
        if (grade.Step >= 6)
            kit.Flag(grade.Trim, 0, deck + 1.7f, 0, .65f, .5f);

        // Names are numbered from 01, so the first gun is turret_01, barrel_01 and muzzle_01. Both
        // parts close at the end of a pass; otherwise the next turret would hang from this barrel.
        foreach (var (i, bearing) in Around(4).Index())
        {
            string suffix = $"_{i + 1:00}";
            var mount = Polar(bearing, .72f, deck + .62f);
            using var turret = kit.Part("turret" + suffix, mount.X, mount.Y, mount.Z, bearing);
            using var barrel = kit.Part("barrel" + suffix);
            kit.Box(Iron, 0, -.12f, .1f, .26f, .24f, .4f);
            kit.Tube(Soot, 0, 0, .2f, grade.Grow(.7f, .85f), .07f, 5);
            kit.Marker("muzzle" + suffix, 0, 0, .8f);
        }
    }

    public static void Cannon(MeshKit kit, Grade grade)
    {
        var steel = grade.Pick(Iron, Iron, Slate * .8f, Soot * 1.3f);
        var carriage = grade.Pick(Timber, Orange, Orange, Red);
        Parapet(kit, grade);
        // At most three balls, and the third rests on the first: i = 2 gives the same x and z as i
        // = 0 but y = .35 instead of .15, because i / 2 is an integer division.
        for (int i = 0; i < Math.Min(3, grade.Step); i++)
            kit.Ball(Soot, -1.1f + i % 2 * .25f, .15f + i / 2 * .2f, -1.1f - i % 2 * .14f, .16f, 5);

        using var turret = kit.Part("turret", y: .15f);
        kit.Cylinder(Iron * 1.3f, 0, 0, 0, .8f, .16f);
        foreach (float side in Sides)
        {
            kit.Prism(carriage, side * .52f, .2f, 1, (-.7f, .16f), (-.3f, 1), (.2f, 1), (.55f, .16f));
            kit.Wheel(grade.Pick(Iron, Steel, Steel, Brass), side * .65f, .75f, -.05f, grade.Grow(.18f, .34f), .1f);
        }
        using var barrel = kit.Part("barrel", 0, .78f, -.05f, pitch: -32);
        float bore = grade.Grow(.3f, .41f);
        float length = grade.Grow(1.15f, 1.5f);
        // Set before the recoil part opens, so the marker belongs to the barrel and stays put when
        // the tube slides.
        kit.Marker("muzzle", 0, 0, length);
        using var tube = kit.Part("recoil");
        kit.Ball(steel, 0, 0, -.3f, bore * 1.2f, 8);
        kit.Tube(steel, 0, 0, -.3f, length, bore * 1.1f, 10, taper: .82f);
        // One ring up to step 4, two from 5 and three from 10. Spread starts at the muzzle end, so
        // the first ring keeps its place there as others are added behind it.
        foreach (float z in Spread(3, length - .18f, .3f).Take(1 + grade.Step / 5))
            kit.Tube(grade.Pick(Steel, Steel, White, Gold), 0, 0, z, z + .2f, bore * 1.16f, 10);
        kit.Tube(Soot * .5f, 0, 0, length, length + .04f, bore * .78f, 10);
    }

    public static void AntitankGun(MeshKit kit, Grade grade)
    {
        var armour = grade.Pick(Olive, Teal * .8f, Slate * 1.15f, Iron);
        foreach (float bearing in Around(4, 45))
            using (kit.At(yaw: bearing))
            {
                kit.Prism(grade.Masonry * .85f, 0, .36f, .8f, (0, 0), (0, .4f), (1.3f, .16f), (1.3f, 0));
                kit.Cylinder(grade.Trim, 0, 0, 1.25f, .2f, .2f, 6);
            }
        kit.Cylinder(Iron, 0, 0, 0, .55f, .5f, 8);

        using var turret = kit.Part("turret", y: .5f);
        // From step 7 a closed turret replaces the pair of slanted shield plates.
        if (grade.Stage >= 2)
        {
            kit.Prism(armour, 0, 1.45f, .65f, (-.9f, 0), (-.75f, .75f), (.15f, .75f), (.85f, .15f), (.75f, 0));
            kit.Cylinder(grade.Pick(White, White, White, Brass), .15f, .75f, -.4f, .24f, .12f, 8);
            kit.Mark(Red, -.28f, .75f, -.3f, .16f, .88f);
        }
        else
        {
            kit.Block(Iron, 0, 0, -.15f, .55f, .55f, 1);
            foreach (float side in Sides)
                using (kit.At(side * .1f, -.1f, .4f, yaw: side * 24, pitch: -16))
                {
                    kit.Box(armour, side * .42f, 0, 0, .85f, grade.Grow(.95f, 1.3f), .12f);
                    kit.Box(grade.Pick(Sand, White, White, White), side * .42f, .68f, 0, .87f, .13f, .15f);
                }
        }
        using var barrel = kit.Part("barrel", 0, .42f, .25f, pitch: -4);
        float length = grade.Grow(1.55f, 1.95f);
        kit.Marker("muzzle", 0, 0, length);
        using var tube = kit.Part("recoil");
        // Step 10 splits the single barrel into two, .2 either side of the centre; the one muzzle
        // marker stays between them.
        foreach (float x in grade.Step >= 10 ? Spread(2, -.2f, .2f) : Spread(1, 0, 0))
        {
            kit.Tube(armour * .85f, x, 0, -.5f, .65f, .17f);
            kit.Tube(Steel * .85f, x, 0, .65f, length, .11f, 6);
            kit.Box(grade.Pick(Soot, Soot, Red, Gold), x, -.12f, length - .1f, .33f, .24f, .3f);
        }
    }

    public static void AntiaircraftGun(MeshKit kit, Grade grade)
    {
        var armour = grade.Pick(Steel, Water, Blue, Blue * .8f);
        kit.Cylinder(grade.Masonry, 0, 0, 0, 1.2f, .55f, 6, taper: .82f);
        kit.Cylinder(grade.Trim, 0, .55f, 0, 1.04f, .1f, 6);

        using var turret = kit.Part("turret", y: .65f);
        kit.Block(armour, 0, 0, -.05f, .75f, .9f, 1.1f, .18f);
        kit.Cylinder(Iron, 0, .9f, -.35f, .06f, .35f, 4);
        using (kit.At(0, 1.3f, -.4f, pitch: 60))
            kit.Dish(White, grade.Grow(.25f, .48f));
        using var barrel = kit.Part("barrel", y: .55f, pitch: -48);
        float length = grade.Grow(1.5f, 1.9f);
        kit.Marker("muzzle", 0, 0, length);
        using var tube = kit.Part("recoil");
        foreach (float side in Sides)
        {
            kit.Box(armour * 1.12f, side * .56f, -.28f, 0, .36f, .56f, .9f);
            // From step 5 a side carries two barrels, so the gun goes from two to four.
            foreach (float y in Spread(grade.Step >= 5 ? 2 : 1, -.15f, .15f))
            {
                kit.Tube(Iron, side * .56f, y, .4f, length, .07f, 5);
                kit.Tube(grade.Pick(Soot, Red, Red, Gold), side * .56f, y, length - .25f, length, .08f, 5, taper: 1.6f);
            }
        }
    }

    public static void Bunker(MeshKit kit, Grade grade)
    {
        var concrete = grade.Pick(Concrete, Concrete * .92f, Steel * .9f, Iron * 1.25f);
        kit.Cylinder(concrete * .9f, 0, 0, 0, 1.75f, .6f, 8, taper: .88f);
        kit.Cylinder(Soot * .7f, 0, .6f, 0, 1.3f, .36f, 8);
        // Six buttresses stand 45 degrees apart, from 67.5 to 292.5. The two left out would be at
        // 22.5 and 337.5, where the barrel looks out along +z.
        foreach (float bearing in Spread(6, 67.5f, 292.5f))
            using (kit.At(yaw: bearing))
                kit.Prism(concrete, 0, .5f, .8f, (1.1f, 0), (1.1f, 1), (1.5f, 1), (1.85f, 0));
        kit.Lathe(concrete, 0, .95f, 0, 8, (1.62f, 0), (1.62f, .22f), (1.15f, .6f), (.6f, .72f));
        kit.Cylinder(grade.Pick(Olive, Teal, Teal, Brass), 0, 1, 0, 1.65f, .13f, 8);
        kit.Dome(grade.Pick(Olive, Teal, Teal, Brass), 0, 1.62f, 0, grade.Grow(.4f, .6f), .42f, 8);
        kit.Flag(Teal * 1.15f, -.5f, 1.5f, -.75f, 1.2f, .7f);
        if (grade.Step >= 3)
            kit.Sandbags(1.75f, 0, -40, 40, 5);

        using var turret = kit.Part("turret", 0, .78f, .75f);
        using var barrel = kit.Part("barrel", z: .3f);
        kit.Marker("muzzle", 0, 0, 1.3f);
        using var tube = kit.Part("recoil");
        kit.Ball(Iron, 0, 0, .2f, .34f);
        kit.Tube(Iron, 0, 0, .2f, 1.3f, grade.Grow(.13f, .17f));
        kit.Tube(Soot, 0, 0, 1.1f, 1.32f, grade.Grow(.18f, .22f));
    }

    /// <summary>
    /// The mine opens no part, so nothing on it can be turned or raised by name.
    /// </summary>
    public static void Mine(MeshKit kit, Grade grade)
    {
        kit.Cylinder(Soil, 0, 0, 0, .5f, .06f, 8, taper: .9f);
        kit.Lathe(grade.Pick(Olive, Iron, Slate, Soot), 0, .05f, 0, 8, (.38f, 0), (.38f, .13f), (.26f, .22f));
        kit.Cylinder(grade.Pick(Red, Red, Orange, Gold), 0, .27f, 0, .14f, .09f, 6);
        // Counts by Level, not Step: level 1 has three spikes and level 5 has seven. A taper of 0
        // brings them to a point.
        foreach (float bearing in Around(2 + grade.Level))
            kit.Rod(
                grade.Pick(Steel, Gold, White, Red),
                Polar(bearing, .28f, .2f),
                Polar(bearing, .44f, .42f),
                .06f,
                3,
                taper: 0
            );
    }

    /// <summary>
    /// Cannon calls this before it opens the turret, so the wall does not turn with the gun.
    /// </summary>
    private static void Parapet(MeshKit kit, Grade grade)
    {
        if (grade.Stage == 0)
        {
            kit.Sandbags(1.12f, 0, 0, 330, 12);
            // Twelve bags from 0 to 330 lie 30 degrees apart; starting this row at 15 puts its
            // bags over the joints of the row below.
            if (grade.Step >= 2)
                kit.Sandbags(1.1f, .25f, 15, 345, 12);
            return;
        }
        kit.Ring(grade.Masonry, 0, 1, 1.3f, .45f);
        // Three blocks per stage: 3, 6 or 9. Stage 0 has already returned.
        foreach (float bearing in Around(3 * grade.Stage))
            using (kit.At(yaw: bearing))
                kit.Box(grade.Trim, 0, 0, 1.13f, .36f, .6f, .42f, taper: .85f);
    }
}

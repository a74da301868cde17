/*
 * Builds the headquarters as a main house with a tower in front and defences around it. Build
 * fixes the eaves and wall colour first, since the roof, chimney and tower height follow from
 * them, then calls Tower and Grounds. Extras appear at fixed steps from 2 to 12, while Grow
 * stretches the tower between them.
 */
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>The headquarters: a command house under a flag that grows into a citadel.</summary>
internal static class HeadquartersModel
{
    public static void Build(MeshKit kit, Grade grade)
    {
        // The jump at step 4 makes room for the upper row of windows, which starts at 1.45 and
        // would be above the lower eaves of 1.4.
        float eaves = grade.Step >= 4 ? 2.1f : 1.4f;
        var walls = grade.Stage == 3 ? White : Plaster;
        kit.Mark(Concrete * 1.12f, 0, 0, -2, 1.2f, 1.4f);
        kit.Box(Stone, 0, 0, .6f, 4.1f, .28f, 2.7f);
        kit.Box(walls, 0, 0, .6f, 4, eaves, 2.6f);
        kit.Windows(0, .55f, .6f, 4, 2.6f, 5, 3);
        if (grade.Step >= 4)
        {
            kit.Box(grade.Trim, 0, 1.17f, .6f, 4.1f, .1f, 2.7f);
            kit.Windows(0, 1.45f, .6f, 4, 2.6f, 5, 3);
        }
        kit.HipRoof(grade.Team, 0, eaves, .6f, 4.4f, 1.1f, 3);
        kit.Box(Brick, -1.2f, eaves + .4f, 1, .36f, .95f, .36f);
        // The tower stays above the eaves: 1.4 + 1.1 = 2.5 at step 1, 2.1 + 1.9 = 4 at step 12.
        Tower(kit, grade, walls, eaves + grade.Grow(1.1f, 1.9f));
        Grounds(kit, grade);
    }

    private static void Tower(MeshKit kit, Grade grade, Swatch walls, float height)
    {
        using var front = kit.At(z: -.55f);
        kit.Box(walls, 0, 0, 0, 1.5f, height, 1.5f);
        kit.Box(grade.Trim, 0, height - .12f, 0, 1.75f, .18f, 1.75f);
        kit.Door(Bark, 0, .14f, -.75f, .7f, .85f);
        kit.Box(Stone * 1.15f, 0, 0, -.95f, 1.3f, .14f, .5f);
        kit.Prism(grade.Team, 0, 1.25f, 1, (-.75f, 1.4f), (-1.2f, 1.2f), (-1.2f, 1.12f), (-.75f, 1.12f));
        foreach (float bearing in Around(4))
        {
            var wall = Polar(bearing, .75f, height - .62f);
            using var badge = kit.Upright(wall.X, wall.Y, wall.Z, bearing);
            kit.Disc(grade.Team * .8f, 0, 0, 0, .43f, 12);
            kit.Star(Gold, 0, Skin, 0, .39f);
        }

        if (grade.Step >= 10)
            kit.Dome(Gold, 0, height, 0, .8f, .9f);
        else
            kit.HipRoof(grade.Team * 1.1f, 0, height + .06f, 0, 1.65f, .9f, 1.65f);
        // The flag sits in a part of its own, with the origin at the foot of its pole, so it can
        // be moved without the tower.
        using (kit.Part("flutter", 0, height + .8f, 0))
            kit.Flag(grade.Step >= 10 ? grade.Team * 1.15f : Gold, 0, 0, 0, 1.35f, 1);
    }

    private static void Grounds(MeshKit kit, Grade grade)
    {
        foreach (float side in Sides)
        {
            // From step 7 a bastion takes the place of the sandbags and crate, so these do not
            // stand together.
            if (grade.Step >= 7)
                Bastion(kit, grade, side * 2.1f, -1.9f, 1.2f);
            else
                using (kit.At(side * 1.8f, 0, -1.75f))
                {
                    kit.Sandbags(.62f, 0, 90, 270, 5);
                    if (grade.Step >= 2)
                        kit.Sandbags(.6f, .25f, 110, 250, 4);
                    kit.Crate(side < 0 ? Olive : Timber, 0, 0, .1f);
                }
            if (grade.Step >= 9)
                Bastion(kit, grade, side * 2.1f, 2.05f, 2.6f);
            // The front bastion's cone ends at 1.2 + .06 + .85 = 2.11, so a pole that starts at 2
            // has its foot sunk in the tip.
            if (grade.Step >= 12)
                kit.Flag(Gold, side * 2.1f, 2, -1.9f, .8f);
            if (grade.Step >= 3)
                kit.Lamp(side * .8f, 0, -2.4f, .9f);
            if (grade.Step >= 8)
                kit.Block(grade.Step >= 11 ? Brass : Leaf, side * 2.4f, 0, -.2f, .35f, .45f, 2);
        }

        if (grade.Step >= 5)
            kit.Lattice(Red, 1.3f, 2.4f, 1, .5f, .1f, grade.Step >= 6 ? 2.2f : 1.5f, 2, .07f);
    }

    private static void Bastion(MeshKit kit, Grade grade, float x, float z, float height)
    {
        kit.Cylinder(Concrete, x, 0, z, .58f, height, 8, taper: .88f);
        kit.Cylinder(grade.Trim, x, height - .1f, z, .62f, .16f, 8);
        kit.Cone(grade.Team, x, height + .06f, z, .68f, .85f);
    }
}

/*
 * Draws the construction dressing for a plot: Site lays the ground and some materials, and
 * Scaffolding frames a given width and depth and adds a crane when it is wide enough. The two do
 * not call each other.
 */
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>What stands on a plot while work goes on: the bare site of a new building and the scaffolding around any.</summary>
internal static class SiteModels
{
    public static void Site(MeshKit kit, int size)
    {
        using (kit.OnGround())
            kit.Block(Earth, 0, 0, 0, size - .2f, .06f, size - .2f, .05f);
        // The materials are laid out for a plot of size 4 and scaled to fit, so size 2 halves
        // them. The earth slab above is outside this scope and uses the real size.
        using var scaled = kit.At(y: .06f, scale: size / 4f);
        kit.Box(Concrete, 0, 0, 1.05f, 2.4f, .7f, .25f);
        kit.Box(Concrete, 1.08f, 0, .1f, .25f, .45f, 1.7f);
        kit.Cone(Sand, -.7f, 0, -.5f, .65f, .6f, 7);
        kit.IngotStack(Brick, .4f, 0, -.7f, 3, .55f);
        kit.Crate(Timber, -.7f, 0, .5f);
    }

    public static void Scaffolding(MeshKit kit, float width, float depth)
    {
        float height = .7f + MathF.Max(width, depth) * .32f;
        // The index wraps, so Corner(i + 1) closes the ring at i = 3. Quadrants must list
        // neighbouring corners in turn, or the beams would cross the middle.
        Vector3 Corner(int i, float y) =>
            new(Quadrants[i % 4].X * (width / 2 - .12f), y, Quadrants[i % 4].Z * (depth / 2 - .12f));
        for (int i = 0; i < 4; i++)
        {
            kit.Beam(Timber, Corner(i, 0), Corner(i, height + .2f), .13f);
            kit.Beam(Timber * 1.12f, Corner(i, height), Corner(i + 1, height), .11f);
            kit.Rod(Timber * .9f, Corner(i, .4f), Corner(i + 1, height), .05f, 3);
            const int Stripes = 5;
            // A float counter avoids whole-number division in stripe / Stripes. Five stripes make
            // both ends of each rail gold.
            for (float stripe = 0; stripe < Stripes; stripe++)
                kit.Beam(
                    stripe % 2 == 0 ? Gold : Soot,
                    Vector3.Lerp(Corner(i, .35f), Corner(i + 1, .35f), stripe / Stripes),
                    Vector3.Lerp(Corner(i, .35f), Corner(i + 1, .35f), (stripe + 1) / Stripes),
                    .17f
                );
        }
        // Only the width decides: below 3 there is no platform or crane, however deep the plot is.
        if (width < 3)
            return;

        kit.Box(Timber * 1.15f, 0, height + .05f, depth / 2 - .35f, width - .2f, .07f, .55f);
        var foot = Corner(3, 0);
        kit.Lattice(Gold, foot.X + .2f, 0, foot.Z - .2f, .4f, .4f, height + 1.5f, 4, .08f);
        // The origin is the mast's top, so the jib turns about it. For a width of 4 it reaches
        // from -.7 to 2.3, with the counterweight at -.56 and the load at 2.
        using var jib = kit.Part("flutter", foot.X + .2f, height + 1.5f, foot.Z - .2f, yaw: 115);
        kit.Box(Gold, 0, 0, width * .2f, .22f, .2f, width * .75f);
        kit.Block(Iron, 0, -.15f, -width * .14f, .42f, .45f, .45f);
        kit.Cylinder(Soot, 0, -.7f, width * .5f, .03f, .7f, 3);
        kit.Box(Red, 0, -.85f, width * .5f, 1, .16f, .18f);
    }
}

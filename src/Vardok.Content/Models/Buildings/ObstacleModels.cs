/*
 * Builds four obstacle meshes from fixed primitives on the caller's kit. Each method stands alone
 * and returns nothing; no state is kept here, so a change of shape is a change of the numbers in
 * one method.
 */
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>What grows and lies on a plot before it is cleared.</summary>
internal static class ObstacleModels
{
    public static void Forest(MeshKit kit)
    {
        // The ground patch is drawn inside its own scope, which closes before the first trunk, so
        // the trees are not part of the ground layer.
        using (kit.OnGround())
            kit.Mark(Leaf.Towards(Pine, .5f), 0, 0, 0, 6, 6);
        kit.Conifer(Pine, -1.8f, -1.6f, 3.1f);
        kit.Conifer(Pine * 1.12f, 1.7f, 1.9f, 3.9f);
        kit.Conifer(Pine * .9f, .1f, .2f, 4.2f);
        kit.Conifer(Pine * 1.05f, .3f, -2.1f, 2.3f, tiers: 2);
        kit.Conifer(Pine.Towards(Leaf, .4f), -2.1f, .5f, 2.5f, tiers: 2);
        kit.Broadleaf(Leaf, 1.9f, -.9f, 2.8f, bushy: false);
        kit.Broadleaf(Leaf.Towards(Gold, .2f), -1, 2, 2.9f, bushy: false);
    }

    public static void Rock(MeshKit kit)
    {
        kit.Boulder(Stone * 1.1f, .2f, 0, .25f, 1.05f, 1.55f, 1, 7);
        kit.Boulder(Stone * .95f, -.8f, 0, -.35f, .6f, .8f, 2);
        kit.Boulder(Stone * 1.22f, .7f, 0, -.85f, .48f, .55f, 3, 5);
        kit.Boulder(Leaf, -.15f, 0, -1, .28f, .3f, 4, 5);
    }

    public static void Tree(MeshKit kit)
    {
        kit.Broadleaf(Leaf * 1.08f, 0, 0, 2.5f);
        // Apples alternate between two heights by index: even ones hang at 1.75, odd ones at 2.03.
        foreach (var (i, apple) in Around(6, 20).Select(bearing => Polar(bearing, .8f)).Index())
            kit.Ball(Red, apple.X, 1.75f + i % 2 * .28f, apple.Z, .12f, 4);
    }

    public static void Bush(MeshKit kit)
    {
        foreach (var (i, clump) in Around(3, 40).Select(bearing => Polar(bearing, .42f)).Index())
        {
            // Clumps shrink from .58 to .5 to .42, while the colour blend towards Pine falls from
            // .6 to .3 to 0.
            float radius = .58f - i * .08f;
            kit.Ball(Leaf.Towards(Pine, .6f - i * .3f), clump.X, radius * .6f, clump.Z, radius);
            // Using side with opposite signs in x and z sets the two blossoms diagonally across
            // the clump.
            foreach (float side in Sides)
                kit.Box(
                    i == 1 ? White : Gold,
                    clump.X + side * .16f,
                    radius * 1.42f,
                    clump.Z - side * .12f,
                    .08f,
                    .1f,
                    .08f,
                    taper: 1.8f
                );
        }
    }
}

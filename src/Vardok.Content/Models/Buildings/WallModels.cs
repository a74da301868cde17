/*
 * Builds wall pieces whose look comes from one material table and whose height comes from one
 * function, so posts, joints and gates of the same grade match. Post and Gate draw around the
 * current origin, while Joint turns to a bearing first. Run places them side by side for a
 * picture.
 */
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>Wall posts, the joints between them and gates; a base has hundreds, so they are kept very plain.</summary>
internal static class WallModels
{
    /// <summary>
    /// Indexed by Level - 1, so levels 1 to 10 each need a row; a level outside that range throws.
    /// </summary>
    private static readonly (Swatch Body, Swatch Cap)[] Materials =
    [
        (Timber, Timber * 1.2f),
        (Bark * 1.15f, Sand),
        (Stone, Stone * 1.25f),
        (Brick, Concrete),
        (Concrete, White),
        (Concrete * .85f, Orange),
        (Steel, Blue),
        (Slate, Steel * 1.15f),
        (Iron, Red),
        (Soot * 1.4f, Gold),
    ];

    public static void Post(MeshKit kit, Grade grade)
    {
        var (body, cap) = Materials[grade.Level - 1];
        float height = Height(grade);
        float width = grade.Grow(.56f, .76f);
        kit.Box(body, 0, 0, 0, width, height, width, taper: .88f);
        // Pointed caps taper to 0 and start at .88 of the width, equal to the body's narrowed top.
        // Flat caps keep the full width and overhang it.
        bool pointed = grade.Level is <= 2 or >= 9;
        kit.Box(
            cap,
            0,
            height,
            0,
            width * (pointed ? .88f : 1),
            pointed ? .3f : .16f,
            width * (pointed ? .88f : 1),
            taper: pointed ? 0 : .75f
        );
    }

    /// <summary>The stretch from a post to its neighbour one cell away on the given bearing.</summary>
    public static void Joint(MeshKit kit, Grade grade, float bearing)
    {
        using var turned = kit.At(yaw: bearing);
        float half = grade.Grow(.16f, .27f);
        float height = Height(grade) * .82f;
        kit.Extrude(
            Materials[grade.Level - 1].Body * .92f,
            .5f,
            .6f,
            (-half, 0),
            (-half * .8f, height),
            (half * .8f, height),
            (half, 0)
        );
    }

    public static void Gate(MeshKit kit, Grade grade)
    {
        var (body, cap) = Materials[grade.Level - 1];
        float height = Height(grade);
        using var gate = kit.Part("reference");
        foreach (float side in Sides)
        {
            kit.Box(body, side * .6f, 0, 0, .26f, height + .45f, .5f);
            kit.Box(cap, side * .6f, height + .45f, 0, .34f, .24f, .58f, taper: .3f);
            // The leaf's origin is its outer edge, so it can swing there. The bars reach inwards
            // from .475 to .015, leaving a slit of .03 between the leaves. Disposal at the end of
            // each pass keeps the second leaf out of the first.
            using var leaf = kit.Part(side < 0 ? "leaf_left" : "leaf_right", side * .48f);
            // Bars are .28 of the height both in size and in spacing, so the three stack without
            // gaps.
            foreach (var (i, y) in Spread(3, .08f, .08f + height * .56f).Index())
                kit.Box(i == 1 ? White : Red, -side * .235f, y, 0, .46f, height * .28f, .12f);
        }
    }

    /// <summary>A short run of wall as it is pictured in lists, with a post or a gate in the middle.</summary>
    public static void Run(MeshKit kit, Grade grade, bool gate)
    {
        foreach (int x in new[] { -1, 0, 1 })
        {
            using var cell = kit.At(x);
            if (gate && x == 0)
                Gate(kit, grade);
            else
                Post(kit, grade);
            // Bearing 270 points to -x, back to the previous cell, so the first post at -1 has no
            // joint.
            if (!gate && x >= 0)
                Joint(kit, grade, 270);
        }
    }

    private static float Height(Grade grade) => grade.Grow(.7f, 1.05f);
}

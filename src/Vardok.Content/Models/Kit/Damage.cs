/*
 * Derives damaged versions of a piece tree and the scarred ground beneath them. Battered rewrites
 * the faces of the model it is given, in place, while Ruin reads a building's flattened faces and
 * makes a new model from them, and Crater needs no source model. Ruin and Crater share Burn for
 * the scorched ground. The irregularity comes from Noise with fixed seeds, so equal input gives an
 * equal result.
 */
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>Makes the battered and the ruined form of a model out of the whole one.</summary>
public static class Damage
{
    /// <summary>Scorches and dents every piece, leaving the pieces and their pivots as they are.</summary>
    public static Piece Battered(Piece model, float soot = .75f)
    {
        // Soot is sampled in model space before the points move, so its pattern runs on across
        // pieces, while Dent bends each piece about its own pivot. The shift grows with y: (1, 2,
        // 0) becomes (1.1, 1.95, -.06), and points at y 0 stay put.
        foreach (var (piece, toModel) in model.Walk())
            piece.Faces = [.. piece.Faces.Select(face => Scorch(face, toModel, soot).Moved(Dent))];
        return model;
    }

    /// <summary>A burnt plot with the stumps of the building's walls and rubble in its colours.</summary>
    public static Piece Ruin(Piece building, float width, float depth) =>
        Build(kit =>
        {
            float size = MathF.Min(width, depth);
            // A 2 by 3 plot keeps up to 18 faces. At least one must remain, because the rubble
            // takes its colours by index modulo the count.
            var large = building
                .Flatten()
                .Where(face => face.Surface == Surface.Solid && face.Area.Y > -.1f)
                .OrderByDescending(face => face.Area.Length())
                .Take((int)(size * 9))
                .ToList();
            using var body = kit.Part("body");
            Burn(kit, width / 2, depth / 2);
            kit.Stamp(large.Where(IsLowWall).SelectMany(face => Stumps(face, size)));
            for (int i = 0; i < 1 + size * 3; i++)
            {
                var spot = Scatter(i, width, depth);
                float radius = Noise.Between(.12f, .26f, i, 5) * MathF.Sqrt(size);
                var colour = large[i * 5 % large.Count].Colour.Towards(Soot, .35f);
                kit.Boulder(colour, spot.X, 0, spot.Z, radius, radius * 1.1f, i, 4);
            }
            // A size of 2 gives one fallen beam and a size of 1 none; the offset of 40 draws other
            // spots than the boulders use.
            for (int i = 0; i < size - 1; i++)
            {
                var foot = Scatter(i + 40, width, depth);
                kit.Beam(Soot * 1.2f, foot, foot * .5f + Polar(i * 130, .5f, Noise.Between(.4f, .9f, i)), .13f);
            }
        });

    /// <summary>The hole that a mine leaves, for a blast two cells in radius.</summary>
    public static Piece Crater() =>
        Build(kit =>
        {
            using var body = kit.Part("body");
            Burn(kit, 1.1f, 1.1f);
            foreach (var (i, clod) in Around(8).Select(bearing => Polar(bearing, .7f)).Index())
                kit.Boulder(Soil * 1.15f, clod.X, 0, clod.Z, .22f, .16f, i, 4);
        });

    private static void Burn(MeshKit kit, float halfWidth, float halfDepth)
    {
        using var ground = kit.OnGround();
        // The soot lies .02 above the soil so that the two patches do not share a plane.
        foreach (var (colour, reach, y) in new[] { (Soil, 1f, .02f), (Soot * 1.3f, .68f, .04f) })
            kit.Patch(
                colour,
                [
                    .. Around(9)
                        .Select(
                            (bearing, i) =>
                                Polar(bearing, reach * Noise.Between(.9f, 1.05f, i), y)
                                * new Vector3(halfWidth, 1, halfDepth)
                        ),
                ]
            );
    }

    /// <summary>
    /// Stays within .4 of the width and depth from the centre, so the debris lands inside the plot.
    /// </summary>
    private static Vector3 Scatter(int i, float width, float depth) =>
        Polar(i * 137.5f, Noise.Between(.05f, .4f, i, 9)) * new Vector3(width, 0, depth);

    /// <summary>
    /// Accepts faces within about 24 degrees of upright. Stumps relies on the count of exactly two
    /// low points, which become its feet.
    /// </summary>
    private static bool IsLowWall(Face face) =>
        MathF.Abs(Vector3.Normalize(face.Area).Y) < .4f && face.Points.Count(point => point.Y < .25f) == 2;

    /// <summary>The jagged lowest part of a wall, seen from both sides.</summary>
    private static IEnumerable<Face> Stumps(Face wall, float size)
    {
        var feet = wall.Points.Where(point => point.Y < .25f).Select(point => point with { Y = 0 }).ToArray();
        float top = wall.Points.Max(point => point.Y);
        int spans = (int)MathF.Ceiling(Vector3.Distance(feet[0], feet[1]) / .8f);
        Vector3 Foot(float i) => Vector3.Lerp(feet[0], feet[1], i / spans);
        // The height depends on the foot's position alone, so neighbouring stumps agree at the
        // foot they share and their broken edges meet.
        Vector3 Break(Vector3 foot) =>
            foot with
            {
                Y = MathF.Min(top, Noise.Between(.03f, .27f, (int)(foot.X * 9), (int)(foot.Z * 9)) * size),
            };
        for (int i = 0; i < spans; i++)
        {
            var stump = new Face(
                [Foot(i), Foot(i + 1), Break(Foot(i + 1)), Break(Foot(i))],
                wall.Colour.Towards(Soot, .4f)
            );
            yield return stump;
            yield return stump.Flipped();
        }
    }

    private static Face Scorch(Face face, Matrix4x4 toModel, float soot)
    {
        Swatch At(Vector3 point)
        {
            var place = Vector3.Transform(point, toModel);
            float burn = Noise.Smooth(place.X * .9f + place.Y * .6f, place.Z * .9f - place.Y * .5f, 7);
            return face.Colour.Towards(Soot, soot * (burn * 1.3f - .1f));
        }

        // Colour is kept beside Blend because the export still reads it to choose between paint
        // and bare texture.
        return face with
        {
            Blend = [.. face.Points.Select(At)],
        };
    }

    /// <summary>Bends space so gently that markings stay on their walls.</summary>
    private static Vector3 Dent(Vector3 point) =>
        point
        + new Vector3(.05f * point.Y, -.035f * point.Y + .02f * point.X * Math.Clamp(point.Y, 0, 1), -.03f * point.Y);
}

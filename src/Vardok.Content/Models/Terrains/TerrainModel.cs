/*
 * Builds the ground, water, woods and roadside of one landscape into a single kit. Build lays the
 * ground faces first, grouped by place, then roads, river and tufts, then the woods in patches,
 * then the landmarks. The placing is drawn from seeded noise. Trees asks IsFree before it plants,
 * so the clearances there must follow the road, the river and the trade line when these are moved.
 * The kit belongs to the instance and keeps what is put in, so use a new instance for another
 * terrain.
 */
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>The country around a base: the chequered field, a road along the near sides, a river behind and woods beyond.</summary>
public sealed class TerrainModel(Landscape land, bool tradeLine)
{
    /// <summary>
    /// Half the field's side: it runs from -33 to 33 in squares of 1. Woods and Horizon are half
    /// sides too, while Road is the middle line of both roads, one along x and one along z.
    /// </summary>
    private const int Field = 33;
    private const float Road = -36.5f;
    private const float Woods = 84;
    private const float Horizon = 240;

    private readonly MeshKit kit = new();

    public Piece Build()
    {
        // The field comes in tiles, and what lies beyond it in quarters, so that the ground out of sight is not drawn.
        foreach (var tile in Cells().Concat(Outskirts()).GroupBy(TileOf))
            using (kit.Part("ground"))
            using (kit.OnGround())
                kit.Stamp(tile);
        using (kit.Part("ground"))
        using (kit.OnGround())
        {
            Roads();
            River();
            Tufts();
        }

        // The woods come in patches so that those out of sight are not drawn.
        foreach (var patch in Quadrants.SelectMany(quadrant => Trees(quadrant.X, quadrant.Z)).GroupBy(PatchOf))
            using (kit.Part("woods"))
                foreach (var tree in patch)
                    Plant(tree);
        using (kit.Part("landmarks"))
        {
            Roadside();
            if (tradeLine)
                TradeLine();
        }
        return kit.Model;
    }

    /// <summary>A square of the field, or a quarter of the country around it.</summary>
    private static (int, int) TileOf(Face face)
    {
        const int TileCells = 11;
        var centre = face.Centre;
        // Field squares fall into 6 by 6 tiles with indices -3 to 2. The 10 lifts the outer keys
        // to 9 and 11, so a quarter can't be mixed up with a tile. Floor is needed because a plain
        // cast would put -.5 and .5 into the same tile.
        return MathF.Max(MathF.Abs(centre.X), MathF.Abs(centre.Z)) > Field
            ? (Math.Sign(centre.X) + 10, Math.Sign(centre.Z) + 10)
            : ((int)MathF.Floor(centre.X / TileCells), (int)MathF.Floor(centre.Z / TileCells));
    }

    /// <summary>
    /// The river's middle line stays between 38.8 and 45.2, so even its sandy bank, 3.4 to each
    /// side, keeps clear of the field's edge at 33. River, IsFree and the bridge all use this
    /// curve.
    /// </summary>
    private static float RiverAt(float x) => 42 + 2.2f * MathF.Sin(x * .11f) + MathF.Sin(x * .27f + 1);

    private static Face Square(float left, float near, float right, float far, float y, Func<Vector3, Swatch> colourAt)
    {
        Vector3[] points = [new(left, y, near), new(left, y, far), new(right, y, far), new(right, y, near)];
        // The colour is worked out at each corner and blended between them. As it depends on the
        // position, neighbouring squares meet without a visible seam unless the caller tints them.
        return new Face(points, White, Surface.Ground) { Blend = [.. points.Select(colourAt)] };
    }

    private IEnumerable<Face> Cells() =>
        from x in Enumerable.Range(-Field, Field * 2)
        from z in Enumerable.Range(-Field, Field * 2)
        select Square(x, z, x + 1, z + 1, 0, point => Grass(point) * ((x + z) % 2 == 0 ? 1 : .972f));

    private Swatch Grass(Vector3 point)
    {
        float patchy = Noise.Smooth(point.X / 9, point.Z / 9) * .7f + Noise.Smooth(point.X / 3, point.Z / 3, 1) * .3f;
        // The blend to the outside colour starts at 29.5 and would be complete at 36.5, so the
        // field's edge at 33 is halfway there. Further in, the value is negative, and this relies
        // on Towards to hold it at 0.
        float margin = (MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Z)) - 29.5f) / 7;
        return land.Field.Towards(land.Patches, patchy * 1.8f - .4f).Towards(land.Outside, margin);
    }

    private IEnumerable<Face> Outskirts()
    {
        // The 19 inner lines are 8.25 apart, so that the fourth from the middle falls exactly on
        // the field's edge at 33. With other numbers the squares would overlap the field or leave
        // a gap. One wide span on either side reaches the horizon.
        float[] lines = [-Horizon, .. Spread(19, -74.25f, 74.25f), Horizon];
        var spans = lines.Zip(lines.Skip(1)).ToList();
        return from x in spans
            from z in spans
            where x.First < -Field || x.Second > Field || z.First < -Field || z.Second > Field
            select Square(
                x.First - .02f,
                z.First - .02f,
                x.Second + .02f,
                z.Second + .02f,
                -.02f,
                point => land.Outside * (.9f + .18f * Noise.Smooth(point.X / 11, point.Z / 11, 2))
            );
    }

    private void Roads()
    {
        // The darker, wider strip lies below and shows as a border of .35 on both sides. The wheel
        // tracks lie one Skin higher again.
        foreach (var (colour, width, y) in new[] { (land.Road * .88f, 3.6f, 0), (land.Road, 2.9f, Skin) })
        {
            kit.Mark(colour, 0, y, Road, Horizon * 2, width);
            kit.Mark(colour, Road, y, 0, width, Horizon * 2);
        }
        foreach (float side in Sides)
        {
            kit.Mark(land.Road * .93f, 0, Skin * 2, Road + side * .6f, Horizon * 2, .3f);
            kit.Mark(land.Road * .93f, Road + side * .6f, Skin * 2, 0, .3f, Horizon * 2);
        }
    }

    private void River()
    {
        // Stations are 3 apart where the woods are, to follow the bends; beyond them one long
        // stretch runs to the horizon.
        float[] stations = [-Horizon, .. Spread(57, -Woods, Woods), Horizon];
        (Swatch Colour, float Reach, float Y)[] bands =
        [
            (land.Outside.Towards(Sand, .7f), 3.4f, .06f),
            (land.River * 1.12f, 2.6f, .075f),
            (land.River, 1.8f, .09f),
        ];
        // The bands narrow as they rise, from bank to shallows to deep water, so the lower ones
        // show only at the edges.
        foreach (var (from, to) in stations.Zip(stations.Skip(1)))
        foreach (var (colour, reach, y) in bands)
            kit.Patch(
                colour,
                new(from, y, RiverAt(from) - reach),
                new(from, y, RiverAt(from) + reach),
                new(to, y, RiverAt(to) + reach),
                new(to, y, RiverAt(to) - reach)
            );
    }

    /// <summary>Flecks of grass and flowers, flat so that buildings can stand on them.</summary>
    private void Tufts()
    {
        for (int i = 0; i < 260; i++)
        {
            var spot = new Vector3(Noise.Between(-Field, Field, i, 1), .008f, Noise.Between(-Field, Field, i, 2));
            var colour = i % 6 == 0 ? White : Grass(spot) * .87f;
            // Three flat blades fan out at 10, 45 and 80 degrees, each a triangle .12 wide at its
            // foot. Every sixth tuft is a white flower with shorter blades.
            foreach (float bearing in Spread(3, 10, 80))
                kit.Patch(
                    colour,
                    spot + Polar(bearing + 90, .06f),
                    spot + Polar(bearing - 90, .06f),
                    spot + Polar(bearing, i % 6 == 0 ? .22f : .45f)
                );
        }
    }

    /// <summary>Where the trees and boulders of a quarter of the woods stand.</summary>
    private IEnumerable<Tree> Trees(float sideX, float sideZ)
    {
        const float Spacing = 4.6f;
        for (int column = 0; column * Spacing < Woods; column++)
        for (int row = 0; row * Spacing < Woods; row++)
        {
            // With sides of 1 and -1 the four quarters get the seeds 4, 2, -2 and -4. The steps of
            // 10 below keep the draws for z, thinning, variety and boulders apart from one
            // another.
            int seed = (int)(sideX * 3 + sideZ);
            // The spot stays between .1 and .9 of its cell, so trees in neighbouring cells are at
            // least .2 * 4.6 = .92 apart.
            float x = sideX * (column + Noise.Between(.1f, .9f, column, row, seed)) * Spacing;
            float z = sideZ * (row + Noise.Between(.1f, .9f, column, row, seed + 10)) * Spacing;
            float distance = MathF.Max(MathF.Abs(x), MathF.Abs(z));
            // At a density of .8 and a noise of .5 this is .8 * 1.05 * 1.1 = .92 near the field,
            // but .46 beyond 58, where the woods thin out.
            float thickness = land.Density * (.55f + Noise.Smooth(x / 14, z / 14, 3)) * (distance > 58 ? .55f : 1.1f);
            if (!IsFree(x, z) || Noise.At(column, row, seed + 20) > thickness)
                continue;
            yield return new(
                x,
                z,
                Noise.At(column, row, seed + 30),
                Noise.At(column, row, seed + 40) < .1f ? column + row : null
            );
        }
    }

    private static (int, int) PatchOf(Tree tree)
    {
        const float PatchSide = 16;
        return ((int)MathF.Floor(tree.X / PatchSide), (int)MathF.Floor(tree.Z / PatchSide));
    }

    private void Plant(Tree tree)
    {
        // Tests for a value and not for zero, since 0 would be a valid seed. Null means that the
        // landscape's own plant goes here.
        if (tree.Boulder is { } seed)
            kit.Boulder(land.Rock, tree.X, 0, tree.Z, .8f + tree.Variety, .8f + tree.Variety * 1.3f, seed, 5);
        else
            land.Plant(kit, tree.X, tree.Z, tree.Variety);
    }

    /// <param name="Boulder">The boulder's seed, where a boulder stands instead of a tree.</param>
    private readonly record struct Tree(float X, float Z, float Variety, int? Boulder);

    /// <summary>
    /// The sum of 118 cuts off the far corners. The road's strip, -41.5 to -33.5, is shifted
    /// outwards by 1, and the river's reaches .6 past its bank. The last test keeps trees off the
    /// trade line's hill.
    /// </summary>
    private bool IsFree(float x, float z) =>
        MathF.Max(MathF.Abs(x), MathF.Abs(z)) > Field + 1.5f
        && MathF.Abs(x) + MathF.Abs(z) < 118
        && MathF.Abs(x - Road + 1) > 4
        && MathF.Abs(z - Road + 1) > 4
        && MathF.Abs(z - RiverAt(x)) > 4
        && !(tradeLine && x is > 0 and < 48 && MathF.Abs(z) < 8);

    private void Roadside()
    {
        float crossing = RiverAt(Road);
        // The deck is as wide as the road, and its length of 8 covers the river's 6.8 from bank to
        // bank.
        kit.Box(Timber, Road, 0, crossing, 3.6f, .3f, 8);
        foreach (float side in Sides)
        {
            kit.Box(Bark, Road + side * 1.7f, .85f, crossing, .2f, .16f, 8);
            foreach (float z in Spread(5, -3.8f, 3.8f))
                kit.Box(Bark, Road + side * 1.7f, 0, crossing + z, .3f, 1.15f, .3f);
        }
        // Builds the same fence twice, turned by 90 degrees the second time, for the two sides
        // along the roads. The runs of 6 start at -27, -11, 5 and 21, which leaves gaps of 10.
        foreach (float yaw in Spread(2, 0, 90))
        {
            using var verge = kit.At(yaw: yaw);
            foreach (float start in Spread(4, -27, 21))
            {
                kit.Box(White, start + 3, .5f, -Field - .9f, 6, .14f, .1f);
                foreach (float x in Spread(4, start, start + 6))
                    kit.Box(Timber, x, 0, -Field - .9f, .22f, .8f, .22f);
            }
        }
    }

    /// <summary>The stub of track on the trade field and the hill into which it runs.</summary>
    private void TradeLine()
    {
        RailwayModels.Line(kit, [new(30, .04f, 0), new(35, .04f, 0)], 9);
        using (kit.At(34.6f, 0, 0, yaw: 90))
            RailwayModels.Tunnel(kit);
        // The hill's rim, 40.2 - 5.6 = 34.6, meets the tunnel's mouth, and the track's end at 35
        // is hidden inside. The side mounds reach 4.6 + 3.2 = 7.8 from the middle, just within the
        // 8 that IsFree keeps clear.
        kit.Boulder(land.Outside * 1.05f, 40.2f, 0, 0, 5.6f, 6.2f, 3, 8);
        foreach (float side in Sides)
        {
            kit.Boulder(land.Outside * .95f, 38, 0, side * 4.6f, 3.2f, 3.6f, 7);
            kit.Boulder(land.Rock, 34.6f, 0, side * 3.9f, 1.2f, 1.6f, 2);
        }
        // Conifer takes no height, so the frame lifts the tree; 5.4 sinks its foot a little below
        // the hilltop at 6.2.
        using (kit.At(y: 5.4f))
            kit.Conifer(Pine, 40.5f, .8f, 3.4f);
    }
}

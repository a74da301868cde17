/*
 * Renders buildings and tanks to thumbnails, saves them as contact sheets for people to look at,
 * and fails when two that should differ look alike. Both tests build their pictures in the order
 * of the source list, because names and pictures are paired by position. AssertDistinct then
 * compares them pair by pair through Difference, which samples pixels.
 */
using Vardok.Content;
using Vardok.Content.Models;

namespace Vardok.Client.Tests;

public sealed class ModelSheetTests
{
    private const int Cell = 160;

    private static readonly ContentFolder Content = new(Repository.PathOf("content"));

    [Fact]
    public void EveryKindOfBuildingLooksDifferentAndChangesAsItGrows()
    {
        var kinds = BuildingKind.ReadAll(Content);
        // Rendering runs in parallel, but AsOrdered keeps the rows in step with the kinds, which
        // both Zip calls below rely on.
        var rows = kinds
            .AsParallel()
            .AsOrdered()
            .Select(kind =>
            {
                Piece At(int level) => BuildingModels.Posed(kind, kind.GradeAt(level));
                // A kind with a top level of 12 is shown at levels 1, 6, 9 and 12, then battered
                // at 6, then as a ruin. A kind with a single level has just one picture.
                Piece[] forms =
                    kind.TopLevel == 1
                        ? [At(1)]
                        :
                        [
                            At(1),
                            At(kind.TopLevel / 2),
                            At(kind.TopLevel * 3 / 4),
                            At(kind.TopLevel),
                            Damage.Battered(At(kind.TopLevel / 2)),
                            BuildingModels.Ruin(kind),
                        ];
                return forms.Select(Thumbnail.OfBuilding).ToArray();
            })
            .ToList();

        // Six-picture rows come first, three kinds to a line of 18. Single pictures would
        // otherwise shift the rows after them out of line.
        Save("buildings", rows.OrderBy(row => row.Length == 1).SelectMany(row => row), columns: 18);
        AssertDistinct(kinds.Zip(rows, (kind, row) => ($"{kind.Type}", row[0])));
        // Growth is judged by the first, middle and top levels. The three-quarter form is left
        // out, so index 2 in a failure message means the top level.
        foreach (var (kind, row) in kinds.Zip(rows))
            AssertDistinct(row.Take(4).Where((_, i) => i != 2).Select((picture, i) => ($"{kind.Type} {i}", picture)));
    }

    [Fact]
    public void EveryTankAndEveryPaintLooksDifferent()
    {
        var tanks = TankDesign.ReadAll(Content);
        var paints = Liveries.ReadPaints(Content);
        PixelGrid Picture(TankDesign tank, string paint, bool detailed = true) =>
            Thumbnail.OfTank(TankModel.Whole(tank, detailed), Liveries.Paint(paint, tank.Nation, tank.Type));
        var roster = tanks.Select(tank => Picture(tank, Liveries.FactoryPaint)).ToList();
        // Every paint goes on the same tank, so only the paint can make the pictures differ. This
        // needs at least eleven designs.
        var painted = paints.Select(paint => Picture(tanks[10], paint)).ToList();
        // One tank per type is enough for the simple models and wrecks, which are saved for
        // viewing but not compared.
        var plain = tanks.DistinctBy(tank => tank.Type).ToList();

        Save(
            "tanks",
            [
                .. roster,
                .. painted,
                .. plain.Select(tank => Picture(tank, Liveries.FactoryPaint, detailed: false)),
                .. plain.Select(tank => Thumbnail.OfTank(TankModel.Wreck(tank, detailed: false), null)),
                .. SkillModels
                    .Drops.Take(1)
                    .Concat(SkillModels.Bombers)
                    .Concat(SkillModels.Missiles.TakeLast(3))
                    .Select(model => Thumbnail.OfTank(MeshKit.Build(model.Build), null)),
            ],
            columns: 12
        );
        AssertDistinct(tanks.Select(tank => tank.Model).Zip(roster));
        AssertDistinct(paints.Zip(painted));
    }

    /// <summary>
    /// Compares each picture with those before it, so each pair is checked once. More than a tenth
    /// of the sampled pixels must differ. Every 37th pixel is sampled and differs if its channel
    /// gaps add up to more than 40: gaps of 20, 15 and 10 count, three of 10 do not. Pictures in
    /// one call should have equal pixel counts, as both are read at the same indexes.
    /// </summary>
    private static void AssertDistinct(IEnumerable<(string Name, PixelGrid Picture)> subjects)
    {
        var all = subjects.ToList();
        foreach (var (i, one) in all.Index())
        foreach (var other in all.Take(i))
            Assert.True(Difference(one.Picture, other.Picture) > .1f, $"{one.Name} looks like {other.Name}.");
    }

    /// <summary>The share of a sample of pixels that are plainly not the same colour.</summary>
    private static float Difference(PixelGrid one, PixelGrid other) =>
        Enumerable
            .Range(0, one.Pixels.Length / 37)
            .Select(i => (A: one.Pixels[i * 37], B: other.Pixels[i * 37]))
            .Average(pair =>
                Math.Abs(pair.A.R - pair.B.R) + Math.Abs(pair.A.G - pair.B.G) + Math.Abs(pair.A.B - pair.B.B) > 40
                    ? 1f
                    : 0
            );

    private static void Save(string name, IEnumerable<PixelGrid> pictures, int columns) =>
        ContactSheet.Save(name, pictures.Select(picture => picture.ToPng()), columns, new(Cell, Cell));
}

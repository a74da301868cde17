/*
 * Yields one JPEG background for each side, pairing a region, a field colour and a seed with a
 * BattleCamp that paints when Raster.Item's callback runs.
 */
using Vardok.Assets;

namespace Vardok.Content.Pictures;

/// <summary>The ground of both sides' camps on the alliance battle map.</summary>
public sealed class BattleCampGenerator : ArtGenerator
{
    /// <summary>
    /// BattleCamp also reads its colours and places from the last two files, so a new source of
    /// either belongs here.
    /// </summary>
    protected override string[] Sources =>
        [
            "src/Vardok.Content/Pictures/Backdrops/BattleCamp.cs",
            "src/Vardok.Content/Pictures/Backdrops/BattleCampGenerator.cs",
            "src/Vardok.Content/Pictures/Backdrops/Region.cs",
            "src/Vardok.Assets/Layout/MatchBattleMapLayout.cs",
        ];

    protected override string[] Drawings => ["scenery"];

    protected override IEnumerable<ContentItem> Generate(ArtLibrary art, ContentFolder content)
    {
        (string, Region, Color, int)[] sides =
        [
            ("ally", Region.Meadows, MatchBattleMapLayout.AllyField, 5),
            ("enemy", Region.AutumnWoods, MatchBattleMapLayout.EnemyField, 9),
        ];
        // The loop variables are new in each round, so each callback keeps its own side's region,
        // colour and seed.
        foreach ((string side, Region region, Color field, int seed) in sides)
        {
            string name = $"alliance_battle_{side}";
            yield return Raster.Item(
                $"Background/{name}/{name}.jpg",
                BattleCamp.Size,
                1,
                canvas => new BattleCamp(canvas, art, region, field, seed).Paint(),
                Raster.Jpeg
            );
        }
    }
}

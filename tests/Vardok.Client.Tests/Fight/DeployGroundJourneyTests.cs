using SkiaSharp;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests;

/// <summary>The ground on which tanks may enter, as the player sees it at a battle's start.</summary>
public sealed class DeployGroundJourneyTests
{
    private const long Rival = 1006;

    /// <summary>
    /// How much bluer, at the least, a lit cell at the zone's edge is seen than the bare ground beside it, on average:
    /// its blue channel's lead over its green one, in steps of 255, beyond that of the ground. Pale grass, which reads
    /// as more of the ground, leads by some 40.
    /// </summary>
    private const float PlainContrast = 70;

    [Fact]
    public void TheDeployGroundOfARaidIsLitAsPlainlyAsThatOfACampaignBattle()
    {
        float stage;
        using (var campaign = Journey.LogIn(Account.Veteran))
        {
            campaign.OpenStage();
            campaign.SetOut();
            campaign.Picture("BattleView.ground.stage");
            stage = EdgeContrast();
        }
        using var game = Journey.LogIn(Account.Veteran);
        game.OpenRaid(Rival);
        game.SetOut();
        game.Picture("BattleView.ground.raid");
        var raid = EdgeContrast();

        Assert.True(
            stage >= PlainContrast && raid >= PlainContrast,
            $"the lit ground stands out by {stage:F0} in the campaign and by {raid:F0} in the raid"
        );
    }

    /// <summary>
    /// How much bluer the middle of each lit cell along the zone's edge is seen than the middle of the bare cell beside
    /// it, where both are seen clear of the battle's display, on average.
    /// </summary>
    private static float EdgeContrast()
    {
        using var picture = SKBitmap.Decode(Pictures.Draw());
        var zone = MapManager.Instance.EntryPlane.EntryPossibles;
        var built = MapManager
            .Instance.BuildingList.SelectMany(building => building.Footprint.Grown(1).Cells)
            .Select(cell => cell.Idx)
            .ToHashSet();
        var camera = Camera.Main!;
        // Between the display's panels along the top and the cards along the bottom.
        var clear = Rect.FromMinMax(new(0.25f, 0.3f), new(0.75f, 0.75f));
        SKColor? Seen(CellPosition cell)
        {
            var at = camera.WorldToScreenPoint(MapManager.GetPosition(cell)).XY / Screen.Size;
            return clear.Contains(at)
                ? picture.GetPixel((int)(at.X * picture.Width), (int)((1 - at.Y) * picture.Height))
                : null;
        }

        var differences = new List<float>();
        for (var index = 0; index < zone.Length; index++)
        {
            if (!zone[index])
                continue;
            var lit = new CellPosition(index);
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var bare = new CellPosition(lit.IdxX + dx, lit.IdxY + dy);
                if (!bare.Valid || zone[bare.Idx] || built.Contains(bare.Idx))
                    continue;
                if (Seen(lit) is { } a && Seen(bare) is { } b)
                    differences.Add((a.Blue - a.Green) - (b.Blue - b.Green));
            }
        }
        Assert.NotEmpty(differences);
        return differences.Average();
    }
}

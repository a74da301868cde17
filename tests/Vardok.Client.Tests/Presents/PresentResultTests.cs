/*
 * Calls two methods of an open PresentView directly with made-up values, where a full journey
 * would need a separate account for each case. The first test feeds times to a row and reads the
 * age text; the second hands the view finished results and reads the message bands. Both use one
 * view for all their cases, so a case must leave no band behind for the next.
 */
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Events;

/// <summary>What the box says of a present's age and of what its goods did, case by case.</summary>
public sealed class PresentResultTests
{
    /// <summary>
    /// In seconds, like the Unix times from which the ages are reckoned.
    /// </summary>
    private const long Minute = 60;
    private const long Day = 86_400;

    [Fact]
    public void AgesCountByTheDeviceClockAndAPresentFromTheFutureHasJustArrived()
    {
        using var game = Open();
        var view = game.WaitFor<PresentView>();
        game.WaitUntilIdle();
        var row = view.PresentObjects.Single();
        // Taken once for all cases. The clock may run on while they are checked, but each age lies
        // at or just past the start of its unit, so a few seconds more do not change the text.
        var now = TimeService.Instance.RealUnixTime;
        (long Ago, string Text)[] cases =
        [
            (-10 * Minute, "0 min ago"),
            (59 * Minute, "59 min ago"),
            (125 * Minute, "2h ago"),
            (3 * Day + 5, "3d ago"),
            (998 * Day + 5, "998d ago"),
            (999 * Day + 5, "Long ago"),
        ];

        Assert.Equal(
            cases.Select(entry => entry.Text),
            cases.Select(entry => row.CalculationTime(now - entry.Ago, false))
        );
    }

    [Fact]
    public void EachResultHasItsBandInTurnAndASaleOfOtherGoodsHasNone()
    {
        using var game = Open();
        // The same sale of 300 gives Popup041 for AddVardok alone, another set of bands when
        // AddCharacter and a level-up join it, and nothing for BlueprinGacha. A refusal adds
        // Present017 at the end, even with no sale.
        var view = game.WaitFor<PresentView>();
        (ItemEffectType[] Goods, bool LevelUp, int Sale, bool Refused, string[] Bands)[] cases =
        [
            (
                [ItemEffectType.AddVardok, ItemEffectType.AddCharacter],
                true,
                300,
                true,
                [TextId.Present016, TextId.Popup040, TextId.Present017]
            ),
            ([ItemEffectType.AddVardok], false, 300, false, [TextId.Popup041]),
            ([ItemEffectType.BlueprinGacha], false, 300, false, []),
            ([ItemEffectType.AddStone], false, 0, true, [TextId.Present017]),
        ];

        foreach (var (goods, levelUp, sale, refused, bands) in cases)
        {
            // Built by hand and handed only to the view; the server neither sends it nor learns of
            // it.
            var present = new PresentBoxStruct(1, game.UserId)
            {
                PresentItems = new()
                {
                    ListData = [.. goods.Select(effect => new PresentGoodsStruct { EffectType = effect })],
                },
                ItemUseResult = new() { IsSynthesisLevelUp = levelUp, SaleMilitaryCurrency = sale },
            };
            view.CreatePopup(refused, present);
            var shown = new List<string>();
            // Runs as often as bands are expected, so a missing band fails at Find and a case
            // without bands skips the loop.
            for (var band = 0; band < bands.Length; band++)
            {
                var up = game.Find<PopupBlackBand>();
                shown.Add(up.GetComponentInChildren<CustomText>()!.TextId ?? "");
                game.TapBandAway();
                game.WaitUntil(() => up == null);
            }
            // Gives a surplus band a few frames to appear; without them the check for leftovers
            // could pass too early.
            game.Step(3);
            Assert.Equal(bands, shown);
            Assert.Empty(view.BlackBandParent.GetComponentsInChildren<PopupBlackBand>());
        }
    }

    /// <summary>
    /// The single present sent here supplies the row on which the age test calls its method.
    /// </summary>
    private static Journey Open() =>
        Journey.Open(
            new PresentView.Context(),
            arrange: player => player.SendPresent("NoRoomPresent001", "NoRoomPresent002", Items.Stone, 5)
        );
}

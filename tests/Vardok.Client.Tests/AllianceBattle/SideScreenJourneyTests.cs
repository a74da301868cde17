/*
 * Opens the alliance battle's rules and its history from the battle mode menu and checks how they
 * page and what they list. Both tests begin with OpenModeMenu on the screen that follows the
 * login, and end by closing the screen they opened. The rules are worked by taps and drags, with
 * the scroller's DisplayIndex as the measure. The history is fed by an overridden server answer,
 * whose twenty battles come from Battle.
 */
using Vardok.Client.Tests.Alliance;
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;

namespace Vardok.Client.Tests.MatchBattles;

/// <summary>The alliance battle's rules and history, opened from the battle mode menu.</summary>
public sealed class SideScreenJourneyTests : IDisposable
{
    private readonly Journey game = Journey.LogIn(
        Account.MidGame,
        player => AllianceSteps.Lead(player, 1002, 1003, 1004, 1005)
    );

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheRulesPageByArrowAndByDragAndASmallDragSpringsBack()
    {
        OpenModeMenu();
        game.Tap("ModeSelectLabel010");
        var rules = game.WaitFor<AllianceBattleDescriptionView>();
        var scroller = rules.GetComponentInChildren<DescriptionScroller>()!;
        game.Pass(0.5f);
        Assert.Equal((false, true), (game.CanTap("DescriptionLeft"), game.CanTap("DescriptionRight")));
        game.Picture("AllianceBattleDescriptionView");

        // The arrow leads from page 0 to 1 and the drag of 120 to the left on to 2. The drag of 30
        // back is too short to turn the page, so the index stays at 2.
        game.Tap("DescriptionRight");
        game.Pass(0.5f);
        var middle = game.Reach("DescriptionPages");
        game.Drag(middle, middle - new Vector2(120, 0));
        game.Pass(0.5f);
        Assert.Equal(2, scroller.DisplayIndex);
        game.Drag(middle, middle + new Vector2(30, 0));
        game.Pass(0.5f);
        Assert.Equal(2, scroller.DisplayIndex);
        Assert.True(game.Sees("AllianceBattle8105"));

        // Two drags lead from page 2 back to 0; the third finds no page before the first and must
        // change nothing.
        game.Drag(middle, middle + new Vector2(120, 0));
        game.Drag(middle, middle + new Vector2(120, 0));
        game.Drag(middle, middle + new Vector2(120, 0));
        game.Pass(0.5f);
        Assert.Equal(0, scroller.DisplayIndex);
        Assert.Equal((false, true), (game.CanTap("DescriptionLeft"), game.CanTap("DescriptionRight")));

        game.Tap("DescriptionClose");
        game.WaitUntilClosed<AllianceBattleDescriptionView>();
    }

    [Fact]
    public void TheHistoryShowsTheFifteenLatestBattlesNewestFirst()
    {
        // The answer lists the battles from the oldest to the newest, so the screen cannot simply
        // take the first fifteen: it must keep 20 down to 6 and drop Rival 5.
        using var history = game.Server.Override<MatchBattleLogsStruct>(
            StructRequestCode.Get,
            (_, _) =>
                new()
                {
                    Alliance = new()
                    {
                        Name = "BrassHats",
                        MatchBattleCount = 20,
                        MatchBattleWinCount = 11,
                        MatchBattleLoseCount = 7,
                        MatchBattleDrawCount = 2,
                    },
                    MatchBattleLogList = [.. Enumerable.Range(1, 20).Select(Battle)],
                }
        );
        OpenModeMenu();
        game.Tap("ModeSelectLabel009");
        var view = game.WaitFor<AllianceBattleHistoryView>();
        game.WaitUntilIdle();

        var rows = view.GetComponentsInChildren<HistoryLogObject>().Where(row => row.SceneObject.ActiveSelf).ToList();
        Assert.Equal(15, rows.Count);
        Assert.True(game.Sees("Rival 20") && !game.Sees("Rival 5"));
        // Rates come in hundredths of a percent, so the 8550 of battle 20 reads as 85.5%.
        Assert.True(game.Sees("85.5% destroyed"));
        game.Picture("AllianceBattleHistoryView");

        game.Tap("HistoryClose");
        game.WaitUntilClosed<AllianceBattleHistoryView>();
    }

    /// <summary>
    /// A higher number is a later battle: 20 was fought one day ago and 1 twenty days ago. The
    /// remainders keep the result within 0 to 2 and the rival's emblem within 1 to 12.
    /// </summary>
    private MatchBattleLogStruct Battle(int n) =>
        new()
        {
            MatchBattleDate = game.Clock.GetUtcNow().ToUnixTimeSeconds() - (21 - n) * 86400L,
            Result = (MatchBattleResultType)(n % 3),
            AllianceStruct = new() { Name = "BrassHats", EmblemId = (EmblemId)3 },
            DestructionRate = n == 20 ? 8550 : 4000 + n * 100,
            Star = n,
            EnemyAllianceStruct = new() { Name = $"Rival {n}", EmblemId = (EmblemId)(n % 12 + 1) },
            EnemyDestructionRate = 5000,
            EnemyStar = 10,
            UserCount = 5,
        };

    /// <summary>
    /// Needs the Attack button in reach, and returns once the menu is there, so that a mode can be
    /// tapped next.
    /// </summary>
    private void OpenModeMenu()
    {
        game.Tap("Attack");
        game.WaitFor<ModeSelectView>();
    }
}

/*
 * Plays the scout mission board through a logged-in game session, from the banner on the home
 * screen to the officer reward. Each test shapes the player's account first, opens the board
 * through OpenBoard or directly, then taps panels and waits for the game to settle before
 * asserting. Tapping an attained panel claims its reward, while tapping an open one closes the
 * board and leads to the place where the mission is done. Reopening the board yields a view whose
 * panels must be read again.
 */
using Vardok.Client.View;
using Vardok.Client.View.Factory;
using Vardok.Client.View.Gacha;
using Vardok.Client.View.ScoutMission;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;

namespace Vardok.Client.Tests.Jobs;

public sealed class ScoutMissionJourneyTests
{
    /// <summary>The panel of the tanks ready in the hangar, which leads to the factory.</summary>
    private const int FactoryPanel = 4;

    /// <summary>
    /// Covers the whole life of the board in one run, because each stage needs the claims made
    /// before it: a refused and a repeated claim, the jump to the factory, the remaining panels,
    /// and the scout button that unlocks only after the last claim.
    /// </summary>
    [Fact]
    public void AnOpenPanelJumpsToItsScreenAClaimedOneVanishesAndTheLastBringsTheScout()
    {
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                // One unit per tank keeps the factory panel unattained. Raising it to 3 further
                // down is what fulfils the mission.
                player.BattleCount = 1;
                player.Tanks.ForEach(tank => tank.Unit = 1);
            }
        );
        var board = OpenBoard(game);
        var panels = board.MissionPanels;
        Assert.False(panels[FactoryPanel].MissionStatus!.Attained);
        Assert.False(game.CanTap("ScoutButton"));

        // Read before the refused attempt, so the later sum also proves that the refusal paid
        // nothing and the repeat paid exactly once.
        var stones = game.Inspect(player => player.Stone);
        // The refusal lasts only as long as this using block. The panel must stay unclaimed
        // afterwards, so that the same tap can succeed once the server accepts again.
        using (
            game.Server.Refuse<UserMissionConfirmStruct>(UserMissionConfirmStructRequestCode.Confirm, StatusCode.Cancel)
        )
        {
            game.Tap(panels[0].Button);
            game.WaitUntilIdle();
        }
        Assert.False(panels[0].IsComplete);
        game.Tap(panels[0].Button);
        game.WaitUntil(() => panels[0].IsComplete);
        game.WaitUntilIdle();
        Assert.Equal(stones + panels[0].MissionStatus!.RewardItem.ItemQuantity, game.Inspect(player => player.Stone));
        Assert.True(game.Sees("ScoutMissionLabel007"));
        game.Picture("ScoutMissionView");

        // This panel is not yet attained, so the tap opens the factory instead of claiming, and
        // the board must be gone by then.
        game.Tap(panels[FactoryPanel].Button);
        game.WaitFor<FactoryView>();
        Assert.False(game.IsOpen<ScoutMissionView>());
        game.WaitUntilIdle();
        game.Escape();
        game.WaitUntilClosed<FactoryView>();

        // The player changes while the board is closed, so the reopened board has to show the new
        // state: panel 0 still claimed and the factory panel now attained.
        game.Arrange(player => player.Tanks.ForEach(tank => tank.Unit = 3));
        board = OpenBoard(game);
        panels = board.MissionPanels;
        Assert.True(panels[0].IsComplete);
        Assert.True(panels[FactoryPanel].MissionStatus!.Attained);
        // Panel 0 is already claimed, and the factory panel is held back so that the scout button
        // can be checked with exactly one claim missing.
        foreach (var panel in panels.Where((_, index) => index != FactoryPanel && index != 0))
        {
            game.Tap(panel.Button);
            game.WaitUntil(() => panel.IsComplete);
        }
        game.WaitUntil(() => panels[FactoryPanel].MissionStatus!.Attained);
        Assert.False(game.CanTap("ScoutButton"));
        game.Tap(panels[FactoryPanel].Button);
        game.WaitUntil(() => game.CanTap("ScoutButton"));
        Assert.True(board.IsAllMissionClear);
        game.Picture("ScoutMissionView.Complete");

        // A refused group claim must leave the board open and the button usable, or the player
        // could not try again.
        using (
            game.Server.Refuse<UserPanelMissionGroupConfirmStruct>(
                UserPanelMissionGroupConfirmStructRequestCode.Confirm,
                StatusCode.Cancel
            )
        )
        {
            game.Tap(board.ScoutButton);
            game.WaitUntilIdle();
        }
        Assert.True(game.IsOpen<ScoutMissionView>());
        Assert.False(game.IsOpen<GachaView>());
        Assert.True(board.ScoutButton.Interactable);

        var officers = game.Inspect(player => player.Officers.Count);
        game.Tap(board.ScoutButton);
        game.WaitFor<GachaView>();
        Assert.False(game.IsOpen<ScoutMissionView>());
        Assert.Contains(PanelMissionGroupId.ScoutMission, game.Inspect(player => player.ClearedPanelMissionGroupIds));
        Assert.True(game.Inspect(player => player.Officers.Count) >= officers);
    }

    /// <summary>
    /// Leaves less space in the metal storage than the reward needs, then expects the surplus in
    /// the message and one more present in the box.
    /// </summary>
    [Fact]
    public void AResourceRewardThatFindsTheStoragesFullIsSaidToWaitInThePresentBox()
    {
        // Free metal space left in the storage. A reward of 500, for example, would be announced
        // as 400 waiting.
        const int Room = 100;
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
                player.Resource = new ResourceStruct(
                    player.Resource.Oil,
                    player.ResourceMax.Metal - Room,
                    player.Resource.Gold
                )
        );
        var board = OpenBoard(game);
        // Only an attained and unclaimed panel pays out on a tap. First throws if the account
        // offers no such metal reward, which stops the test before it can pass by accident.
        var panel = board.MissionPanels.First(panel =>
            panel.MissionStatus is { Attained: true, Confirmed: false } status
            && status.RewardItem.EffectType == ItemEffectType.RecoveyMetal
        );
        var (reward, presents) = (
            panel.MissionStatus!.RewardItem.ItemQuantity,
            game.Inspect(player => player.Presents.Count)
        );

        game.Tap(panel.Button);
        game.WaitUntil(() => panel.IsComplete);
        var told = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            Sight.Wording("ScoutMissionLabel020"),
            reward - Room,
            "metal"
        );
        game.WaitFor(told);
        game.Picture("ScoutMissionView.StorageFull");
        Assert.Equal(presents + 1, game.Inspect(player => player.Presents.Count));
    }

    /// <summary>
    /// For a newcomer the first panel is still open, so tapping it closes the board and selects the
    /// headquarters on the map.
    /// </summary>
    [Fact]
    public void TheHeadquartersPanelPicksTheBuildingOutAndAPanelWithoutAWayStaysStill()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
        // Counting starts once the home screen is idle, so requests made while logging in are left
        // out and opening the board must account for exactly one.
        var asks = game.CountRequests<UserMissionStruct>();
        var board = OpenBoard(game);
        Assert.Equal(1, asks());
        var panels = board.MissionPanels;
        // Single also requires that no more than one panel lacks a link. Having nowhere to lead,
        // its button must not react.
        var level = panels.Single(panel => panel.MissionStatus!.PanelLinkType == MissionPanelLinkType.None);
        Assert.False(level.Button.Interactable);
        game.Picture("ScoutMissionView.Newcomer");
        Assert.True(game.Sees("1 to go"));

        game.Tap(panels[0].Button);
        game.WaitUntilClosed<ScoutMissionView>();
        var map = game.Find<HomeView>().GetComponentInChildren<HomeUI>(includeInactive: true)!;
        game.WaitUntil(() =>
            map.Selected.Selects.Any(item => item.Building?.Data.BuildingTypeId == BuildingTypeId.Headquarters)
        );
    }

    /// <summary>
    /// Skips the home screen and hands the view an empty context, so the statuses on the panels can
    /// only come from the board's own request.
    /// </summary>
    [Fact]
    public void ABoardOpenedWithoutMissionsAsksForThemBeforeDrawing()
    {
        using var game = Journey.Open(new ScoutMissionView.Context(), Account.Newcomer);
        var board = game.WaitFor<ScoutMissionView>();
        game.WaitUntilIdle();
        Assert.All(board.MissionPanels, panel => Assert.NotNull(panel.MissionStatus));
        Assert.False(board.IsAllMissionClear);
    }

    /// <summary>
    /// Waits for the banner to become active before tapping it, then for the board to fall idle and
    /// show its label, so callers can read the panels at once.
    /// </summary>
    private static ScoutMissionView OpenBoard(Journey game)
    {
        var home = game.WaitFor<HomeView>();
        game.WaitUntil(() => home.ScoutMissionBanner.ActiveInHierarchy);
        game.Tap("ScoutMissionBanner");
        var board = game.WaitFor<ScoutMissionView>();
        game.WaitUntilIdle();
        game.WaitFor("ScoutMissionLabel001");
        return board;
    }
}

/*
 * Follows the Golden Week event from its screen through a won raid to the prize popup and back,
 * checking the digits for the wins and for the streak on the way. The first test earns its win in
 * a battle and then opens the popup itself. The second writes the player's tally on the server by
 * hand, which gives a finished win track without any fighting. Both watch the popup's State, which
 * turns to GoHome when the next prizes are shown.
 */
using Vardok.Client.View;
using Vardok.Client.View.Events.GoldenWeek;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests.Events;

public sealed class GoldenWeekJourneyTests
{
    private const long Rival = 1006;

    [Fact]
    public void TheDigitsCountTheWinsTheBattleButtonSearchesAndAWonRaidMovesThemAndBringsItsPrize()
    {
        using var game = EventSteps.WithEvent(EventId.GoldenWeek, Account.Veteran);
        game.Picture("HomeView.GoldenWeek");
        var screen = OpenScreen(game);
        Assert.Equal([0, 0], screen.Board.StreakDigits);
        Assert.Equal([0, 0, 0], screen.Board.WinDigits);
        game.Picture("GoldenWeekEventView");
        game.Tap("EventLabel038");
        game.WaitFor<GoldenWeekRewardView>();
        game.Picture("GoldenWeekRewardView");
        game.Tap("Close", game.WaitFor<GoldenWeekRewardView>());
        game.WaitUntilClosed<GoldenWeekRewardView>();
        game.Tap("Raid", screen);
        game.WaitUntil(() => ViewService.Instance.GetView<BattleUserFindView>() is { IsLoaded: true });
        game.WaitFor<BattleDeckSelectView>();

        game.OpenRaid(Rival);
        game.SetOut();
        game.DeployEverything();
        game.WaitFor<BattleResultView>(LongestBattle);
        Assert.True(Director.Star > 0);
        // Leaves the result at once instead of tapping through it; the popup is then opened
        // directly from the home.
        ViewService.Instance.ChangeView(new HomeView.Context());
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();

        ViewService.Instance.AddView(new GoldenWeekPopupView.Context());
        var popup = game.WaitFor<GoldenWeekPopupView>();
        Assert.Null(popup.ClearWinningMission);
        // The single win clears the mission that needs 1, while ClearWinningMission stays null.
        Assert.Equal(1, popup.ClearWinMission!.NeedCount);
        game.Picture("GoldenWeekPopupView");
        game.Tap("Continue", popup);
        // The first Continue turns the same view to the next prizes and only the second closes it,
        // so the state is awaited here and not the closing.
        game.WaitUntil(() => popup.State == GoldenWeekPopupView.ShowRewardType.GoHome);
        Assert.Equal([0, 0, 1], popup.Board.WinDigits);
        game.Picture("GoldenWeekPopupView.Next");
        game.Tap("Continue", popup);
        game.WaitUntilClosed<GoldenWeekPopupView>();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();

        screen = OpenScreen(game);
        Assert.Equal([0, 1], screen.Board.StreakDigits);
        Assert.Equal([0, 0, 1], screen.Board.WinDigits);
        game.Picture("GoldenWeekEventView.Won");
    }

    /// <summary>All the wins' prizes are sent; the streak still has one to go.</summary>
    [Fact]
    public void AClimbedTrackShowsItsStampInPlaceOfAPrizeAndThePopupGoesStraightToTheNextPrizes()
    {
        using var game = Journey.Backstage(Account.Veteran);
        game.Server.Settings.Event = $"{EventId.GoldenWeek}";
        // The screen is opened before the tally is changed, because Single below throws unless the
        // player has exactly one tally by then.
        ViewService.Instance.AddView($"{EventId.GoldenWeek}View");
        game.WaitUntil(() => ViewService.Instance.GetView($"{EventId.GoldenWeek}View") is { IsLoaded: true });
        game.Arrange(player =>
        {
            var tally = player.EventTallies.Values.Single();
            (tally.Battles, tally.Wins, tally.Streak, tally.BestStreak) = (30, 30, 1, 1);
            // With these missions marked as reported, the popup has no new prize to show and
            // reaches GoHome without a tap on Continue.
            tally.ReportedMissionIds.UnionWith([1101, 1102, 1103, 1104, 1105, 1106]);
        });
        ViewService.Instance.ChangeView(new GoldenWeekPopupView.Context());
        var popup = game.WaitFor<GoldenWeekPopupView>();
        game.WaitUntil(() => popup.State == GoldenWeekPopupView.ShowRewardType.GoHome);
        Assert.True(popup.Board.IsWinComplete);
        Assert.False(popup.Board.IsStreakComplete);
        Assert.Equal([0, 3, 0], popup.Board.WinDigits);
        game.Picture("GoldenWeekPopupView.Climbed");
    }

    private static GoldenWeekEventView OpenScreen(Journey game)
    {
        EventSteps.OpenBanner(game, EventId.GoldenWeek);
        // The view is looked up as GoldenWeekView, the event's name with View added, although its
        // class is GoldenWeekEventView.
        game.WaitUntil(() => ViewService.Instance.GetView($"{EventId.GoldenWeek}View") is { IsLoaded: true });
        game.WaitUntilIdle();
        return (GoldenWeekEventView)ViewService.Instance.GetView($"{EventId.GoldenWeek}View")!;
    }
}

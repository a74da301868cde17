/*
 * Plays through the week in which the vote and its raid drive run together, and checks that
 * outside the event weeks the home and the mode menu carry nothing of them. The calendar, not the
 * development setting, decides here which events run, so the first test moves the clock before it
 * launches the game. It then goes from the drive's banner to its news page, its view and its raid
 * card, and at last earns a ticket in a battle.
 */
using Vardok.Client.View;
using Vardok.Client.View.Events.Event20170714;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests.Events;

public sealed class EventFrameworkJourneyTests
{
    private const long Rival = 1006;

    [Fact]
    public void TheVoteWeekHangsBothBannersTheDrivesBalloonRaidCardAndRewardDress()
    {
        using var game = new Journey(Account.Veteran);
        // The vote and its raid drive run together, in the year's last week.
        EventSteps.MoveToTheWeekOf(game, EventId.Event20170714Influencer);
        game.Launch();
        EventSteps.ReadNewsAfterTitle(game);
        Assert.Equal([EventId.Event20170714Influencer, EventId.Event20170714Battle], EventService.Instance.EventIds);
        // BannerOf demands exactly one match and throws otherwise, so this also rules out a second
        // banner for the vote.
        Assert.NotNull(EventSteps.BannerOf(EventId.Event20170714Influencer));
        game.Picture("HomeView.Event20170714Battle");

        EventSteps.OpenBanner(game, EventId.Event20170714Battle);
        game.WaitUntil(() => game.IsOpen<WebEventView>());
        game.WaitFor("Raid for your favourite");
        game.Picture("WebEventView.Event20170714Battle");
        game.Tap("Back to the game");
        game.WaitUntilClosed<WebEventView>();

        game.Tap("EventLabel014");
        game.WaitFor<Event20170714BattleView>();
        game.Picture("Event20170714BattleView");
        game.Tap("EventLabel017");
        game.WaitFor("Raid for your favourite");
        game.Tap("Back to the game");
        game.WaitUntilClosed<WebEventView>();
        game.Tap("Close");
        game.WaitUntilClosed<Event20170714BattleView>();

        game.Tap("HomeLabel001");
        var menu = game.WaitFor<ModeSelectView>();
        var card = menu.GetComponentInChildren<Event20170714MultiBattleButton>()!;
        // The drive's card takes the place of the usual raid card, whose label can be tapped
        // outside the event weeks, as the other test shows.
        Assert.False(game.CanTap("ModeSelectLabel005"));
        game.Picture("ModeSelectView.Event20170714Battle");
        game.Tap(card.MultiButton);
        game.WaitUntil(() => ViewService.Instance.GetView<BattleUserFindView>() is { IsLoaded: true });
        game.WaitFor<BattleDeckSelectView>();
        ViewService.Instance.ChangeView(new HomeView.Context());
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();

        var presents = game.Inspect(player => player.Presents.Count);
        game.OpenRaid(Rival);
        game.SetOut();
        game.DeployEverything();
        var reward = WaitForReward(game);
        var frame = reward.FrameImages[0];
        Assert.Equal("Window", frame.Sprite!.Name);
        Assert.NotSame(Plates.Well, reward.FrameImages[1].Sprite);
        game.Picture("EventItemRewardView.Event20170714Battle");
        Assert.Equal(presents + 1, game.Inspect(player => player.Presents.Count));
        // The ticket is looked for at the end of the list, where the newest present is expected.
        Assert.Equal((int)ItemId.Event20170714Ticket, game.Inspect(player => player.Presents[^1].ItemId));
        game.Tap(DialogText.Ok);
        game.WaitUntilClosed<EventItemRewardView>();
    }

    [Fact]
    public void OutsideTheEventWeeksNothingIsPlacedAndTheRaidCardStays()
    {
        using var game = Journey.LogIn(Account.Veteran);
        Assert.Empty(EventService.Instance.EventIds);
        Assert.Empty(game.WaitFor<HomeView>().GetComponentsInChildren<EventDynamicObject>());
        game.Tap("HomeLabel001");
        game.WaitFor<ModeSelectView>();
        Assert.True(game.CanTap("ModeSelectLabel005"));
    }

    private static EventItemRewardView WaitForReward(Journey game)
    {
        game.WaitFor<BattleResultView>(LongestBattle);
        // Tapping stops once the reward is open, so that no tap goes past it. After 20 taps
        // without one, the last WaitFor still has to find it.
        for (var tap = 0; tap < 20 && !game.IsOpen<EventItemRewardView>(); tap++)
            game.TapResult();
        return game.WaitFor<EventItemRewardView>();
    }
}

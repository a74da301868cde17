/*
 * Plays the battle challenge events from the home banner through the challenge view, its prize
 * list and the raid search to the popup that follows a battle. The first test fights two raids in
 * one game, so its second half builds on the counts and prizes that the first raid left. The
 * second test visits two more challenges, relaunching the same game for the last one, and opens
 * their popups directly with the status that their screens already hold.
 */
using Vardok.Client.View;
using Vardok.Client.View.Events.BattleChallenge;
using Vardok.Client.View.Events.Challenges;
using Vardok.Client.View.Events.EV20170628;
using Vardok.Client.View.Events.Event20170802;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests.Events;

public sealed class BattleChallengeJourneyTests
{
    private const long Rival = 1006;

    [Fact]
    public void AWonRaidShowsItsNewPrizesPageByPageThenTheNextOnesAndNotAgainAfterTheNextBattle()
    {
        using var game = EventSteps.WithEvent(EventId.Event20170802BattleChallenge, Account.Veteran);
        game.Picture("HomeView.Event20170802BattleChallenge");
        EventSteps.OpenBanner(game, EventId.Event20170802BattleChallenge);
        var screen = game.WaitFor<Event20170802BattleChallengeView>();
        Assert.All(screen.Panels, panel => Assert.Equal([0, 0, 0], panel.Digits));
        Assert.All(screen.Panels, panel => Assert.False(panel.IsComplete));
        game.Picture("Event20170802BattleChallengeView");
        game.Tap("EventLabel038");
        game.WaitFor<Event20170802BattleChallengeRewardView>();
        game.Picture("Event20170802BattleChallengeRewardView");
        game.Tap("Close", game.WaitFor<Event20170802BattleChallengeRewardView>());
        game.WaitUntilClosed<Event20170802BattleChallengeRewardView>();
        game.Tap("Raid");
        game.WaitUntil(() => ViewService.Instance.GetView<BattleUserFindView>() is { IsLoaded: true });
        game.WaitFor<BattleDeckSelectView>();

        var presents = game.Inspect(player => player.Presents.Count);
        game.OpenRaid(Rival);
        game.SetOut();
        game.DeployEverything();
        var stars = LeaveResult(game);
        Assert.True(stars > 0);

        var popup = game.WaitFor<Event20170802BattleChallengePopupView>();
        var page = popup.ShownPage!;
        Assert.Equal(EventMissionType.Star, KindOf(page));
        Assert.Equal(TextId.event022, page.ItemText.TextId);
        game.Picture("Event20170802BattleChallengePopupView");
        // The first page is noted by hand, since the loop adds a page only once a tap has replaced
        // another. A page still up after two steps is tapped again but not counted twice; the loop
        // ends when ShownPage is null.
        var shown = new List<int> { page.NowMission.MissionId };
        while (popup.ShownPage is { } next)
        {
            game.Tap("EventLabel044", next);
            game.Step(2);
            if (popup.ShownPage is { } following && following != next)
                shown.Add(following.NowMission.MissionId);
        }

        Assert.Equal(ChallengePopupBase.ShowRewardType.GoHome, popup.State);
        Assert.Equal(4, shown.Count);
        game.Picture("Event20170802BattleChallengePopupView.Next");
        // A ladder climbed by two rungs at once pays both, though its page shows the lower.
        Assert.True(game.Inspect(player => player.Presents.Count) >= presents + shown.Count);
        game.Tap("EventLabel046");
        game.WaitUntilClosed<Event20170802BattleChallengePopupView>();
        // The popup's last button leads here without a visit to the home banner. The digits were
        // all zero at the start, so one that is not shows that the raid was counted.
        var again = game.WaitFor<Event20170802BattleChallengeView>();
        Assert.Contains(again.Panels, panel => panel.Digits.Any(digit => digit != 0));
        game.Tap("Close", again);
        game.WaitUntilClosed<Event20170802BattleChallengeView>();

        game.OpenRaid(Rival);
        game.SetOut();
        game.Retreat();
        LeaveResult(game);
        game.WaitFor<HomeView>();
        // Idle is awaited first, so that a popup still on its way would be open by the time its
        // absence is checked.
        game.WaitUntilIdle();
        Assert.False(game.IsOpen<Event20170802BattleChallengePopupView>());
    }

    [Fact]
    public void TheOtherTwoChallengesOpenByTheirEventsNamesAndListTheirLadders()
    {
        // Tanks with no units make Raid below answer with Popup031 and keep the screen open
        // instead of going on to the search.
        using var game = EventSteps.WithEvent(
            EventId.BattleChallenge,
            arrange: player => player.Tanks.ForEach(tank => tank.Unit = 0)
        );
        game.Picture("HomeView.BattleChallenge");
        EventSteps.OpenBanner(game, EventId.BattleChallenge);
        var screen = game.WaitFor<BattleChallengeView>();
        Assert.Equal(2, screen.Panels.Count);
        game.Picture("BattleChallengeView");
        game.Tap("Raid");
        game.WaitFor(TextId.Popup031);
        // Tapped again while the band is still up: there must then be one band, not two stacked.
        game.Tap("Raid");
        game.Step(2);
        Assert.Single(screen.GetComponentsInChildren<PopupBlackBand>());
        Assert.True(game.IsOpen<BattleChallengeView>());
        // The band goes by itself.
        game.Pass(3.5f);
        Assert.Empty(screen.GetComponentsInChildren<PopupBlackBand>());
        game.Tap("EventLabel038");
        game.WaitFor<BattleChallengeRewardView>();
        game.Picture("BattleChallengeRewardView");
        game.Tap("Close", game.WaitFor<BattleChallengeRewardView>());
        game.WaitUntilClosed<BattleChallengeRewardView>();
        ViewService.Instance.AddView(
            new BattleChallengePopupView.Context { BattleChallengeMission = screen.MissionStatus! }
        );
        game.WaitFor<BattleChallengePopupView>();
        game.Picture("BattleChallengePopupView");

        // The event is switched before the relaunch, which starts again from the title; the new
        // event has its own news page to close before its banner is tapped.
        game.Server.Settings.Event = $"{EventId.BattleChallenge20170628}";
        game.Launch();
        EventSteps.ReadNewsAfterTitle(game);
        game.Picture("HomeView.BattleChallenge20170628");
        EventSteps.OpenBanner(game, EventId.BattleChallenge20170628);
        // This view is found by the event's name with View added, BattleChallenge20170628View,
        // which is not its class name, so the result has to be cast below.
        game.WaitUntil(() =>
            ViewService.Instance.GetView($"{EventId.BattleChallenge20170628}View") is { IsLoaded: true }
        );
        game.Picture("EV20170628_BattleChallengeView");
        game.Tap("EventLabel038");
        game.WaitFor<EV20170628_BattleChallengeRewardView>();
        game.Picture("EV20170628_BattleChallengeRewardView");
        var midsummer = (EV20170628_BattleChallengeView)
            ViewService.Instance.GetView($"{EventId.BattleChallenge20170628}View")!;
        game.Tap("Close", game.WaitFor<EV20170628_BattleChallengeRewardView>());
        game.WaitUntilClosed<EV20170628_BattleChallengeRewardView>();
        ViewService.Instance.AddView(
            new EV20170628_BattleChallengePopupView.Context { BattleChallengeMission = midsummer.MissionStatus! }
        );
        game.WaitFor<EV20170628_BattleChallengePopupView>();
        game.Picture("EV20170628_BattleChallengePopupView");
    }

    /// <summary>
    /// Waits out the battle, reads the stars while the result is still open, and only then taps
    /// through it until it closes.
    /// </summary>
    private static int LeaveResult(Journey game)
    {
        game.WaitFor<BattleResultView>(LongestBattle);
        var stars = Director.Star;
        // The limit keeps a stuck result from looping forever: with nothing to tap, 60 rounds of
        // half a second pass 30 seconds. Running out does not fail here; that is left to the
        // caller's next wait.
        for (var tap = 0; tap < 60 && game.IsOpen<BattleResultView>(); tap++)
        {
            if (game.CanTap(DialogText.Ok))
                game.Tap(DialogText.Ok);
            else if (game.CanTap("Continue"))
                game.TapResult();
            else
                game.Pass(0.5f);
        }

        return stars;
    }

    /// <summary>
    /// The kind is what follows the prefix in the object's name: RewardStar gives Star. A name
    /// whose rest is no EventMissionType makes Enum.Parse throw.
    /// </summary>
    private static EventMissionType KindOf(ChallengeRewardPage page) =>
        Enum.Parse<EventMissionType>(page.SceneObject.Name["Reward".Length..]);
}

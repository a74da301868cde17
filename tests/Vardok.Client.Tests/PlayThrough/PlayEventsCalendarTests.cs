/*
 * Plays four tests, one of them for two events, each on a journey of its own that InWeekOf starts
 * with the clock already in the event's week. A test opens the event's screen from its banner,
 * enters a raid through the event's button, lets WinARaid fight it, leaves the result and then
 * checks the counters, presents or votes that the win should have changed. Figures from before the
 * raid are noted first, because most checks compare before and after. The helpers expect a certain
 * screen: WinARaid needs the battle search to be opening, and LeaveResult needs the battle's
 * result.
 */
using Vardok.Client.Tests.Events;
using Vardok.Client.View;
using Vardok.Client.View.Events.BattleChallenge;
using Vardok.Client.View.Events.EV20170628;
using Vardok.Client.View.Events.Event20170714;
using Vardok.Client.View.Events.Event20170802;
using Vardok.Client.View.Events.GoldenWeek;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests.PlayThrough;

/// <summary>
/// Every event of the calendar in its own week of the server's clock, played by a ready account from the news page
/// through its screens, a won raid and the prizes it brings.
/// </summary>
public sealed class PlayEventsCalendarTests
{
    /// <summary>
    /// WinARaid passes this id to OpenRaid, so each raid it fights meets the same opponent.
    /// </summary>
    private const long Rival = 1006;

    [Fact]
    public void TheGoldenWeekCountsAWonRaidAndSendsItsPrize()
    {
        using var game = InWeekOf(EventId.GoldenWeek);
        EventSteps.OpenBanner(game, EventId.GoldenWeek);
        var screen = WaitForScreen<GoldenWeekEventView>(game, EventId.GoldenWeek);
        // The digits stand with the units last: no win reads 0, 0, 0 and the single win checked at
        // the end reads 0, 0, 1.
        Assert.Equal([0, 0, 0], screen.Board.WinDigits);
        game.Picture("PlayEvents.GoldenWeekEventView");
        Rewards<GoldenWeekRewardView>(game, "PlayEvents.GoldenWeekRewardView");

        // Counted before the raid, so that a prize sent at any point up to the check below shows
        // as an increase.
        var presents = Presents(game);
        game.Tap("Raid", screen);
        WinARaid(game);
        LeaveResult(game);

        // Nothing in the game opens the popup of this event: it is reached by its name.
        ViewService.Instance.AddView(new GoldenWeekPopupView.Context());
        var popup = game.WaitFor<GoldenWeekPopupView>();
        // A mission that needs one win is the one that the single raid above can have attained.
        Assert.Equal(1, popup.ClearWinMission!.NeedCount);
        game.Picture("PlayEvents.GoldenWeekPopupView");

        // The prize of what the answer told as new is sent with it.
        Assert.True(Presents(game) > presents);
        // The popup takes two taps: the first brings it to its GoHome state, and the second closes
        // it and leads to the home.
        game.Tap("Continue", popup);
        game.WaitUntil(() => popup.State == GoldenWeekPopupView.ShowRewardType.GoHome);
        game.Picture("PlayEvents.GoldenWeekPopupView.next");
        game.Tap("Continue", popup);
        game.WaitUntilClosed<GoldenWeekPopupView>();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();

        EventSteps.OpenBanner(game, EventId.GoldenWeek);
        // Assigned anew, since the raid left the earlier screen and its board would still hold the
        // digits from before the win.
        screen = WaitForScreen<GoldenWeekEventView>(game, EventId.GoldenWeek);
        Assert.Equal([0, 0, 1], screen.Board.WinDigits);
        game.Picture("PlayEvents.GoldenWeekEventView.won");
    }

    [Theory]
    [InlineData(EventId.BattleChallenge)]
    [InlineData(EventId.BattleChallenge20170628)]
    public void ABattleChallengeCountsAWonRaidOnItsLadders(EventId eventId)
    {
        using var game = InWeekOf(eventId);
        EventSteps.OpenBanner(game, eventId);
        // The view is registered under the event's name, so BattleChallenge gives
        // "BattleChallengeView". Looking it up by this name lets both cases share the steps,
        // although their view classes differ.
        var name = $"{eventId}View";
        WaitForScreen<ViewBase>(game, eventId);
        game.Picture($"PlayEvents.{name}");
        // The type argument must be known at compile time, so each event names its own reward view
        // here.
        if (eventId == EventId.BattleChallenge)
            Rewards<BattleChallengeRewardView>(game, $"PlayEvents.{name}.rewards");
        else
            Rewards<EV20170628_BattleChallengeRewardView>(game, $"PlayEvents.{name}.rewards");

        var presents = Presents(game);
        game.Tap("Raid", ViewService.Instance.GetView(name)!);
        WinARaid(game);
        LeaveResult(game);

        EventSteps.OpenBanner(game, eventId);
        WaitForScreen<ViewBase>(game, eventId);
        game.Picture($"PlayEvents.{name}.won");
        Assert.True(Presents(game) > presents);

        // The result popups of these two are reached by name, with the status their screen was sent.
        if (ViewService.Instance.GetView(name) is BattleChallengeView first)
        {
            // One digit other than zero on any panel is enough, which leaves open which ladder the
            // win counted on.
            Assert.Contains(first.Panels, panel => panel.Digits.Any(digit => digit != 0));
            // The popup is given the status that the loaded screen holds, so it can only be opened
            // after the wait for that screen above.
            ViewService.Instance.AddView(
                new BattleChallengePopupView.Context { BattleChallengeMission = first.MissionStatus! }
            );
            game.WaitFor<BattleChallengePopupView>();
        }
        else
        {
            var midsummer = (EV20170628_BattleChallengeView)ViewService.Instance.GetView(name)!;
            Assert.Contains(midsummer.Panels, panel => panel.Digits.Any(digit => digit != 0));
            ViewService.Instance.AddView(
                new EV20170628_BattleChallengePopupView.Context { BattleChallengeMission = midsummer.MissionStatus! }
            );
            game.WaitFor<EV20170628_BattleChallengePopupView>();
        }
        game.WaitUntilIdle();
        game.Picture($"PlayEvents.{name}.popup");
    }

    [Fact]
    public void TheSummerWeeksRaidDriveBringsTicketsAndTheVoteSpendsThem()
    {
        using var game = InWeekOf(EventId.Event20170714Influencer);
        // The whole list is compared, order included: the week must run these two events and no
        // third one.
        Assert.Equal([EventId.Event20170714Influencer, EventId.Event20170714Battle], EventService.Instance.EventIds);

        EventSteps.OpenBanner(game, EventId.Event20170714Battle);
        game.WaitUntil(() => game.IsOpen<WebEventView>());
        game.WaitFor("Raid for your favourite");
        game.Picture("PlayEvents.WebEventView.Event20170714Battle");
        game.Tap("Back to the game");
        game.WaitUntilClosed<WebEventView>();
        game.Tap("EventLabel014");
        game.WaitFor<Event20170714BattleView>();
        game.Picture("PlayEvents.Event20170714BattleView");
        game.Tap("Close");
        game.WaitUntilClosed<Event20170714BattleView>();

        // The drive's raid: a won one brings a ticket.
        game.Tap("HomeLabel001");
        var menu = game.WaitFor<ModeSelectView>();
        game.Picture("PlayEvents.ModeSelectView.Event20170714Battle");
        // The event's own button is sought inside the mode selection. If the event hasn't put it
        // there the lookup gives null and the test stops here.
        game.Tap(menu.GetComponentInChildren<Event20170714MultiBattleButton>()!.MultiButton);
        WinARaid(game);
        // Taps on through the result until the ticket's notice opens, at most 20 times. Whether it
        // really came is decided by the wait that follows.
        for (var tap = 0; tap < 20 && !game.IsOpen<EventItemRewardView>(); tap++)
            game.TapResult();
        game.WaitFor<EventItemRewardView>();
        game.Picture("PlayEvents.EventItemRewardView");
        game.Tap(DialogText.Ok);
        game.WaitUntilClosed<EventItemRewardView>();
        LeaveResult(game);

        // Cast once to a number, because both the present's items and the player's item counts are
        // keyed by plain integers.
        const int Ticket = (int)ItemId.Event20170714Ticket;
        game.Tap("HomeLabel010");
        var box = game.WaitFor<PresentView>();
        game.WaitUntilIdle();
        // Only the first item of each present is looked at; a ticket further down in a present
        // would not be found.
        var ticket = box.PresentObjects.First(row => row.PresentInfo.PresentItems.ListData[0].ItemId == Ticket);
        game.Tap(ticket);
        game.Picture("PlayEvents.PresentView.ticket");
        game.Tap("DetailReceive");
        game.WaitUntilIdle();
        // An item the player doesn't hold reads as 0, so the check below fails cleanly when the
        // ticket never arrived. The number itself is carried on into each vote check.
        var tickets = game.Inspect(player => player.ItemCounts.GetValueOrDefault(Ticket));
        Assert.True(tickets > 0);
        game.Escape();
        game.WaitUntilClosed<PresentView>();
        game.WaitUntilIdle();

        EventSteps.OpenBanner(game, EventId.Event20170714Influencer);
        var main = game.WaitFor<Event20170714InfluencerView>();
        game.WaitUntilIdle();
        game.Picture("PlayEvents.Event20170714InfluencerView");
        game.Tap("Vote", main);
        var list = game.WaitFor<Event20170714VoteListView>();
        // The candidate's votes are noted before the dialog opens, as the total to add the tickets
        // to.
        var pick = list.VoteCharacters[1];
        var before = pick.CharacterInfo.CharacterVoteCount;
        game.Tap(pick);
        game.Picture("PlayEvents.Event20170714VoteListView");
        game.Tap(list.VoteButton);
        var dialog = game.WaitFor<Event20170714VoteView>();
        // Each tap adds one vote, so with two tickets two taps must bring the dialog's count from
        // zero to 2.
        for (var more = 0; more < tickets; more++)
            game.Tap("More", dialog);
        Assert.Equal(tickets, dialog.Count);
        game.Picture("PlayEvents.Event20170714VoteView");
        game.Tap("Vote", dialog);
        game.WaitUntilClosed<Event20170714VoteListView>();
        game.WaitFor(TextId.event038);
        game.Picture("PlayEvents.Event20170714InfluencerView.voted");
        // This is the player's own total. It equals the tickets only because this account has not
        // voted before.
        Assert.Equal(tickets, main.InfluencerInfo.VoteCount);
        // The candidate is matched by id and not by position. With 10 votes before and 2 tickets,
        // the refreshed list must show 12.
        Assert.Equal(
            before + tickets,
            main.InfluencerInfo.TargetCharacters.ListData.Single(one =>
                one.CharacterId == pick.CharacterInfo.CharacterId
            ).CharacterVoteCount
        );
        Assert.Equal(0, game.Inspect(player => player.ItemCounts.GetValueOrDefault(Ticket)));
    }

    [Fact]
    public void TheLastChallengeOfTheCalendarShowsItsNewPrizesWhenTheRaidIsOver()
    {
        using var game = InWeekOf(EventId.Event20170802BattleChallenge);
        EventSteps.OpenBanner(game, EventId.Event20170802BattleChallenge);
        var screen = game.WaitFor<Event20170802BattleChallengeView>();
        game.WaitUntilIdle();
        // The later check for a digit other than zero proves something only because each panel
        // starts from zero here.
        Assert.All(screen.Panels, panel => Assert.Equal([0, 0, 0], panel.Digits));
        game.Picture("PlayEvents.Event20170802BattleChallengeView");
        Rewards<Event20170802BattleChallengeRewardView>(game, "PlayEvents.Event20170802BattleChallengeRewardView");

        var presents = Presents(game);
        game.Tap("Raid", screen);
        WinARaid(game);
        // Runs only until the result closes. LeaveResult isn't used, because it would tap any Ok
        // it met and wait for an idle home, whereas here a notice is expected to open there.
        for (var tap = 0; tap < 60 && game.IsOpen<BattleResultView>(); tap++)
            if (game.CanTap("Continue"))
                game.TapResult();
            else
                game.Pass(0.5f);

        // Back on the home, its notice shows what the raid attained.
        var popup = game.WaitFor<Event20170802BattleChallengePopupView>(60);
        game.WaitUntilIdle();
        game.Picture("PlayEvents.Event20170802BattleChallengePopupView");
        var pages = 0;
        // Confirms one page per turn until no page is shown. The two steps after the tap let the
        // popup change its page before the condition reads it again.
        while (popup.ShownPage is { } page)
        {
            game.Tap("EventLabel044", page);
            game.Step(2);
            pages++;
        }
        Assert.True(pages > 0);
        // Each page stands for at least one present: with 5 before and 2 pages there must be 7 or
        // more, and presents from elsewhere do no harm.
        Assert.True(Presents(game) >= presents + pages);
        game.Picture("PlayEvents.Event20170802BattleChallengePopupView.next");
        // This button leads straight to the event's screen, so no banner is opened before waiting
        // for it.
        game.Tap("EventLabel046");
        game.WaitUntilClosed<Event20170802BattleChallengePopupView>();
        var again = game.WaitFor<Event20170802BattleChallengeView>();
        game.WaitUntilIdle();
        Assert.Contains(again.Panels, panel => panel.Digits.Any(digit => digit != 0));
        game.Picture("PlayEvents.Event20170802BattleChallengeView.won");
    }

    /// <summary>
    /// Starts the veteran on the Monday of the event's next week in the calendar; reads the news page and waits on the
    /// home.
    /// </summary>
    private static Journey InWeekOf(EventId eventId)
    {
        // Not declared with using, because on success the caller takes over the journey and
        // disposes it. If a step here fails there is no caller to do so, so the catch block
        // disposes it and rethrows.
        var game = new Journey(Account.Veteran);
        try
        {
            // The clock has to move before the launch, so that the login already takes place in
            // the event's week and receives its calendar.
            EventSteps.MoveToTheWeekOf(game, eventId);
            game.Launch();
            game.WaitFor<TitleView>();
            game.Tap("TouchArea");
            game.WaitUntilClosed<TitleView>();
            game.WaitUntil(() => game.IsOpen<WebEventView>());
            game.WaitFor("Back to the game");
            game.Picture($"PlayEvents.WebEventView.news.{eventId}");
            game.Tap("Back to the game");
            game.WaitUntilClosed<WebEventView>();
            game.WaitFor<HomeView>();
            game.WaitUntilIdle();
            // Stops early if the clock landed in the wrong week, where the missing banner would
            // otherwise fail later and less clearly.
            Assert.Contains(eventId, EventService.Instance.EventIds);

            // Every event whose raids count says so over the home's Attack.
            Assert.True(game.Sees(eventId == EventId.Event20170714Influencer ? "EventLabel014" : "EventLabel013"));
            game.Picture($"PlayEvents.HomeView.{eventId}");
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static T WaitForScreen<T>(Journey game, EventId eventId)
        where T : ViewBase
    {
        // The pattern fails on null, on a view of another type and on one still loading, so the
        // cast below can't fail once the wait is over. With ViewBase as T any view under that name
        // will do.
        game.WaitUntil(() => ViewService.Instance.GetView($"{eventId}View") is T { IsLoaded: true });
        game.WaitUntilIdle();
        return (T)ViewService.Instance.GetView($"{eventId}View")!;
    }

    /// <summary>Opens the list of the event's prizes and closes it.</summary>
    private static void Rewards<T>(Journey game, string picture)
        where T : ViewBase
    {
        // The same label opens the prizes on each screen that uses this helper; only the type of
        // the list differs, so callers pass it as T.
        game.Tap("EventLabel038");
        var list = game.WaitFor<T>();
        game.WaitUntilIdle();
        game.Picture(picture);
        game.Tap("Close", list);
        game.WaitUntilClosed<T>();
    }

    /// <summary>From the search that an event's battle button opens, a won raid on a rival of the veteran's strength.</summary>
    private static void WinARaid(Journey game)
    {
        // The search has to be loaded and the deck selection open before the opponent can be
        // replaced.
        game.WaitUntil(() => ViewService.Instance.GetView<BattleUserFindView>() is { IsLoaded: true });
        game.WaitFor<BattleDeckSelectView>();
        game.WaitUntilIdle();
        game.Picture("PlayEvents.BattleDeckSelectView");
        // Puts the fixed rival in place of whoever the search found, so the outcome doesn't hang
        // on the search.
        game.OpenRaid(Rival);
        game.SetOut();
        game.DeployEverything();
        game.WaitFor<BattleResultView>(LongestBattle);
        // At least one star means a win. Checked here, a lost raid fails at its cause and not at a
        // counter or a present later on.
        Assert.True(Director.Star > 0);
    }

    /// <summary>Clicks through the result to the home.</summary>
    private static void LeaveResult(Journey game)
    {
        // Ok is tried before Continue, so a dialog lying over the result is answered first; if
        // neither can be tapped, time passes. The loop ends at the home or after 60 rounds, and
        // the wait below fails if the home never came.
        for (var tap = 0; tap < 60 && !game.IsOpen<HomeView>(); tap++)
            if (game.CanTap(DialogText.Ok))
                game.Tap(DialogText.Ok);
            else if (game.CanTap("Continue"))
                game.TapResult();
            else
                game.Pass(0.5f);
        game.WaitFor<HomeView>(60);
        game.WaitUntilIdle();
    }

    /// <summary>
    /// Counts each present on the server's record, opened or not, so receiving one doesn't by
    /// itself disturb a comparison of before and after.
    /// </summary>
    private static int Presents(Journey game) => game.Inspect(player => player.Presents.Count);
}

/*
 * Tests the local server's seasonal events: which run is under way on a given day, how it is
 * announced, and how missions, prizes and votes answer while it runs. xUnit builds the class anew
 * for each test case, so a case has its own server, clock and logged-in player. A test chooses its
 * event either by moving the clock with Advance, which leaves the choice to the calendar, or by
 * naming it in Settings.Event, which overrides the calendar in development. It then sends requests
 * through the client and reads the stored player back with Inspect.
 */
using System.Text;

namespace Vardok.LocalServer.Tests;

public sealed class EventTests : IDisposable
{
    /// <summary>The test server's clock starts on Tuesday 1 January, in a quiet week.</summary>
    private const long Day = 86_400;
    private const long Rival = 1006;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public EventTests() => client = server.Login(Account.MidGame);

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Days are added to 1 January, so 35 is Tuesday 5 February and 120 is 1 May. Day 365 is the
    /// next New Year and quiet again, and 485 is 120 + 365, which must bring back the event of day
    /// 120. The lists are compared in order, so on day 357 the vote has to come before the battle
    /// that shares its week.
    /// </summary>
    [Theory]
    [InlineData(0, new EventId[] { })]
    [InlineData(35, new[] { EventId.BattleChallenge })]
    [InlineData(62, new EventId[] { })]
    [InlineData(120, new[] { EventId.GoldenWeek })]
    [InlineData(174, new[] { EventId.BattleChallenge20170628 })]
    [InlineData(219, new[] { EventId.Event20170802BattleChallenge })]
    [InlineData(287, new[] { EventId.BattleChallenge })]
    [InlineData(357, new[] { EventId.Event20170714Influencer, EventId.Event20170714Battle })]
    [InlineData(365, new EventId[] { })]
    [InlineData(485, new[] { EventId.GoldenWeek })]
    public void EachEventRunsInItsWeekOfTheYearAndComesBackTheYearAfter(int days, EventId[] running)
    {
        server.Advance(days * Day);

        Assert.Equal(running, Home().Events);
    }

    /// <summary>
    /// A run includes its first second and excludes EndsAt: one second before the end Next still
    /// gives the same run, and at EndsAt it gives the following one. That one starts 364 days
    /// later, not 365, because 52 whole weeks keep the start on a Monday: 23 December 2030 is
    /// followed by 22 December 2031.
    /// </summary>
    [Fact]
    public void TheNextRunOfAnEventIsTheOneUnderWayOrTheFirstToCome()
    {
        const EventId Vote = EventId.Event20170714Influencer;
        var now = server.Game.Transact(transaction => transaction.Now);
        var vote = EventCalendar.Next(TestServer.World, Vote, now)!;
        Assert.Equal(new DateTimeOffset(2030, 12, 23, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), vote.StartsAt);
        Assert.Equal(vote, EventCalendar.Next(TestServer.World, Vote, vote.EndsAt - 1));
        Assert.Equal(vote.StartsAt + 364 * Day, EventCalendar.Next(TestServer.World, Vote, vote.EndsAt)!.StartsAt);

        // Advance takes seconds, so this lands exactly on the run's first second, and Home must
        // already list the event.
        server.Advance(vote.StartsAt - now);
        Assert.Contains(Vote, Home().Events);
    }

    /// <summary>
    /// The setting is read as an event's name or as its number, 4 being the influencer vote. The
    /// clock stays in the quiet first week, so whatever Home lists comes from the setting, and once
    /// Development is off the same setting yields nothing.
    /// </summary>
    [Fact]
    public void TheDevelopmentSettingRunsOneEventAloneAndOnlyInDevelopment()
    {
        server.Game.Settings.Event = "Event20170802BattleChallenge";
        Assert.Equal([EventId.Event20170802BattleChallenge], Home().Events);

        server.Game.Settings.Event = "4";
        Assert.Equal([EventId.Event20170714Influencer], Home().Events);

        server.Game.Settings.Development = false;
        Assert.Empty(Home().Events);
    }

    /// <summary>
    /// The same run is announced to two bare players who differ only in their id, so the id alone
    /// decides: 1004 counts as a rival, 10,001 does not.
    /// </summary>
    [Fact]
    public void ARivalIsNeverToldTheNews()
    {
        var run = new EventRun(EventId.GoldenWeek, 0, Day);
        Assert.False(new Player { UserId = 1004 }.Announce([run]));
        Assert.True(new Player { UserId = 10_001 }.Announce([run]));
    }

    /// <summary>
    /// Asking for Home uses the news up, so the flag is true once and then false for the same run.
    /// The clock goes to day 35, then 120, then 485. The last two are both Golden Week, a year
    /// apart, which shows that news is remembered by run and not by event.
    /// </summary>
    [Fact]
    public void EachRunIsNewsOnceAndTheNextRunIsNewsAgain()
    {
        server.Advance(35 * Day);
        Assert.True(Home().NewEventFlag);
        Assert.False(Home().NewEventFlag);

        server.Advance(85 * Day);
        Assert.True(Home().NewEventFlag);

        server.Advance(365 * Day);
        Assert.True(Home().NewEventFlag);
    }

    /// <summary>
    /// The clock stands in a quiet week, yet numbers 4 and 1 open their pages, so a page does not
    /// need its event to be running. An unknown number such as 99 gets the same page as no number.
    /// </summary>
    [Theory]
    [InlineData("?EventId=4", "Who leads the front?")]
    [InlineData("?EventId=1", "Golden Week is on")]
    [InlineData("?EventId=99", "All quiet")]
    [InlineData("", "All quiet")]
    public void AnEventsPageIsFoundByItsNumberOrShowsTheQuiet(string query, string heading)
    {
        Assert.Contains(heading, Page(query));
    }

    [Fact]
    public void WithoutANumberTheRunningEventsPageTellsWhenItEnds()
    {
        server.Advance(35 * Day);

        // Day 35 is Tuesday 5 February, and the week's run closes with the Sunday after it, so the
        // page names the last day of the run.
        Assert.Contains("Until Sunday 10 February", Page(""));
    }

    [Fact]
    public void ARaidClimbsEveryLadderOfTheChallengeAndItsPrizesAreToldOnceAndSentOnce()
    {
        server.Game.Settings.Event = $"{EventId.Event20170802BattleChallenge}";
        // The account may hold presents already, so the prizes are counted as a difference from
        // this figure, taken before the raid.
        var presents = client.Inspect(player => player.Presents.Count);
        client.Ok(FoughtBattle.Raid(server, client, Rival, out _));

        var status = Challenge(EventId.Event20170802BattleChallenge);
        // Nothing is removed from the dictionary, so its keys come out in the order of the answer,
        // and the comparison below checks the order of the ladders as well as their presence.
        var kinds = status.EventMissionTypes.ToDictionary(kind => kind.MissionType);
        Assert.Equal(
            [
                EventMissionType.DestoryHeadquarter,
                EventMissionType.DestoryBuilding,
                EventMissionType.Win,
                EventMissionType.Star,
            ],
            kinds.Keys
        );
        Assert.Equal(
            (1, 1, 3),
            (
                kinds[EventMissionType.DestoryHeadquarter].KeepCount,
                kinds[EventMissionType.Win].KeepCount,
                kinds[EventMissionType.Star].KeepCount
            )
        );
        // The number of attained missions is taken from the answer, not written here, so the test
        // holds whatever the ladders' steps are: one new present for each mission told.
        var told = status
            .EventMissionTypes.SelectMany(kind => kind.EventMissions)
            .Where(mission => mission.Attained)
            .ToList();
        Assert.All(told, mission => Assert.False(mission.Confirmed));
        Assert.Equal(presents + told.Count, client.Inspect(player => player.Presents.Count));

        // Asking again turns the attained missions to confirmed and must add no present. A
        // challenge other than the running one answers with no ladders.
        var again = Challenge(EventId.Event20170802BattleChallenge)
            .EventMissionTypes.SelectMany(kind => kind.EventMissions);
        Assert.All(again.Where(mission => mission.Attained), mission => Assert.True(mission.Confirmed));
        Assert.Equal(presents + told.Count, client.Inspect(player => player.Presents.Count));
        Assert.Empty(Challenge(EventId.BattleChallenge).EventMissionTypes);
    }

    [Fact]
    public void GoldenWeekCountsWinsAndTheStreakWhichALostRaidEndsButTheBestStreakKeepsItsPrizes()
    {
        server.Game.Settings.Event = $"{EventId.GoldenWeek}";
        client.Ok(FoughtBattle.Raid(server, client, Rival, out _));
        client.Ok(FoughtBattle.Raid(server, client, Rival, out _));
        // The third raid is turned into a defeat by hand, with no star and no destruction, before
        // it is sent. Three battles then hold two wins, a current streak of 0 and a best streak of
        // 2.
        var lost = FoughtBattle.Raid(server, client, Rival, out _, logged: false);
        lost.Star = 0;
        lost.DestructionRate = 0;
        client.Ok(lost);

        var week = client.Ok(UserGoldenWeekMissionStruct.GetFactory());
        Assert.Equal(
            (3, 2, 0, 2),
            (week.BattleCount, week.WinCount, week.WinningStreakCount, week.MaxWinningStreakCount)
        );
        // The mission for two wins in a row is attained although the current streak is 0, so it is
        // measured against the best streak. The next request for the same mission finds it
        // confirmed.
        var streakOf2 = week.Statuses.Single(mission =>
            mission is { MissionType: GoldenWeekMissionType.WinningStreak, NeedCount: 2 }
        );
        Assert.True(streakOf2.Attained);
        Assert.True(
            client
                .Ok(UserGoldenWeekMissionStruct.GetFactory())
                .Statuses.Single(mission => mission.MissionId == streakOf2.MissionId)
                .Confirmed
        );

        server.Game.Settings.Event = "";
        Assert.Empty(client.Ok(UserGoldenWeekMissionStruct.GetFactory()).Statuses);
    }

    /// <summary>
    /// The player holds 10 tickets: 3 are accepted and 11 are more than he has. An officer who is
    /// no candidate, a vote of 0 tickets and a vote outside the event are cancelled.
    /// </summary>
    [Theory]
    [InlineData(true, 1001, 3, StatusCode.Ok)]
    [InlineData(true, 1001, 11, StatusCode.NoResource)]
    [InlineData(true, 9000001, 1, StatusCode.Cancel)]
    [InlineData(true, 1001, 0, StatusCode.Cancel)]
    [InlineData(false, 1001, 1, StatusCode.Cancel)]
    public void AVoteSpendsHeldTicketsOnACandidateWhileTheVoteRuns(
        bool running,
        int officer,
        int tickets,
        StatusCode status
    )
    {
        server.Game.Settings.Event = running ? $"{EventId.Event20170714Influencer}" : "";
        client.Arrange(player => player.ItemCounts[(int)ItemId.Event20170714Ticket] = 10);
        var before = client.Ok(Event20170714InfluencerStruct.GetFactory());

        var vote = client.Send(Event20170714VoteItemStruct.UseFactory(officer, tickets));

        Assert.Equal(status, vote.StatusCode);
        // A refused vote must leave the 10 tickets untouched, while the accepted one leaves 7.
        var spent = status == StatusCode.Ok ? tickets : 0;
        Assert.Equal(10 - spent, client.Inspect(player => player.ItemCounts[(int)ItemId.Event20170714Ticket]));
        if (status != StatusCode.Ok)
            return;
        // The 3 here and in the last line is the ticket count of the one accepted case, so another
        // accepted row with a different count would need these figures changed. Before voting the
        // player's rank is int.MaxValue, which stands for unranked.
        Assert.Equal(
            (3, 1, officer),
            (vote.EventUserInfo.VoteCount, vote.EventUserInfo.VoteRanking, vote.EventUserInfo.LastVoteCharacterId)
        );
        Assert.Equal(int.MaxValue, before.VoteRanking);
        Assert.Equal(Votes(before, officer) + 3, Votes(client.Ok(Event20170714InfluencerStruct.GetFactory()), officer));
    }

    /// <summary>
    /// Single throws unless the officer is listed exactly once, so this may be asked only about a
    /// candidate, which is why the refused cases return before it.
    /// </summary>
    private static int Votes(Event20170714InfluencerStruct standing, int officer) =>
        standing.TargetCharacters.ListData.Single(candidate => candidate.CharacterId == officer).CharacterVoteCount;

    /// <summary>
    /// Asking has an effect: attained missions are unconfirmed in the first answer and confirmed in
    /// the next, so an extra call changes what a test sees.
    /// </summary>
    private UserEventMissionStatusStruct Challenge(EventId eventId) =>
        client.Ok(UserEventMissionStatusStruct.GetFactory(eventId));

    /// <summary>
    /// Asking has an effect here too, since it uses up the news flag of the current run.
    /// </summary>
    private HomeStruct Home() => client.Ok(HomeStruct.GetFactory());

    private string Page(string query) =>
        Encoding.UTF8.GetString(
            server.Game.Handle(new WebCall(new Uri($"http://localhost/Event/IndexSP{query}"))).Body
        );
}

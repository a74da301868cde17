using System.Text;

namespace Vardok.LocalServer.Tests;

public sealed class EventTests : IDisposable
{
    /// <summary>The test server's clock starts on a Tuesday of the calendar's quiet week; its first week begins 5.5 days on.</summary>
    const long Day = 86_400;

    readonly TestServer server = new();
    readonly TestClient client;

    public EventTests() => client = server.Login(Account.MidGame);

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(0, new EventId[] { })]
    [InlineData(6, new[] { EventId.GoldenWeek })]
    [InlineData(13, new[] { EventId.BattleChallenge })]
    [InlineData(20, new[] { EventId.BattleChallenge20170628 })]
    [InlineData(27, new[] { EventId.Event20170714Influencer, EventId.Event20170714Battle })]
    [InlineData(34, new[] { EventId.Event20170802BattleChallenge })]
    [InlineData(41, new EventId[] { })]
    [InlineData(76, new[] { EventId.GoldenWeek })]
    public void TheCalendarRunsEachEventInItsWeekAndStartsAgainAfterTenWeeks(int days, EventId[] running)
    {
        server.Advance(days * Day);

        Assert.Equal(running, Home().Events);
    }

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

    [Fact]
    public void EachRunIsNewsOnceAndTheNextRunIsNewsAgain()
    {
        server.Advance(6 * Day);
        Assert.True(Home().NewEventFlag);
        Assert.False(Home().NewEventFlag);

        server.Advance(7 * Day);
        Assert.True(Home().NewEventFlag);

        server.Advance(EventCalendar.CycleWeeks * 7 * Day);
        Assert.True(Home().NewEventFlag);
    }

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
        server.Advance(27 * Day);

        Assert.Contains("Until Sunday 3 February", Page(""));
    }

    HomeStruct Home() => client.Ok(HomeStruct.GetFactory());

    string Page(string query) =>
        Encoding.UTF8.GetString(
            server.Game.Handle(new WebCall(new Uri($"http://localhost/Event/IndexSP{query}"))).Body
        );
}

/*
 * Tests how login bonuses are granted as days pass. A request for the home answer both reports and
 * pays the day's bonuses: the first request of a day carries a list, and a repeat carries null.
 * The tests therefore log a player in, move the server's clock, ask through Home, and compare the
 * count of bonus presents before and after. xUnit builds the class anew for each test case, so no
 * clock or player carries over from one to the next.
 */
namespace Vardok.LocalServer.Tests;

public sealed class LoginBonusTests : IDisposable
{
    private const long Day = 86_400;

    /// <summary>A test login that no ready account answers makes a new player, as a new device does.</summary>
    private const long NewPlayer = 77;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>Other presents come at the turn of a day too, such as the rankings' rewards.</summary>
    private static int BonusPresents(Player player) =>
        player.Presents.Count(present => present.Description == "Login016");

    /// <summary>
    /// Asking changes the player, so keep the answer if it is needed twice; a second call on the
    /// same day gives null.
    /// </summary>
    private static UserLoginBonusList? Home(TestClient client) => client.Ok(HomeStruct.GetFactory()).LoginBonuses;

    [Fact]
    public void EachDayBringsTheNextDayOfEachBonusOnceUntilTheBeginnersRunsOut()
    {
        var client = server.Login(NewPlayer);
        var beginnerDays = TestServer.World.LoginBonuses.Single(cycle => cycle.Type == LoginBonusType.Beginner).Days;
        var dailyDays = TestServer.World.LoginBonuses.Single(cycle => cycle.Type == LoginBonusType.Daily).Days.Count;

        // The day of the account's making is its first day.
        for (var day = 1; day <= beginnerDays.Count + 1; day++)
        {
            if (day > 1)
                server.Advance(Day);
            // Counted after the clock moves but before Home is asked, so the difference at the end
            // of the round is what Home paid.
            var presents = client.Inspect(BonusPresents);
            var bonuses = Home(client)!.ListData;
            Assert.Null(Home(client));

            var daily = bonuses[0];
            // The daily bonus starts over when its days run out, and the loop count rises. With a
            // cycle of 7 days, day 8 would give 7 % 7 + 1 = day 1 and 7 / 7 + 1 = loop 2.
            Assert.Equal(
                (LoginBonusType.Daily, "Daily", (day - 1) % dailyDays + 1, (day - 1) / dailyDays + 1),
                (daily.LoginBonusType, daily.EventPanel, daily.UserLoginDayCount, daily.UserLoginLoopCount)
            );
            Assert.Equal(
                Enumerable.Range(1, dailyDays),
                daily.LoginBonusList.ListData.Select(entry => entry.LoginCount)
            );
            // The loop runs one day past the beginner's cycle, so its last round proves that this
            // bonus ends instead of starting over.
            var isBeginner = day <= beginnerDays.Count;
            Assert.Equal(isBeginner ? 2 : 1, bonuses.Count);
            if (isBeginner)
                Assert.Equal((LoginBonusType.Beginner, day), (bonuses[1].LoginBonusType, bonuses[1].UserLoginDayCount));
            // Day counts start at 1 and the list at 0. Each good in the day's entry is expected as
            // one present of its own.
            var goods = bonuses.Sum(bonus =>
                bonus.LoginBonusList.ListData[bonus.UserLoginDayCount - 1].Bonus.ListData.Count
            );
            Assert.Equal(presents + goods, client.Inspect(BonusPresents));
        }
    }

    [Fact]
    public void ANewPlayersFirstRunHoldsTheFirstDayUntilItEnds()
    {
        var client = server.Login(NewPlayer);
        var steps = TutorialHelper.GetProgresses(TutorialType.Start);
        client.Arrange(player => player.TutorialSteps[TutorialType.Start] = steps[0]);
        Assert.Null(Home(client));
        Assert.Equal(0, client.Inspect(BonusPresents));

        // Saving the last step ends the tutorial. The day held back until then is paid as day 1 of
        // both bonuses, not lost.
        client.Arrange(player => player.SaveTutorialStep(TutorialType.Start, steps[^1]));
        Assert.Equal([1, 1], Home(client)!.ListData.Select(bonus => bonus.UserLoginDayCount));
        Assert.Null(Home(client));
    }

    [Theory]
    [InlineData(Account.Newcomer)]
    [InlineData(Account.MidGame)]
    [InlineData(Account.Veteran)]
    public void TheReadyAccountsKeepTheirDaysAsTheyAre(Account account)
    {
        var client = server.Login(account);
        int Granted() => client.Inspect(player => player.Presents.Count(present => present.Description == "Login016"));
        var waiting = Granted();
        server.Advance(3 * Day);
        Assert.Null(Home(client));
        Assert.Equal(waiting, Granted());
    }

    [Fact]
    public void TheDayTurnsByTheServersClockAndItsCountOutlastsARestart()
    {
        using var folder = new TemporaryFolder();
        using var stored = new TestServer(folder["server.db"]);
        var client = stored.Login(NewPlayer);
        Assert.Equal(1, Home(client)!.ListData[0].UserLoginDayCount);
        // The first part runs to the next midnight, the rest to one minute before the midnight
        // after. From 10:00 that is 50,400 + 86,340 = 136,740 seconds, which lands on 23:59 of the
        // second day.
        stored.Advance(Day - stored.Now % Day + Day - 60);
        Assert.Equal(2, Home(client)!.ListData[0].UserLoginDayCount);

        stored.Restart();
        client = stored.Login(NewPlayer);
        Assert.Null(Home(client));
        // Two minutes cross midnight, so a third day counts though far less than 24 hours passed
        // since the last bonus.
        stored.Advance(120);
        Assert.Equal(3, Home(client)!.ListData[0].UserLoginDayCount);
    }
}

/*
 * Plays two day changes on one account and checks that each new day's first start stamps the daily
 * and the beginner's bonus and puts their presents into the box. Each round of the loop jumps the
 * clock by a day, relaunches, follows the panels by tapping, and then relaunches once more to see
 * that nothing opens twice. The taken days and the expected presents are carried from round to
 * round and compared with the server's record, so the rounds can't be run apart.
 */
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.PlayThrough;

/// <summary>The daily bonus over two days of the server's clock, as the ready account that takes it plays them.</summary>
public sealed class PlayEventsLoginBonusTests : IDisposable
{
    private readonly Journey game = Journey.LogIn(Account.Regular);

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachNewDayStampsItsBonusOnceAndSendsItsPresentToTheBox()
    {
        // The account's own first day counts as taken.
        game.WaitUntil(() => game.Find<HomeView>().IsEndNotice);
        Assert.False(game.IsOpen<LoginBonusView>());
        // Serves two ends: the number of days already stamped, and the zero-based index of the
        // item to be stamped next.
        var taken = game.Inspect(player => player.LoginBonusDaysTaken.GetValueOrDefault(LoginBonusType.Daily));
        var presents = 0;

        for (var day = 1; day <= 2; day++)
        {
            // The bonus is shown at a start of the game, so the jump alone would not bring it up.
            game.JumpAhead(TimeSpan.FromDays(1));
            game.Relaunch();
            var panel = WaitForPanel();
            // The first four items must be received exactly up to the days taken: with one day
            // taken the row reads true, false, false, false.
            Assert.Equal(
                Enumerable.Range(0, 4).Select(index => index < taken),
                panel.Items.Take(4).Select(item => item.IsReceived)
            );
            Assert.True(game.Sees(TextId.Login003));
            game.Picture($"PlayEvents.LoginBonusView.day{day}");

            game.Tap("LoginBonusTouch");
            var view = game.Find<LoginBonusView>();
            game.WaitUntil(() => view.State == LoginBonusView.ShowingState.EndShowGetItem);
            // With one day taken, the item at index 1 is now stamped and the wording names day 2,
            // hence the plus one below.
            Assert.True(panel.Items[taken].IsReceived);
            game.WaitFor(Wording(TextId.Login001, taken + 1));
            game.Picture($"PlayEvents.LoginBonusView.day{day}.stamped");

            // The account is new to the server, so the beginner's bonus follows with its own day.
            game.Tap("LoginBonusTouch");
            var beginner = WaitForPanel(LoginBonusType.Beginner);
            Assert.False(panel.SceneObject.ActiveSelf);
            // The beginner's bonus starts from nothing, so it runs one behind the loop: no stamps
            // before day 1, one before day 2.
            Assert.Equal(day - 1, beginner.Items.Count(item => item.IsReceived));
            game.Picture($"PlayEvents.LoginBonusView.day{day}.beginner");
            game.Tap("LoginBonusTouch");
            game.WaitUntil(() => view.State == LoginBonusView.ShowingState.EndShowGetItem);
            Assert.True(beginner.Items[day - 1].IsReceived);
            game.Picture($"PlayEvents.LoginBonusView.day{day}.beginnerStamped");
            game.Tap("LoginBonusTouch");
            game.WaitUntilClosed<LoginBonusView>();
            game.WaitUntil(() => game.Find<HomeView>().IsEndNotice);
            game.WaitUntilIdle();

            taken++;
            Assert.Equal(taken, game.Inspect(player => player.LoginBonusDaysTaken[LoginBonusType.Daily]));
            // The sum runs on over both days, because the presents stay unopened in the box until
            // the loop is over. Each good counts as one present.
            presents += game.Inspect(player => player.World.LoginBonuses.Sum(cycle => cycle.Days[day - 1].Goods.Count));
            Assert.Equal(presents, BonusPresents());

            // A second start on the same day brings nothing.
            game.Relaunch();
            game.WaitUntil(() => game.Find<HomeView>().IsEndNotice);
            Assert.False(game.IsOpen<LoginBonusView>());
        }

        game.Tap("HomeLabel010");
        var box = game.WaitFor<PresentView>();
        game.WaitUntilIdle();
        // The presents carry the text id itself as their description, and the same id marks them
        // on the server's side in BonusPresents.
        var fromBonus = box.PresentObjects.Where(row => row.PresentInfo.Description == "Login016").ToList();
        Assert.Equal(presents, fromBonus.Count);
        game.Tap(fromBonus[0]);
        game.WaitFor("Login016");
        game.Picture("PlayEvents.PresentView.loginBonus");
        game.Tap("DetailReceive");
        game.WaitUntilIdle();
        // BonusPresents leaves out what has been opened, so receiving one present lowers it by
        // exactly one.
        Assert.Equal(presents - 1, BonusPresents());
        game.Picture("PlayEvents.PresentView.loginBonusReceived");
    }

    /// <summary>The bonuses' presents still in the box.</summary>
    private int BonusPresents() =>
        game.Inspect(player =>
            player.Presents.Count(present => present.OpenedAt == 0 && present.Description == "Login016")
        );

    private LoginBonusPanel WaitForPanel(LoginBonusType type = LoginBonusType.Daily) =>
        Events.LoginBonusJourneyTests.WaitForPanel(game, type);

    private static string Wording(string textId, params object[] parameters) =>
        Events.LoginBonusJourneyTests.Wording(textId, parameters);
}

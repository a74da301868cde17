/*
 * Follows the login bonus screen from a real login to the player's stored days and presents.
 * WaitForPanel holds a test until the wanted panel has finished its entrance; then one tap stamps
 * the day and, after the state EndShowGetItem, a second tap moves on. Relaunching the game on the
 * same day, or after the clock has been moved on, shows when the screen comes back. Waiting for
 * IsEndNotice before checking that no screen is open matters, as the screen might otherwise simply
 * not have come yet.
 */
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Events;

public sealed class LoginBonusJourneyTests
{
    [Fact]
    public void TheFirstLoginOfADayStampsItsDayOnceAndTheNextDayByTheServersClockStampsTheNext()
    {
        // Two daily days are taken and the last login was yesterday, so today is day 3. Seven
        // beginner days taken keep the beginner panel out of this run.
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                player.TakesLoginBonuses = true;
                player.LoginBonusDay = player.Today - 1;
                player.LoginBonusDaysTaken[LoginBonusType.Daily] = 2;
                player.LoginBonusDaysTaken[LoginBonusType.Beginner] = 7;
            }
        );
        var panel = WaitForPanel(game);
        // Day 3 is marked as today but not yet as received: the stamp comes only with the tap.
        Assert.Equal([true, true, false, false], panel.Items.Take(4).Select(day => day.IsReceived));
        Assert.Equal([3], panel.Items.Where(day => day.IsToday).Select(day => day.LoginBonus.LoginCount));
        Assert.True(game.Sees(TextId.Login003));
        game.Picture("LoginBonusView");

        game.Tap("LoginBonusTouch");
        var view = game.Find<LoginBonusView>();
        game.WaitUntil(() => view.State == LoginBonusView.ShowingState.EndShowGetItem);
        Assert.True(panel.Items[2].IsReceived);
        // The expected sentence is built from nested texts: the day's name and the goods with
        // their quantity are worded first and then put into the outer text.
        game.WaitFor(Wording(TextId.Login004, Wording(TextId.Login001, 3), Wording(TextId.Login008, "Metal", 3000)));
        game.Picture("LoginBonusView.stamped");

        game.Tap("LoginBonusTouch");
        game.WaitUntilClosed<LoginBonusView>();
        game.WaitUntil(() => game.Find<HomeView>().IsEndNotice);
        // Checks the server's side as well: the count went from 2 to 3 and the metal arrived as a
        // present.
        Assert.Equal(3, game.Inspect(player => player.LoginBonusDaysTaken[LoginBonusType.Daily]));
        Assert.Contains(game.Inspect(player => player.Presents), present => present.ItemId == Items.Metal);

        // Same day, second launch: the day is already taken, so the notices must run to their end
        // without the screen.
        game.Relaunch();
        game.WaitUntil(() => game.Find<HomeView>().IsEndNotice);
        Assert.False(game.IsOpen<LoginBonusView>());

        // The date is moved on before the relaunch, since the bonus is handed out at login. The
        // panel is fetched anew because the relaunch builds another screen.
        game.JumpAhead(TimeSpan.FromDays(1));
        game.Relaunch();
        panel = WaitForPanel(game);
        Assert.Equal([true, true, true, false], panel.Items.Take(4).Select(day => day.IsReceived));
        game.Tap("LoginBonusTouch");
        game.WaitUntil(() => panel.Items[3].IsReceived);
        game.WaitUntil(() => game.Find<LoginBonusView>().State == LoginBonusView.ShowingState.EndShowGetItem);
        game.Tap("LoginBonusTouch");
        game.WaitUntilClosed<LoginBonusView>();
    }

    [Fact]
    public void ANewPlayersFirstHomeBringsTheDailyPanelThenTheBeginnersAndTapsDuringAMotionAreIgnored()
    {
        using var game = new Journey((Account)77);
        game.Launch();
        game.TapTitle();
        // On a first login the day count is already 1 while nothing is stamped, so day 1 is
        // today's.
        var daily = WaitForPanel(game);
        Assert.Equal(1, daily.UserLoginBonus.UserLoginDayCount);
        Assert.DoesNotContain(daily.Items, day => day.IsReceived);
        Assert.Equal([1], daily.Items.Where(day => day.IsToday).Select(day => day.LoginBonus.LoginCount));
        Assert.Equal(LoginBonusType.Daily, daily.UserLoginBonus.LoginBonusType);
        // A player on his first day is not welcomed back.
        game.WaitFor("Here is today's bonus for reporting for duty, Commander.");
        Assert.False(game.Sees("Good to see you") || game.Sees("Welcome back"));
        game.Tap("LoginBonusTouch");
        // This second tap falls into the stamping motion. If it counted, the screen would move on
        // and the wait for EndShowGetItem below would not see this panel's stamp.
        game.Tap("LoginBonusTouch");
        var view = game.Find<LoginBonusView>();
        game.WaitUntil(() => view.State == LoginBonusView.ShowingState.EndShowGetItem);
        game.Tap("LoginBonusTouch");

        // The beginner panel appears in the same view, so the variable above stays valid; the
        // daily panel is only switched off.
        var beginner = WaitForPanel(game, LoginBonusType.Beginner);
        Assert.False(daily.SceneObject.ActiveSelf);
        Assert.False(beginner.Items[0].IsReceived);
        game.WaitFor(Wording(TextId.Login022, Wording(TextId.Login008, "Stones", 20)));
        game.Picture("LoginBonusView.beginner");
        game.Tap("LoginBonusTouch");
        game.WaitUntil(() => view.State == LoginBonusView.ShowingState.EndShowGetItem);
        Assert.True(game.Sees(TextId.Login023));
        game.Tap("LoginBonusTouch");
        game.WaitUntilClosed<LoginBonusView>();
        game.WaitUntil(() => game.Find<HomeView>().IsEndNotice);
        // One present for each of the two bonuses. The stored description is the text's id, not
        // its wording.
        Assert.Equal(2, game.Inspect(player => player.Presents.Count(present => present.Description == "Login016")));

        game.Relaunch();
        game.WaitUntil(() => game.Find<HomeView>().IsEndNotice);
        Assert.False(game.IsOpen<LoginBonusView>());
    }

    /// <summary>Waits until the login bonus screen has shown the panel of that kind to its end.</summary>
    internal static LoginBonusPanel WaitForPanel(Journey game, LoginBonusType type = LoginBonusType.Daily)
    {
        var view = game.WaitFor<LoginBonusView>();
        // The kind is compared because a finished panel stays in the scene, inactive, while the
        // next one is shown.
        var panel = game.Find<LoginBonusPanel>(panel =>
            panel.SceneObject.ActiveInHierarchy && panel.UserLoginBonus.LoginBonusType == type
        );
        game.WaitUntil(() => view.State == LoginBonusView.ShowingState.EndPanelAnim);
        return panel;
    }

    /// <summary>
    /// Builds expected texts through the same language service as the screen, so the tests do not
    /// depend on the wording itself.
    /// </summary>
    internal static string Wording(string textId, params object[] parameters) =>
        LanguageService.Instance.Text(textId, parameters);
}

/*
 * Plays raids between players through the client's own screens and checks them against the
 * player's state on the local server. A test logs in, taps its way through search, deck, battle
 * and result, and waits for a view or a text before acting on it. State is changed beneath the
 * client with Arrange, and values needed later are copied before a relaunch or a change of
 * account. The defender's test plays both sides in one journey, so the order of raid, shield and
 * switch matters there.
 */
using Vardok.Client.View;
using Vardok.Client.View.Communication;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests;

public sealed class RaidRoadJourneyTests
{
    [Fact]
    public void AShieldedPlayerSearchesTwiceHiresASupporterAndWatchesTheReplay()
    {
        using var game = Journey.LogIn(Account.MidGame, player => player.ShieldExpireDate = player.Now + 3600);
        var scouted = game.Record<MultiBattleEnemyStruct>();
        // Taken before the search, because both gold checks below subtract from it.
        var gold = game.Inspect(player => player.Resource.Gold);
        game.Tap("Attack");
        game.Tap("Raid");
        game.WaitFor(TextId.Popup006);
        game.Tap(DialogText.Yes);
        game.WaitUntil(() => ViewService.Instance.GetView<BattleUserFindView>() is { IsLoaded: true });
        game.Picture("BattleUserFindView", 0);

        game.Tap("Next enemy");
        // Recording began before the first search, so a count of two makes indexes 0 and 1 the
        // first and the second opponent.
        game.WaitUntil(() => scouted.Count == 2);
        Assert.NotEqual(scouted[0].EnemyUser.UserId, scouted[1].EnemyUser.UserId);
        // Two opponents were found but a single fee is missing, so the first search took no gold.
        Assert.Equal(gold - ReMatchingCost.Get(7), game.Inspect(player => player.Resource.Gold));

        game.Tap("SupporterSlot");
        var offers = game.WaitFor<SupporterSelectView>().Supporter;
        game.Tap(game.Find<UserParameterObject>());
        var hired = offers.SelectedSupporter!;
        game.Picture("SupporterSelectView");
        game.Tap(DialogText.Ok);
        game.WaitUntilClosed<SupporterSelectView>();
        game.Picture("BattleDeckSelectView");
        game.SetOut();
        Assert.Equal(gold - ReMatchingCost.Get(7) - hired.SupporterCost, game.Inspect(player => player.Resource.Gold));
        game.DeployEverything();
        game.Pass(12);
        game.Retreat();
        game.WaitFor<BattleResultView>();
        // Copied before the relaunch, since the replay's outcome is later read from the same
        // Director members.
        var fought = (Director.Star, Director.DestroyRate);
        game.Relaunch();

        game.Tap("CommunicationSlide");
        game.Picture("CommunicationMenuView", 1);
        Assert.True(game.Sees("<1m ago"));
        Assert.False(game.Sees("Revenge"));
        game.Tap("Replay");
        game.WaitFor<ReplayResultView>(LongestBattle);
        Assert.Equal(fought, (Director.Star, Director.DestroyRate));
        game.Escape();
        Assert.Equal(CommunicationMenuView.WindowState.ShowLarge, game.WaitFor<CommunicationMenuView>().State);
        game.Tap("Defence log");
        game.WaitFor(TextId.Friend167);
    }

    [Fact]
    public void TheDefenderReadsTheLogAndTakesRevengeOnceTheAttackerIsUnshielded()
    {
        using var game = Journey.LogIn(Account.Veteran);
        // Kept because the journey goes on as the defender after SwitchTo, while the attacker's
        // shield must still be lifted.
        var attackerId = game.UserId;
        game.OpenRaid(game.Server.Transact(transaction => Credentials.TestAccount(transaction, (long)Account.MidGame)));
        game.SetOut();
        game.DeployEverything();
        game.WaitFor<BattleResultView>(LongestBattle);
        // Has to come before the switch: Arrange works on the account that is logged in, which is
        // still the attacker.
        game.Arrange(player => player.ShieldExpireDate = player.Now + 3600);

        game.SwitchTo(Account.MidGame);
        game.Tap("HomeNoticeLabel009");
        game.WaitFor("Defeat");
        game.Picture("CommunicationMenuView.defence", 1);
        Assert.True(game.Inspect(player => player.BattleLog.Defenses[0].IsRead));
        game.Tap("Opponent");
        game.Picture("CommunicationMenuView.popup");
        game.Escape();

        game.Tap("Revenge");
        game.Tap(DialogText.Yes);
        game.WaitFor(TextId.Friend271);
        // The first try was answered with Friend271; with the shield's end set to 0 the same two
        // taps lead on to the sortie.
        game.Server.Arrange(attackerId, attacker => attacker.ShieldExpireDate = 0);
        game.Tap("Revenge");
        game.Tap(DialogText.Yes);
        game.SetOut();
        Assert.False(game.Inspect(player => player.BattleLog.Defenses[0].CanRevenge));
    }

    [Fact]
    public void TheBattlefieldComesInAsSoonAsItsLoadingPictureGoes()
    {
        using var game = Journey.LogIn(Account.MidGame);
        game.Tap("Attack");
        game.Tap("Raid");
        // Seeing the picture first matters, as the later wait for null would otherwise pass before
        // it had come up.
        game.WaitUntil(() => Scenes.FindComponent<Loading>() != null);
        game.Picture("Loading.battle", 0);
        game.WaitUntil(() => Scenes.FindComponent<Loading>() == null);
        game.WaitUntil(() => ViewService.Instance.GetView<BattleView>() is { IsLoaded: true }, seconds: 1);
    }

    [Fact]
    public void ARefusedOpponentLeadsHome()
    {
        using var game = Journey.LogIn(Account.MidGame);
        using var refusal = game.Server.Refuse<MultiBattleEnemyStruct>(
            MultiBattleEnemyStructRequestCode.Attack,
            StatusCode.EnabledShield
        );
        game.Tap("Attack");
        game.Tap("Raid");
        // The search view still opens on a refusal, and the way home follows without a tap.
        game.WaitUntil(game.IsOpen<BattleUserFindView>);
        game.WaitFor<HomeView>();
    }
}

/*
 * Plays alliance battles through the client's screens against the local server and compares what
 * the player sees with the requests that the server receives. xUnit builds the class anew for each
 * test, so each has its own login, which Dispose ends. Before an enemy is attacked, Fight enters
 * the alliance battle, moves the clock past its start and fetches a base, which OpenMatch then
 * puts on the battle screen. The simulation skips this, as it takes an ally's base.
 */
using System.Globalization;
using Vardok.Client.Tests.Alliance;
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests;

/// <summary>The battle screens in the local server's alliance battle, between the player's alliance and its rivals.</summary>
public sealed class MatchJourneyTests : IDisposable
{
    private readonly Journey game = Journey.LogIn(
        Account.MidGame,
        player => AllianceSteps.Lead(player, AllianceSteps.Recruits)
    );

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Asked of the server at each read, so it follows the jumps of the clock.
    /// </summary>
    private AllianceBattleRound Round => game.Server.Transact(AllianceBattleRound.Current);

    private long Now => game.Clock.GetUtcNow().ToUnixTimeSeconds();

    [Fact]
    public void AMatchBattleCannotBeLeftWhileItStartsAndShowsTheAlliancesAtItsEnd()
    {
        var enemy = Fight();
        var starts = game.Record<MatchBattleStartStruct>();
        var reports = game.Record<MatchBattleFinishStruct>();
        OpenMatch(enemy, isSimulation: false);

        game.ConfirmDeck();
        var battle = game.WaitFor<BattleView>();
        // The start is still under way, so this tap must change neither the state nor the view.
        game.Tap(battle.RetireButton);
        Assert.Equal(BattleManager.BattleState.Setup, Director.State);
        Assert.False(ViewService.Instance.IsChangeView);
        game.WaitUntil(() => Director.State == BattleManager.BattleState.In);
        var prize = LootLeft(battle);
        game.DeployEverything();
        game.WaitUntil(Director.IsEnded, LongestBattle);
        // The attack takes nothing from the base; its prize, paid whole for a star, is all taken with the first.
        Assert.True(reports.Count == 0 && prize.Sum() > 0);
        Assert.Equal(Director.Star >= 1 ? [0, 0, 0, 0] : prize, LootLeft(battle));
        // Once the battle has ended, withdrawing must do nothing, whether the result is yet to
        // open or already open.
        battle.OnWithdraw();
        game.WaitFor<BattleResultView>(LongestBattle);
        battle.OnWithdraw();
        Assert.Equal(BattleManager.BattleState.After, Director.State);
        Assert.False(ViewService.Instance.IsChangeView || game.IsOpen<ConfirmView>());
        game.TapResult();

        game.Picture("BattleResultView.match", 2);
        // The gold stands first in the prize. It is looked for only after a star, since without
        // one nothing is paid.
        Assert.True(Director.Star < 1 || game.Sees(prize[0].ToString("N0", CultureInfo.InvariantCulture)), "the prize");
        Assert.True(game.Sees("BrassHats") && game.Sees("Rust Belt Irregulars"));
        Assert.Equal((starts.Single().BattleId, false), (reports.Single().BattleId, reports.Single().UsedSupport));
    }

    [Fact]
    public void TheAlliancesRocketsHitTheHeadquartersAndAreReported()
    {
        Fight();
        game.Ask(MatchBattleRequestSupportStruct.RequestSupportFactory());
        // The support status and Power come with the enemy's data, so the enemy is fetched again
        // after the wait; the base that Fight returned dates from before the request.
        game.JumpAhead(TimeSpan.FromSeconds(MatchBattle.RivalSupportSeconds + 1));
        var enemy = game.Ask(MatchBattleEnemyStruct.GetFactory(Defender()));
        Assert.NotEqual(SupportStatus.No, enemy.SupportStatus);
        var reports = game.Record<MatchBattleFinishStruct>();
        OpenMatch(enemy, isSimulation: false);
        game.SetOut();
        game.Picture("BattleView.support");

        game.Tap("SupportFire");
        game.Pass(2);

        // No unit has been sent in, so what the headquarters has lost is the rockets' work alone.
        Assert.Equal(enemy.Power, SkillRange.Headquarters.MaxHp - SkillRange.Headquarters.Hp);
        Assert.False(game.CanTap("SupportFire"));
        // Leaving the battle is what sends the finish that tells of the support.
        game.Retreat();
        game.WaitUntil(() => reports.Count > 0);
        Assert.True(reports[0].UsedSupport);
    }

    [Fact]
    public void ASimulationWinsStarsButNoLootAndCostsNothing()
    {
        var ally = game.Ask(MatchBattleEnemyStruct.SimulationFactory(AllianceSteps.Recruits[0]));
        var reports = game.Record<MatchBattleSimulationFinishStruct>();
        var before = game.User;
        OpenMatch(ally, isSimulation: true);
        game.SetOut();
        // The ally's base offers nothing to take, as the sham pays nothing.
        Assert.Equal([0, 0, 0, 0], LootLeft(game.WaitFor<BattleView>()));
        game.Picture("BattleView.simulation");
        game.DeployEverything();

        game.TapThroughToExperience();

        var report = reports.Single();
        // Stars and units that set out show that the sham was really fought, so the empty loot is
        // not that of an idle battle.
        Assert.True(report is { Star: > 0, LootResourceFromStorage.Total: 0, SallyUserVardoks.Count: > 0 });
        Assert.Equal((before.Resource.Total, before.Medal), (game.User.Resource.Total, game.User.Medal));
    }

    [Fact]
    public void ARefusedMatchStartIsExplained()
    {
        var enemy = Fight();
        using var refused = game.Server.Refuse<MatchBattleStartStruct>(
            MatchBattleStartStructRequestCode.Start,
            StatusCode.DefenseUserOnBattle
        );
        OpenMatch(enemy, isSimulation: false);

        game.ConfirmDeck();

        game.WaitFor("AllianceBattle607");
        // A refused start gives no battle id, and the player lands on the alliance map.
        Assert.Equal(0, Director.BattleId);
        game.WaitFor<AllianceBattleMapView>();
    }

    /// <summary>Enters the alliance and moves on into the battle term; the base of an enemy to attack.</summary>
    private MatchBattleEnemyStruct Fight()
    {
        game.Ask(AllianceBattleStatusStruct.MatchingBattleParticipateFactory());
        // With the start at 1000 and the clock at 400, the jump is 601 seconds, which ends one
        // second into the battle term.
        game.JumpAhead(TimeSpan.FromSeconds(Round.BattleStartDate - Now + 1));

        // The battle's opening scene plays on the first load of the map, which is not what these journeys are about.
        game.Ask(MatchBattleMapStruct.GetAllianceMapFactory());
        return game.Ask(MatchBattleEnemyStruct.GetFactory(Defender()));
    }

    private long Defender() =>
        game.Ask(MatchBattleMapStruct.GetEnemyAllianceMapFactory()).MatchingBattleUsers[0].UserId;

    private void OpenMatch(MatchBattleEnemyStruct enemy, bool isSimulation) =>
        game.OpenBattle(new BattleView.MatchContext { Enemy = enemy, IsSimulation = isSimulation });
}

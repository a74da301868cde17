using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests;

/// <summary>The local server has no alliances, so its answers are scripted here.</summary>
public sealed class MatchJourneyTests : IDisposable
{
    private const long Rival = 1002;

    private readonly Journey game = Journey.LogIn(Account.MidGame);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AMatchBattleCannotBeLeftWhileItStartsAndShowsTheAlliancesAtItsEnd()
    {
        using var start = game.Server.Override<MatchBattleStartStruct>(
            MatchBattleStartStructRequestCode.Start,
            (_, _) =>
                new()
                {
                    BattleId = 77,
                    SupportStatus = SupportStatus.Large,
                    Power = 100,
                }
        );
        using var finish = game.Server.Override<MatchBattleFinishStruct>(
            MatchBattleFinishStructRequestCode.Finish,
            (_, report) =>
            {
                report.Alliance = new() { Name = "Iron Larks", EmblemId = (EmblemId)12 };
                report.EnemyAlliance = new() { Name = "Mud Foxes", EmblemId = (EmblemId)13 };
                (report.AllianceStarBeforeBattle, report.AllianceStarAfterBattle) = (3, 3 + report.Star);
                (report.EnemyObtaindeStar, report.TotalStar, report.Ring) = (5, 15, report.Star);
                report.LostUserVardoks.RemoveAll(row => row.LostCount == 0);
                report.Resource = new ResourceStruct(1200, 1200, 1200);
                return report;
            }
        );
        var reports = game.Record<MatchBattleFinishStruct>();
        OpenMatch(isSimulation: false);

        game.ConfirmDeck();
        var battle = game.WaitFor<BattleView>();
        game.Tap(battle.RetireButton);
        Assert.Equal(BattleManager.BattleState.Setup, Director.State);
        Assert.False(ViewService.Instance.IsChangeView);
        game.WaitUntil(() => Director.State == BattleManager.BattleState.In);
        game.DeployEverything();
        game.WaitUntil(Director.IsEnded, LongestBattle);
        battle.OnWithdraw();
        game.WaitFor<BattleResultView>(LongestBattle);
        battle.OnWithdraw();
        Assert.Equal(BattleManager.BattleState.After, Director.State);
        Assert.False(ViewService.Instance.IsChangeView || game.IsOpen<ConfirmView>());
        game.TapResult();

        game.Picture("BattleResultView.match", 2);
        Assert.True(game.Sees("Iron Larks") && game.Sees("Mud Foxes"));
        Assert.Equal((77, false), (reports.Single().BattleId, reports.Single().UsedSupport));
    }

    [Fact]
    public void TheAlliancesRocketsHitTheHeadquartersAndAreReported()
    {
        using var start = game.Server.Override<MatchBattleStartStruct>(
            MatchBattleStartStructRequestCode.Start,
            (_, _) =>
                new()
                {
                    BattleId = 77,
                    SupportStatus = SupportStatus.Meduim,
                    Power = 100,
                }
        );
        using var finish = game.Server.Override<MatchBattleFinishStruct>(
            MatchBattleFinishStructRequestCode.Finish,
            (_, report) =>
            {
                (report.Alliance, report.EnemyAlliance) = (
                    new() { Name = "Iron Larks", EmblemId = (EmblemId)12 },
                    new() { Name = "Mud Foxes", EmblemId = (EmblemId)13 }
                );
                return report;
            }
        );
        var reports = game.Record<MatchBattleFinishStruct>();
        OpenMatch(isSimulation: false);
        game.SetOut();
        game.Picture("BattleView.support");

        game.Tap("SupportFire");
        game.Pass(2);

        Assert.Equal(100, SkillRange.Headquarters.MaxHp - SkillRange.Headquarters.Hp);
        Assert.False(game.CanTap("SupportFire"));
        game.Retreat();
        game.WaitUntil(() => reports.Count > 0);
        Assert.True(reports[0].UsedSupport);
    }

    [Fact]
    public void ASimulationReportsNoLootAndNoLosses()
    {
        using var start = game.Server.Override<MatchBattleSimulationStartStruct>(
            MatchBattleSimulationStartStructRequestCode.Start,
            (_, _) => new() { BattleId = 78 }
        );
        using var finish = game.Server.Override<MatchBattleSimulationFinishStruct>(
            MatchBattleSimulationFinishStructRequestCode.Finish,
            (_, report) => report
        );
        var reports = game.Record<MatchBattleSimulationFinishStruct>();
        OpenMatch(isSimulation: true);
        game.SetOut();
        game.DeployEverything();

        game.TapThroughToExperience();

        var report = reports.Single();
        Assert.True(
            report
                is { Star: > 0, LootResourceFromStorage.Total: 0, LostUserVardoks: null, SallyUserVardoks.Count: > 0 }
        );
    }

    [Fact]
    public void ARefusedMatchStartIsExplained()
    {
        OpenMatch(isSimulation: false);

        game.ConfirmDeck();

        game.WaitFor("AllianceBattle601");
        Assert.Equal(0, Director.BattleId);
    }

    private void OpenMatch(bool isSimulation)
    {
        var target = game.Ask(MultiBattleEnemyStruct.AttackFactory(Rival));
        var enemy = new MatchBattleEnemyStruct
        {
            EnemyUser = target.EnemyUser,
            Buildings = target.Buildings,
            DefenseDecks = target.DefenseDecks,
            DefenseVardoks = target.DefenseVardoks,
            AvailableLootResource = target.AvailableLootResource,
            AvailableLootResourceFromStorage = target.AvailableLootResourceFromStorage,
        };
        game.OpenBattle(new BattleView.MatchContext { Enemy = enemy, IsSimulation = isSimulation });
    }
}

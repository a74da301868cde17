using Vardok.Client.Tests.Alliance;
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests;

/// <summary>Battles that the shipped client fights with the whole deck and every officer's skill used as soon as it
/// is charged, at either speed: the server, which holds each ruin to the units and skills that could reach it, keeps
/// every ruin and every share of loot that the client reports.</summary>
public sealed class FirstChanceSkillJourneyTests
{
    private const long Rival = 1006;

    private static BattleUI Hud => Scenes.FindComponent<BattleUI>()!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ARaidWithEverySkillAtItsFirstChanceKeepsAllItsReportClaims(int speed)
    {
        using var game = Journey.LogIn(Account.Veteran);
        var reports = game.Record<MultiBattleFinishStruct>();
        game.OpenRaid(Rival);
        var (answer, used) = Fight<MultiBattleFinishStruct>(game, speed);

        var report = Assert.Single(reports);
        Assert.True(used > 0, "no skill was charged in the battle");
        Assert.Equal(Claims(report), Claims(answer));
        Assert.Equal(
            report.LootResourcesFromProduction.Select(row => (row.userBuildingId, row.resource.Total)),
            answer.LootResourcesFromProduction.Select(row => (row.userBuildingId, row.resource.Total))
        );
    }

    [Theory]
    [InlineData(10030010, 1)]
    [InlineData(10030010, 2)]
    public void AStageWithEverySkillAtItsFirstChanceKeepsAllItsReportClaims(int stageId, int speed)
    {
        using var game = Journey.LogIn(
            Account.MidGame,
            player => player.StageStars[stageId - 1] = Math.Max(1, player.StageStars.GetValueOrDefault(stageId - 1))
        );
        var reports = game.Record<SingleBattleFinishStruct>();
        game.OpenStage(stageId);
        var (answer, used) = Fight<SingleBattleFinishStruct>(game, speed);

        var report = Assert.Single(reports);
        Assert.True(used > 0, "no skill was charged in the battle");
        Assert.Equal(Claims(report), Claims(answer));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AnAllianceAttackWithItsSupportFireAndEverySkillAtItsFirstChanceKeepsAllItsReportClaims(int speed)
    {
        using var game = Journey.LogIn(Account.MidGame, player => AllianceSteps.Lead(player, AllianceSteps.Recruits));
        game.Ask(AllianceBattleStatusStruct.MatchingBattleParticipateFactory());
        var begins = game.Server.Transact(AllianceBattleRound.Current).BattleStartDate;
        game.JumpAhead(TimeSpan.FromSeconds(begins - game.Clock.GetUtcNow().ToUnixTimeSeconds() + 1));
        game.Ask(MatchBattleMapStruct.GetAllianceMapFactory());
        game.Ask(MatchBattleRequestSupportStruct.RequestSupportFactory());
        game.JumpAhead(TimeSpan.FromSeconds(MatchBattle.RivalSupportSeconds + 1));
        var defender = game.Ask(MatchBattleMapStruct.GetEnemyAllianceMapFactory()).MatchingBattleUsers[0].UserId;
        var enemy = game.Ask(MatchBattleEnemyStruct.GetFactory(defender));
        var reports = game.Record<MatchBattleFinishStruct>();
        game.OpenBattle(new BattleView.MatchContext { Enemy = enemy, IsSimulation = false });
        var (answer, used) = Fight<MatchBattleFinishStruct>(game, speed, support: true);

        var report = Assert.Single(reports);
        Assert.True(used > 0 && report.UsedSupport, "no skill was charged in the battle, or no support fired");
        Assert.Equal(Claims(report), Claims(answer));
    }

    /// <summary>Sets out, holds the speed button down for double speed if asked, calls the support fire if asked,
    /// sends in every unit, then fires each skill the moment that it is charged until the battle ends, and gives the
    /// server's answer to the finish and how many skills were fired.</summary>
    private static (T Answer, int Used) Fight<T>(Journey game, int speed, bool support = false)
        where T : BaseBattleFinishStruct
    {
        T? answer = null;
        var receiver = new WebAPIService.TypeReceiver<T>(received => answer = received);
        WebAPIService.Instance.AddReceiver(receiver);
        game.SetOut();
        if (speed == 2)
            Hud.OnDownPlaySpeed();
        Assert.Equal(speed, FrameUpdateService.Instance.PlaySpeed);
        if (support)
            game.Tap("SupportFire");
        game.DeployEverything();

        var used = 0;
        for (var step = 0; step < 30 * LongestBattle && !Director.IsEnded(); step++)
        {
            foreach (var (slot, icon) in Hud.UnitIcons.Index())
            {
                if (Director.IsEnded() || icon is null || !icon.CanSkillUse() || AimOf(slot) is not { } aim)
                    continue;
                game.Tap(icon.SkillToggle);
                game.Drag(Screen.Size / 2, Sight.ScreenPointOf(aim));
                if (Director.IsEnded() || AimOf(slot, inSight: true) is not { } still)
                    break;
                game.Tap(still);
                game.Step(2);
                if (Scenes.FindComponent<SkillCutinView>() is null)
                {
                    // What it was aimed at fell in the meantime: the skill waits for the next step.
                    if (icon.SkillToggle.IsOn && !Director.IsEnded())
                        game.Tap(icon.SkillToggle);
                    continue;
                }

                game.WaitUntilClosed<SkillCutinView>();
                used++;
            }

            game.Step();
        }

        game.WaitFor<BattleResultView>(LongestBattle);
        if (speed == 2)
            Hud.OnUpPlaySpeed();
        WebAPIService.Instance.RemoveReceiver(receiver);
        return (Assert.IsType<T>(answer), used);
    }

    /// <summary>Where the slot's skill finds something to act on: a tank of ours, a building of theirs, or for a flare
    /// the ground beside them, if asked one that nothing on the screen covers; none while it would find nothing.</summary>
    private static Vector3? AimOf(int slot, bool inSight = false)
    {
        var skill = Director.BattleData.AttackCharacters[slot]!.Skill;
        IEnumerable<Vector3> places =
        [
            .. Director
                .GetValidObjectList(BattleManager.BattleGroup.Attacker)
                .Select(unit => unit.CachedTransform.Position),
            .. Director
                .GetValidObjectList(BattleManager.BattleGroup.Defenser)
                .Select(building => building.CachedTransform.Position),
        ];
        return places
            .Where(place => skill.Induction != 0 || SkillExecuter.Instance.GetTargets(skill, place) is [_, ..])
            .Where(place => !inSight || Sight.Obstacle(place) is null)
            .Select(place => (Vector3?)place)
            .FirstOrDefault();
    }
}

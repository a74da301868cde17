using Vardok.Client.View;
using Vardok.Structs;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests;

/// <summary>Battles that the shipped client fights with the whole deck, at either speed: the server, which holds a
/// finish to what its units could have dealt by then, keeps every ruin and every share of loot that the client
/// reports.</summary>
public sealed class HonestFinishJourneyTests
{
    private const long Rival = 1006;

    [Theory]
    [InlineData(FirstStage, 1)]
    [InlineData(FirstStage, 2)]
    [InlineData(10020005, 1)]
    [InlineData(10020005, 2)]
    public void AStageFoughtWithTheWholeDeckKeepsAllItsReportClaims(int stageId, int speed)
    {
        // The stage before it won opens the stage.
        using var game = Journey.LogIn(
            Account.MidGame,
            player => player.StageStars[stageId - 1] = Math.Max(1, player.StageStars.GetValueOrDefault(stageId - 1))
        );
        var reports = game.Record<SingleBattleFinishStruct>();
        game.OpenStage(stageId);
        var answer = Fight<SingleBattleFinishStruct>(game, speed);

        var report = Assert.Single(reports);
        Assert.Equal(Claims(report), Claims(answer));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ARaidFoughtWithTheWholeDeckKeepsAllItsReportClaims(int speed)
    {
        using var game = Journey.LogIn(Account.Veteran);
        var reports = game.Record<MultiBattleFinishStruct>();
        game.OpenRaid(Rival);
        var answer = Fight<MultiBattleFinishStruct>(game, speed);

        var report = Assert.Single(reports);
        Assert.Equal(Claims(report), Claims(answer));
        Assert.Equal(
            report.LootResourcesFromProduction.Select(row => (row.userBuildingId, row.resource.Total)),
            answer.LootResourcesFromProduction.Select(row => (row.userBuildingId, row.resource.Total))
        );
    }

    /// <summary>Sets out, holds the speed button down for double speed if asked, sends in every unit and gives the
    /// server's answer to the finish.</summary>
    private static T Fight<T>(Journey game, int speed)
        where T : BaseBattleFinishStruct
    {
        T? answer = null;
        var receiver = new WebAPIService.TypeReceiver<T>(received => answer = received);
        WebAPIService.Instance.AddReceiver(receiver);
        game.SetOut();

        // The other hand holds the speed button down while one taps the deploy zone.
        var hud = Scenes.FindComponent<BattleUI>()!;
        if (speed == 2)
            hud.OnDownPlaySpeed();
        Assert.Equal(speed, FrameUpdateService.Instance.PlaySpeed);
        game.DeployEverything();
        game.WaitFor<BattleResultView>(LongestBattle);
        if (speed == 2)
            hud.OnUpPlaySpeed();
        WebAPIService.Instance.RemoveReceiver(receiver);
        return Assert.IsType<T>(answer);
    }
}

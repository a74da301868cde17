using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests.Faults;

public sealed class InterruptedStageTests
{
    [Fact]
    public void AStageBattleThatTheClientDiesInIsFinishedAtTheNextLogin()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        var reports = game.Record<SingleBattleFinishStruct>();
        game.OpenStage();
        game.SetOut();
        game.DeployEverything();
        game.Pass(7);
        Assert.Empty(reports);
        Assert.NotEqual(0, game.Inspect(player => player.OpenBattleId));

        game.Relaunch();

        Assert.Equal(FinishType.Restore, Assert.Single(reports).FinishType);
        Assert.Equal(0, game.Inspect(player => player.OpenBattleId));
        Assert.False(game.Ask(BattleTempStruct.TryGetFactory()).Exists);
    }
}

using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// The shipped program's first run, played on from the start of its battle lesson as a player who quit there comes
/// back to it: the first battle and its result, up to the guide's last words, which
/// <see cref="FirstRunEndProgramTests"/> plays on.
/// </summary>
public sealed class FirstRunBattleProgramTests
{
    [Fact]
    public void TheFirstRunsBattleIsFoughtWithTheDeckAndTheSkillToItsResult()
    {
        using var start = ShippedFirstStart.InTheLesson("FirstRun.Battle", StartTutorialProgress.Battle_Message01);
        var said = start.FollowFrom("tutorial031", "tutorial041");
        start.Save("FirstRun.BattleResult");
        start.Stop();

        Assert.Contains(said, line => line.StartsWith("Tutorial points at DeployCell", StringComparison.Ordinal));
    }
}

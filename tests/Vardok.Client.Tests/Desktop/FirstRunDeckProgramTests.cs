using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// The shipped program's first run, played on from the start of its defence lesson as a player who quit there comes
/// back to it: the tower destroys the attacking tank and the leader's slot of the deck is filled, up to the words that
/// open the battle lesson, which <see cref="FirstRunBattleProgramTests"/> plays on.
/// </summary>
public sealed class FirstRunDeckProgramTests
{
    [Fact]
    public void TheFirstRunGoesOnFromTheDefenceLessonThroughTheDeckToTheBattleLesson()
    {
        using var start = ShippedFirstStart.InTheLesson("FirstRun.Deck", StartTutorialProgress.Defense_Message01);
        var said = start.FollowFrom("tutorial018", "tutorial031");
        start.Stop();

        Assert.Contains(said, line => line.StartsWith("Tutorial points at", StringComparison.Ordinal));
    }
}

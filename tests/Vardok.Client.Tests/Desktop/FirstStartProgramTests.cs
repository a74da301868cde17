namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// The program as it is shipped, started for the first time on an empty folder: the first run from the title through
/// its first lessons, the greeting, the name, the first collection and the guard tower, to the words that open its
/// defence lesson, which <see cref="FirstRunDeckProgramTests"/> plays on.
/// </summary>
public sealed class FirstStartProgramTests
{
    /// <summary>The "Click to go on" of the guide's balloon, which opens the first run in the middle of the home.</summary>
    private static readonly (int X, int Y) GuideBalloon = (985, 517);

    [Fact]
    public void AFirstStartOnAnEmptyFolderPlaysTheFirstRunFromTheTitleThroughTheNameTheCollectionAndTheTower()
    {
        using var start = ShippedFirstStart.AsNewPlayer("FirstRun");
        var game = start.Game;
        game.WaitFor("SendStruct : Vardok.Structs.StartTutorialDataStruct", start.ClickTitle);

        // The guide greets her once the home stands, however long its loading takes, and one click on her balloon
        // goes on to her next words.
        game.WaitFor("Tutorial says tutorial001");
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        start.Save("FirstRun.Greeting");
        start.Click(GuideBalloon.X, GuideBalloon.Y);
        game.WaitFor("Tutorial says tutorial004", patience: TimeSpan.FromSeconds(5));

        start.FollowFrom("tutorial004", "tutorial018");
        start.Stop();

        Assert.Equal(ShippedFirstStart.Nickname, start.StoredPlayer()["Nickname"]!.GetValue<string>());
    }
}

using System.Globalization;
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

    /// <summary>
    /// The lit deck button stays in its row, which keeps to the window's lower right corner, when the window is made
    /// smaller while the guide points at it, and when it goes to full screen and back: the log says where it has gone
    /// each time, and a click there opens the decks.
    /// </summary>
    [Fact]
    public void TheLitDeckButtonKeepsToItsRowInAWindowMadeSmallerAndInFullScreenAndTakesTheClickThere()
    {
        const string PointsAt = "Tutorial points at HomeLabel003";
        using var start = ShippedFirstStart.InTheLesson("FirstRun.DeckResized", StartTutorialProgress.Edit_Message01);
        start.FollowFrom("tutorial020", "tutorial021");
        start.Game.WaitFor(PointsAt);
        var (x, y) = PointIn(start.Game.Printed.Last(line => line.StartsWith(PointsAt, StringComparison.Ordinal)));

        var (width, height) = (1000, 500);
        start.ResizeWindow(width, height);
        start.Game.WaitFor(PointsAt, count: 2);
        var (movedX, movedY) = PointIn(
            start.Game.Printed.Last(line => line.StartsWith(PointsAt, StringComparison.Ordinal))
        );
        start.Save("FirstRun.DeckResized");
        // Screens are laid out for 1280 x 720 and brought to the window by its tighter side.
        var scale = MathF.Min(width / 1280f, height / 720f);
        Assert.InRange(movedX, width - (1280 - x) * scale - 2, width - (1280 - x) * scale + 2);
        Assert.InRange(movedY, height - (720 - y) * scale - 2, height - (720 - y) * scale + 2);

        // Full screen, on a screen as big as the window was at first, and back: the button goes with each change.
        start.Press("F11");
        start.Game.WaitFor(PointsAt, count: 3);
        var (fullX, fullY) = PointIn(
            start.Game.Printed.Last(line => line.StartsWith(PointsAt, StringComparison.Ordinal))
        );
        Assert.InRange(fullX, x - 2, x + 2);
        Assert.InRange(fullY, y - 2, y + 2);
        start.Press("F11");
        start.Game.WaitFor(PointsAt, count: 4);
        var (backX, backY) = PointIn(
            start.Game.Printed.Last(line => line.StartsWith(PointsAt, StringComparison.Ordinal))
        );
        Assert.InRange(backX, movedX - 2, movedX + 2);
        Assert.InRange(backY, movedY - 2, movedY + 2);

        start.ClickInWindow((int)movedX, (int)movedY);
        start.Game.WaitFor("Tutorial says tutorial022");
        start.Stop();
    }

    /// <summary>The window's pixel, from its top left, of a line that tells where the tutorial points.</summary>
    private static (float X, float Y) PointIn(string line)
    {
        var numbers = line[(line.LastIndexOf(':') + 1)..].Split(',');
        return (
            float.Parse(numbers[0], CultureInfo.InvariantCulture),
            float.Parse(numbers[1], CultureInfo.InvariantCulture)
        );
    }
}

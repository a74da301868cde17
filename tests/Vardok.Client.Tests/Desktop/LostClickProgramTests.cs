using SkiaSharp;
using static Vardok.Client.Tests.Desktop.ClickAtOnceProgramTests;

namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// The shipped program in a real window, clicked by a quick hand where clicks were lost from outside though the game's
/// own hit test took them: a click that follows a closing at once is taken by what the screen then shows.
/// </summary>
public sealed class LostClickProgramTests
{
    private static readonly (int X, int Y) Presents = (125, 166);

    /// <summary>
    /// Presents zooms away as Escape closes it and is then unloaded; a click on Menu a tenth to three tenths of a second
    /// after it begins to go, while its veil still fades or the box is being unloaded, opens the menu.
    /// </summary>
    [Fact]
    public void AfterEscapeFromPresentsTheFirstClickOnTheHomeIsTaken()
    {
        using var start = ShippedFirstStart.PastTheFirstRun("LostClick");
        start.TakeTheNoticesOfTheFirstHome();
        var lost = new List<int>();
        foreach (var delay in new[] { 100, 200, 300 })
        {
            Assert.True(Until(start, () => start.Click(Presents.X, Presents.Y), IsPresents), "Presents did not open.");
            // The box zooms in and asks for the presents: Escape is the back key once it stands.
            Thread.Sleep(1500);
            start.Press("Escape");
            Assert.True(WaitToSee(start, picture => !IsPresents(picture), Glance), "Escape did not close Presents.");
            Thread.Sleep(delay);
            start.Click(Menu.X, Menu.Y);
            if (!WaitToSee(start, IsMenu))
            {
                start.Save($"LostClick.AfterPresents{delay}");
                lost.Add(delay);
                continue;
            }
            Assert.True(
                Until(start, () => start.Press("Escape"), picture => !IsMenu(picture)),
                "The menu did not close."
            );
        }
        Assert.True(
            lost.Count == 0,
            $"The first click on Menu did nothing {string.Join(", ", lost)} ms after Presents began to go."
        );
        start.Stop();
    }

    /// <summary>The box's title bar ends in a brass rule across the window, over the darkened home.</summary>
    private static bool IsPresents(SKBitmap picture) =>
        Enumerable.Range(86, 14).Any(y => new[] { 300, 640, 1000 }.All(x => IsBrass(picture.GetPixel(x, y))));
}

using System.Diagnostics;
using SkiaSharp;
using static Vardok.Client.Tests.Desktop.ClickAtOnceProgramTests;

namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// The shipped program in a real window, clicked on the home as the cover that hid a closing full screen clears over
/// it, as a player does whose hand moves as soon as the home shows through.
/// </summary>
public sealed class ClickAfterClosingProgramTests
{
    private static readonly (int X, int Y) Factory = (188, 665);
    private static readonly (int X, int Y) Research = (268, 665);
    private static readonly (int X, int Y) Back = (46, 30);

    /// <summary>A patch of grass in the middle of the home, which the cover darkens.</summary>
    private static readonly (int X, int Y) Grass = (560, 600);

    /// <summary>What the home's bar is clicked for, and how the screen shows that it opened.</summary>
    private static readonly (string Name, (int X, int Y) Place, Func<SKBitmap, bool> Opened)[] Targets =
    [
        ("Menu", Menu, IsMenu),
        ("Factory", Factory, IsFullScreen),
    ];

    private static readonly TimeSpan Prompt = TimeSpan.FromSeconds(3);

    /// <summary>
    /// The laboratory's back arrow hides it behind the cover, which clears over the home in half a second while the
    /// laboratory is unloaded; a click on Menu or on Factory a tenth to three tenths of a second after the home is half
    /// clear, as it is still clearing or just clear, opens what it names.
    /// </summary>
    [Fact]
    public void AsTheCoverClearsAfterTheLaboratoryClosesTheFirstClickOnTheHomeIsTaken()
    {
        using var start = ShippedFirstStart.PastTheFirstRun("ClickAfterClosing");
        start.TakeTheNoticesOfTheFirstHome();
        // On a first visit the guides of the laboratory and of the factory hold the screen until they are done.
        start.Click(Research.X, Research.Y);
        start.FollowFrom("TutorialResearch001", "TutorialResearch005");
        Assert.True(Until(start, () => start.Click(Back.X, Back.Y), IsHome), "The laboratory did not close.");
        Thread.Sleep(2000);
        Assert.True(Until(start, () => start.Click(Factory.X, Factory.Y), IsFullScreen), "The factory did not open.");
        start.FollowFrom("TutorialFactory001", "TutorialFactory005");
        Assert.True(Until(start, () => start.Click(Back.X, Back.Y), IsHome), "The factory did not close.");
        Thread.Sleep(1000);
        int home;
        using (var picture = start.Grab())
            home = Brightness(picture);

        var lost = new List<string>();
        foreach (var delay in new[] { 100, 200, 300 })
        foreach (var (name, target, opened) in Targets)
        {
            for (var attempt = 1; ; attempt++)
            {
                Assert.True(
                    Until(start, () => start.Click(Research.X, Research.Y), IsFullScreen),
                    "The laboratory did not open."
                );
                Thread.Sleep(1500);
                start.Click(Back.X, Back.Y);
                if (WaitUntilHalfClear(start, home))
                    break;
                // On a loaded machine the laboratory may still have been opening when its back arrow was clicked, or
                // the cover passed between two looks; neither is what is tried here, so the round begins again.
                Assert.True(attempt < 3, "The cover did not darken and clear over the home.");
                if (!WaitToSee(start, IsHome))
                    Assert.True(
                        Until(start, () => start.Click(Back.X, Back.Y), IsHome),
                        "The laboratory did not close."
                    );
                Thread.Sleep(1000);
            }
            Thread.Sleep(delay);
            start.Click(target.X, target.Y);
            if (!WaitToSee(start, opened))
            {
                start.Save($"ClickAfterClosing.{name}{delay}");
                lost.Add($"{name} {delay} ms after the home was half clear");
                continue;
            }
            Action close = name == "Menu" ? () => start.Press("Escape") : () => start.Click(Back.X, Back.Y);
            Assert.True(Until(start, close, IsHome), $"The {name} did not close.");
            Thread.Sleep(1000);
        }
        Assert.True(lost.Count == 0, $"The first click did nothing: {string.Join("; ", lost)}.");
        start.Stop();
    }

    /// <summary>Waits for the cover to darken the home and then to clear it halfway; false when it is not seen to.</summary>
    private static bool WaitUntilHalfClear(ShippedFirstStart start, int home)
    {
        var watch = Stopwatch.StartNew();
        var darkened = false;
        while (watch.Elapsed < Prompt)
        {
            using (var picture = start.Grab())
            {
                var now = Brightness(picture);
                darkened |= now < home / 4;
                if (darkened && now >= home / 2)
                    return true;
            }
            Thread.Sleep(20);
        }
        return false;
    }

    private static int Brightness(SKBitmap picture)
    {
        var pixel = picture.GetPixel(Grass.X, Grass.Y);
        return (pixel.Red + pixel.Green + pixel.Blue) / 3;
    }

    /// <summary>A full screen's title bar ends in a brass rule across the window.</summary>
    private static bool IsFullScreen(SKBitmap picture) =>
        Enumerable.Range(56, 14).Any(y => new[] { 400, 700, 1000 }.All(x => IsBrass(picture.GetPixel(x, y))));

    private static bool IsHome(SKBitmap picture) =>
        !IsFullScreen(picture) && !IsMenu(picture) && Brightness(picture) > 100;
}

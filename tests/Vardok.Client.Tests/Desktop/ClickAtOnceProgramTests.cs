using System.Diagnostics;
using SkiaSharp;

namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// The shipped program in a real window, clicked the moment a screen has been closed, as a quick player does: what the
/// closed screen leaves behind, over a real connection to its server, may not take that click.
/// </summary>
public sealed class ClickAtOnceProgramTests
{
    private static readonly (int X, int Y) Signals = (25, 360);
    internal static readonly (int X, int Y) Menu = (1218, 660);
    private static readonly (int X, int Y) Presents = (125, 166);

    /// <summary>What the debug log prints once the box's presents have come.</summary>
    private const string PresentsCame = "ReceiveStruct : Vardok.Structs.PresentBoxList@";

    /// <summary>
    /// A menu that opens takes a frame or two; one that has not opened by then never will, though a machine busy with
    /// other programs can hold the frames back for seconds.
    /// </summary>
    private static readonly TimeSpan Prompt = TimeSpan.FromSeconds(6);

    /// <summary>
    /// Signals slides away as Escape closes it and asks its server for the friend requests meanwhile, and Presents zooms
    /// away and is then unloaded; a click on Menu a tenth to three tenths of a second after either is seen to go, as
    /// quick as a hand goes from the key to the mouse, opens the menu. (A click in the very frame of the key is dropped on
    /// purpose, so the click waits until the program has taken the key, however busy the machine.)
    /// </summary>
    [Fact]
    public void AfterEscapeFromSignalsOrPresentsTheMenuOpensAtTheFirstClick()
    {
        using var start = ShippedFirstStart.PastTheFirstRun("ClickAtOnce");
        start.TakeTheNoticesOfTheFirstHome();
        var lost = new List<string>();
        foreach (var delay in new[] { 100, 200, 100, 200 })
        {
            Assert.True(Until(start, () => start.Click(Signals.X, Signals.Y), IsSignals), "Signals did not open.");
            ClickMenuAfterEscape(start, "Signals", IsSignals, delay, lost);
        }
        foreach (var delay in new[] { 100, 200, 300 })
        {
            // The box zooms in and asks for the presents: Escape is the back key once they have come.
            var asked = start.Game.Printed.Count(line => line.StartsWith(PresentsCame, StringComparison.Ordinal));
            Assert.True(Until(start, () => start.Click(Presents.X, Presents.Y), IsPresents), "Presents did not open.");
            start.Game.WaitFor(PresentsCame, count: asked + 1);
            Assert.True(WaitToSee(start, IsPresents), "Presents did not stand.");
            Thread.Sleep(500);
            ClickMenuAfterEscape(start, "Presents", IsPresents, delay, lost);
        }
        Assert.True(lost.Count == 0, $"The first click on Menu did nothing: {string.Join("; ", lost)}.");
        start.Stop();
    }

    /// <summary>Closes what is open with Escape and clicks Menu the given time after it is seen to go.</summary>
    private static void ClickMenuAfterEscape(
        ShippedFirstStart start,
        string name,
        Func<SKBitmap, bool> isOpen,
        int delay,
        List<string> lost
    )
    {
        // The back key waits for the game to be still: on a busy machine the screen may still be asking its server as
        // the key comes, and the key is pressed again, as a player would; the click under test is clicked once.
        var closed = false;
        for (var tries = 0; tries < 4 && !closed; tries++)
        {
            start.Press("Escape");
            closed = WaitToSee(start, picture => !isOpen(picture), Glance);
        }
        Assert.True(closed, $"Escape did not close {name}.");
        Thread.Sleep(delay);
        start.Click(Menu.X, Menu.Y);
        if (!WaitToSee(start, IsMenu))
        {
            start.Save($"ClickAtOnce.After{name}{delay}");
            lost.Add($"{delay} ms after {name} began to go");
            return;
        }
        Assert.True(Until(start, () => start.Press("Escape"), picture => !IsMenu(picture)), "The menu did not close.");
    }

    /// <summary>
    /// Acts until the screen shows what it should, as a player whose click or key came while a screen still opened
    /// would; only the steps after which a click must answer at once are not given a second try.
    /// </summary>
    internal static bool Until(ShippedFirstStart start, Action act, Func<SKBitmap, bool> shows)
    {
        for (var tries = 0; tries < 4; tries++)
        {
            act();
            if (WaitToSee(start, shows))
                return true;
        }
        return false;
    }

    /// <summary>How often the screen is looked at while a step after which a hand moves at once is watched for.</summary>
    internal static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(10);

    /// <summary>Looks at the screen every tenth of a second, or as often as given, until it shows what it should.</summary>
    internal static bool WaitToSee(ShippedFirstStart start, Func<SKBitmap, bool> shows, TimeSpan? every = null)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Prompt)
        {
            using var picture = start.Grab();
            if (shows(picture))
                return true;
            Thread.Sleep(every ?? TimeSpan.FromMilliseconds(100));
        }
        return false;
    }

    internal static bool IsBrass(SKColor pixel) => pixel is { Red: > 200, Green: > 150, Blue: < 130 };

    private static bool IsDark(SKColor pixel) => pixel is { Red: < 80, Green: < 90, Blue: < 80 };

    /// <summary>The menu's title bar ends in a brass rule over the right half of the window.</summary>
    internal static bool IsMenu(SKBitmap picture) =>
        Enumerable.Range(74, 14).Any(y => new[] { 720, 1000, 1240 }.All(x => IsBrass(picture.GetPixel(x, y))));

    /// <summary>The box's title bar ends in a brass rule across the window, over the darkened home.</summary>
    private static bool IsPresents(SKBitmap picture) =>
        Enumerable.Range(86, 14).Any(y => new[] { 300, 640, 1000 }.All(x => IsBrass(picture.GetPixel(x, y))));

    /// <summary>Signals covers the left of the window, under its title bar, in a dark panel.</summary>
    private static bool IsSignals(SKBitmap picture) =>
        IsDark(picture.GetPixel(200, 400))
        && IsDark(picture.GetPixel(600, 650))
        && Enumerable.Range(56, 12).Any(y => IsBrass(picture.GetPixel(400, y)) && IsBrass(picture.GetPixel(800, y)));
}

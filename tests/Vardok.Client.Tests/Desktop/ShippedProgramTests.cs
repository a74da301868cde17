/*
 * Runs the release build of the desktop program from the artifacts folder, which must have been
 * built before. Two tests need no window: one starts the program without a display, the other
 * inspects the built files. The other two start it on a VirtualScreen, send keys and clicks, and
 * judge the result from the window's pixels or geometry and from what ShippedGame has collected of
 * the output. The running program is kept in a field, so that it is ended and its data folder
 * removed even when an assertion fails halfway.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Vardok.Client.Tests.Desktop;

/// <summary>The program as it is shipped, with its own local server, played through a real window.</summary>
public sealed class ShippedProgramTests : IDisposable
{
    /// <summary>
    /// The longest wait for a window, a picture or the program's end.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    /// <summary>
    /// How long one input may take to show its effect before Act repeats it; within Patience that
    /// gives about fifteen tries.
    /// </summary>
    private static readonly TimeSpan Retry = TimeSpan.FromSeconds(8);
    private ShippedGame? game;

    /// <summary>
    /// xUnit makes an instance for each test and disposes it afterwards; the field is still null
    /// where a test started no game through it.
    /// </summary>
    public void Dispose() => game?.Dispose();

    [Fact]
    public void WithoutADisplayItSaysSoInOneLineAndFails()
    {
        var (exitCode, output, errors) = ShippedGame.RunWithoutDisplay();

        Assert.NotEqual(0, exitCode);
        Assert.Equal("", output);
        // Matches a single line of text that mentions the display and ends in a newline; a stack
        // trace over several lines would fail.
        Assert.Matches(@"^[^\n]*display[^\n]*\n$", errors);
    }

    /// <summary>The bundles are packed by the build; the game only loads them.</summary>
    [Fact]
    public void TheShippedProgramCarriesNeitherThePackerNorTheDrawingLibrariesThatOnlyItUses()
    {
        var folder = Repository.PathOf("artifacts", "bin", "Vardok.Desktop", "release");
        // These are beginnings of names, compared with the files in the folder and with the
        // entries of the dependency list.
        string[] packerOnly = ["Vardok.Content", "Svg.", "ShimSkiaSharp", "ExCSS", "HarfBuzzSharp"];
        var files = Directory.GetFiles(folder).Select(Path.GetFileName).ToList();
        var dependencies = File.ReadAllText(Path.Combine(folder, "Vardok.Desktop.deps.json"));

        // Shows that the folder really holds the program, without which the absences below would
        // prove nothing.
        Assert.Contains("Vardok.Desktop.dll", files);
        Assert.All(
            packerOnly,
            name => Assert.DoesNotContain(files, file => file!.StartsWith(name, StringComparison.Ordinal))
        );
        // The leading quote ties the match to the start of a quoted name, so a name that merely
        // contains one of these words does not count.
        Assert.All(packerOnly, name => Assert.DoesNotContain($"\"{name}", dependencies, StringComparison.Ordinal));
    }

    [Fact]
    public void TheStartUpScreensTakeTheKeyboardAndTheMouseAndEscapeNeverClosesTheWindow()
    {
        using var screen = new VirtualScreen();
        game = ShippedGame.Start(
            screen.Name,
            "--UseTestLogin",
            "true",
            "--IsDevelopment",
            "true",
            "--IsOutputDebugLog",
            "true"
        );
        var window = screen.WaitForWindow("Vardok", Patience);
        // The clicks and sampled pixels below are fixed places in a window of this size.
        Assert.Equal((1280, 720), (screen.GeometryOf(window).Width, screen.GeometryOf(window).Height));
        Assert.True(screen.IsResizable(window));

        WaitToSee("Window-TestLogin", picture => Brightness(picture) < 0.3f && IsBrass(picture.GetPixel(783, 472)));
        // Nothing is checked right here: had Escape closed the window, the steps that follow would
        // fail.
        screen.Press("Escape");
        // Under load the first click can come before the field takes focus, and the typed id is lost.
        Act(
            () => screen.Click(window, 640, 385),
            "Window-TestLogin-Focused",
            picture => Enumerable.Range(368, 14).Any(y => IsBrass(picture.GetPixel(640, y)))
        );
        screen.Type("2");
        screen.Press("Return");
        WaitToSee("Window-Title", IsTitle);
        // The title alone does not prove the login; a printed line must also show that the
        // authentication ended in Ok.
        Assert.Contains(game.Printed, line => line.Contains("AuthentificationStruct") && line.EndsWith("@Ok"));

        screen.Press("Escape");
        Act(
            () => screen.Click(window, 1172, 87),
            "Window-ClearCache",
            picture => !IsTitle(picture) && Brightness(picture) < 0.3f && IsBrass(picture.GetPixel(805, 460))
        );
        // Here Escape has something to close, the dialog over the title, and must lead back to the
        // title.
        Act(() => screen.Press("Escape"), "Window-Title", IsTitle);

        // Act may repeat this step, so it clicks only while the title still shows; a late second
        // click would land on the screen that follows. The home is known by its mean colour, whose
        // green exceeds its blue by more than 0.12.
        Act(
            () =>
            {
                using var picture = screen.Grab(window);
                if (IsTitle(picture))
                    screen.Click(window, 640, 670);
            },
            "Window-Home",
            picture => Average(picture) is var mean && mean.Y - mean.Z > 0.12f
        );

        // The news of an event that runs this week may stand over the home first, as it would for a player, who closes
        // it. Then the garage replaces the home and leads back to it, its hall loaded and gone again.
        NoticesOverTheHome.PlayThrough(() => screen.Grab(window), (x, y) => screen.Click(window, x, y));
        // Each try looks at the window first: it does nothing once the garage shows, closes a page
        // of news that covers the home, and otherwise clicks the way to the garage.
        Act(
            () =>
            {
                using var picture = screen.Grab(window);
                if (IsGarage(picture))
                    return;
                if (NoticesOverTheHome.IsPageShown(picture))
                    screen.Click(window, NoticesOverTheHome.Close.X, NoticesOverTheHome.Close.Y);
                else
                    screen.Click(window, 428, 668);
            },
            "Window-Garage",
            IsGarage
        );
        Act(
            () => screen.Click(window, 47, 30),
            "Window-Home",
            picture => Average(picture) is var mean && mean.Y - mean.Z > 0.12f
        );

        // The home's camera glides in once it shows; the picture to fit is taken when it has come to rest.
        using (var before = Settled())
        using (var expected = before.Resize(new SKImageInfo(960, 540), new SKSamplingOptions(SKFilterMode.Linear)))
        {
            // The picture from before, scaled to three quarters, is what the smaller window should
            // show. The tolerance of 0.06 leaves room for differences in scaling and for movement
            // in the scene.
            screen.Resize(window, 960, 540);
            WaitToSee("Window-Home-Smaller", picture => Difference(picture, expected) < 0.06f);
        }

        screen.AskToClose(window);
        var closed = game.WaitForExit(TimeSpan.FromSeconds(30));
        // Read between the two waits, so that a failure can tell a window that stayed open from a
        // program that lingered after its window had gone.
        var shown = screen.HasWindow("Vardok");
        Assert.True(
            closed || game.WaitForExit(Patience),
            $"The window did not close (still shown: {shown}): {string.Join('\n', game.Printed[^5..])}"
        );
        Assert.Equal(0, game.ExitCode);
        Assert.Empty(game.Complaints);

        // Takes pictures half a second apart until two differ by less than 0.01, and gives the
        // later one, which the caller disposes. When Patience runs out it gives the latest picture
        // even if it still moves.
        SKBitmap Settled()
        {
            var deadline = Stopwatch.StartNew();
            var last = screen.Grab(window);
            while (true)
            {
                Thread.Sleep(500);
                var next = screen.Grab(window);
                var still = Difference(last, next) < 0.01f;
                last.Dispose();
                if (still || deadline.Elapsed > Patience)
                    return next;
                last = next;
            }
        }

        // A click can come while the game still holds its input, as a player's can; the player clicks again.
        void Act(Action act, string name, Func<SKBitmap, bool> shows)
        {
            var deadline = Stopwatch.StartNew();
            do
            {
                act();
                // A try that fails is no error yet, so it neither saves a picture nor asserts.
                if (WaitToSee(name, shows, Retry, mustSee: false))
                    return;
            } while (deadline.Elapsed < Patience);
            // One last look without waiting, which saves what is on the screen and fails the test
            // if it is still the wrong picture.
            WaitToSee(name, shows, TimeSpan.Zero, mustSee: true);
        }

        // Grabs the window about four times a second until the picture fits or the time is up, and
        // tells whether it fitted. The picture is judged before the clock, so even a patience of
        // zero gets one look. A program that has ended fails at once instead of using up the wait.
        bool WaitToSee(string name, Func<SKBitmap, bool> shows, TimeSpan? patience = null, bool mustSee = true)
        {
            var deadline = Stopwatch.StartNew();
            while (true)
            {
                Assert.False(game.HasExited, $"The program ended before {name}: {string.Join('\n', game.Printed)}");
                using var picture = screen.Grab(window);
                var seen = shows(picture);
                if (seen || deadline.Elapsed > (patience ?? Patience))
                {
                    if (seen || mustSee)
                        VirtualScreen.Save(name, picture);
                    Assert.True(seen || !mustSee, $"{name} did not show; artifacts/screens/{name}.png has what did.");
                    return seen;
                }
                Thread.Sleep(250);
            }
        }
    }

    [Fact]
    public void OnASmallScreenTheWindowOpensWithinItSwitchesToFullScreenAndOpensNextTimeWhereItWasLeft()
    {
        using var screen = new VirtualScreen(1024, 768);
        game = ShippedGame.Start(screen.Name);
        var window = screen.WaitForWindow("Vardok", Patience);
        var opened = screen.GeometryOf(window);
        // The width is 32 less than the screen's 1024, and the height keeps the shape of 16 to 9:
        // 992 * 9 / 16 = 558.
        Assert.Equal((992, 558), (opened.Width, opened.Height));
        Assert.True(opened is { X: >= 0, Y: >= 0 } && opened.X + 992 <= 1024 && opened.Y + 558 <= 768, $"{opened}");

        // Keys reach the window once the game polls its input, which is soon after it shows.
        WaitForSize(window, 1024, 768, () => screen.Press("F11"));
        using (var full = screen.Grab(window))
            VirtualScreen.Save("Window-FullScreen", full);
        WaitForSize(window, 992, 558, () => screen.Press("alt+Return"));
        // A size that the program would not choose for this screen by itself, so that opening with
        // it again shows that it was remembered.
        screen.Resize(window, 800, 450);
        var left = screen.GeometryOf(window);

        screen.AskToClose(window);
        Assert.True(game.WaitForExit(Patience), "The window did not close.");
        // The launcher already passes a new folder as --DataDir, and this second one comes later
        // on the command line, so the test relies on the later value winning. The first program
        // has to end before this, as its folder is used again.
        using var again = ShippedGame.Start(screen.Name, "--DataDir", game.DataDir);
        var reopened = screen.GeometryOf(screen.WaitForWindow("Vardok", Patience));
        Assert.Equal(left, reopened);
        again.Stop();

        // The size is checked before each press, because the key is a toggle and one press too
        // many would undo the switch. The pause of a second gives the window time to change before
        // the next check.
        void WaitForSize(string id, int width, int height, Action press)
        {
            var deadline = Stopwatch.StartNew();
            while (screen.GeometryOf(id) is var now && (now.Width, now.Height) != (width, height))
            {
                Assert.True(deadline.Elapsed < Patience, $"The window stayed at {now}, not {width} x {height}.");
                press();
                Thread.Sleep(1000);
            }
        }
    }

    /// <summary>The mean colour, from a sample of pixels.</summary>
    private static Vector3 Average(SKBitmap picture)
    {
        // Every eighth pixel both ways is enough for a mean: 160 x 90 = 14400 samples in a window
        // of 1280 by 720.
        const int Step = 8;
        var sum = Vector3.Zero;
        var count = 0;
        for (var y = 0; y < picture.Height; y += Step)
        for (var x = 0; x < picture.Width; x += Step)
        {
            var pixel = picture.GetPixel(x, y);
            sum += new Vector3(pixel.Red, pixel.Green, pixel.Blue) / 255;
            count++;
        }
        return sum / count;
    }

    /// <summary>The mean difference of the colour channels, from a sample of pixels, of two pictures of one size.</summary>
    private static float Difference(SKBitmap picture, SKBitmap other)
    {
        // A window that has not taken its new size yet counts as wholly different, so the caller
        // goes on waiting instead of reading outside the smaller picture.
        if ((picture.Width, picture.Height) != (other.Width, other.Height))
            return 1;
        const int Step = 8;
        var sum = 0f;
        var count = 0;
        for (var y = 0; y < picture.Height; y += Step)
        for (var x = 0; x < picture.Width; x += Step)
        {
            var (a, b) = (picture.GetPixel(x, y), other.GetPixel(x, y));
            // Dividing by 3 * 255 keeps each pixel between 0 and 1: black against white gives 1,
            // and a difference of 51 in one channel alone gives 51 / 765, about 0.067.
            sum += (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue)) / (3 * 255f);
            count++;
        }
        return sum / count;
    }

    /// <summary>
    /// The weights add up to 1, so the result runs from 0 for black to 1 for white; green counts
    /// most, as it does to the eye.
    /// </summary>
    private static float Brightness(SKBitmap picture) => Vector3.Dot(Average(picture), new Vector3(0.3f, 0.59f, 0.11f));

    private static bool IsBrass(SKColor pixel) => pixel is { Red: > 200, Green: > 150, Blue: < 130 };

    /// <summary>
    /// Both places must be brass, so that one pixel of that colour on another screen is not taken
    /// for the garage.
    /// </summary>
    private static bool IsGarage(SKBitmap picture) =>
        IsBrass(picture.GetPixel(1245, 425)) && IsBrass(picture.GetPixel(1175, 500));

    private static bool IsTitle(SKBitmap picture) => IsSky(picture.GetPixel(100, 20));

    /// <summary>
    /// Blue must lead red by more than 50 and also be bright itself: red 100 with blue 160 passes,
    /// while red 20 with blue 100 is too dark.
    /// </summary>
    private static bool IsSky(SKColor pixel) => pixel.Blue > pixel.Red + 50 && pixel.Blue > 120;
}

using System.Diagnostics;
using SkiaSharp;

namespace Vardok.Client.Tests.Desktop;

/// <summary>The program as it is shipped, with its own local server, played through a real window.</summary>
public sealed class ShippedProgramTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    static readonly TimeSpan Retry = TimeSpan.FromSeconds(8);
    static readonly string Program = Repository.PathOf(
        "artifacts",
        "bin",
        "Vardok.Desktop",
        "release",
        "Vardok.Desktop.dll"
    );

    readonly string dataDir = Directory.CreateTempSubdirectory("vardok-window-").FullName;
    readonly List<string> printed = [];
    readonly List<string> complaints = [];
    Process? game;

    public void Dispose()
    {
        if (game is { HasExited: false })
            game.Kill(entireProcessTree: true);
        game?.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLineAndFails()
    {
        var (exitCode, output, errors) = Run(Start(display: null));

        Assert.NotEqual(0, exitCode);
        Assert.Equal("", output);
        Assert.Matches(@"^[^\n]*display[^\n]*\n$", errors);
    }

    [Fact]
    public void TheStartUpScreensTakeTheKeyboardAndTheMouseAndEscapeNeverClosesTheWindow()
    {
        using var screen = new VirtualScreen();
        game = Start(screen.Name, "--UseTestLogin", "true", "--IsDevelopment", "true", "--IsOutputDebugLog", "true");
        var window = screen.WaitForWindow("Vardok", Patience);
        Assert.Equal((1280, 720), (screen.GeometryOf(window).Width, screen.GeometryOf(window).Height));
        Assert.True(screen.IsResizable(window));

        WaitToSee("Window-TestLogin", picture => Brightness(picture) < 0.3f && IsBrass(picture.GetPixel(783, 460)));
        screen.Press("Escape");
        screen.Click(window, 640, 385);
        screen.Type("2");
        screen.Press("Return");
        WaitToSee("Window-Title", IsTitle);
        Assert.Contains(printed.ToArray(), line => line.Contains("AuthentificationStruct") && line.EndsWith("@Ok"));

        screen.Press("Escape");
        Act(
            () => screen.Click(window, 1172, 87),
            "Window-ClearCache",
            picture => !IsTitle(picture) && Brightness(picture) < 0.3f
        );
        Act(() => screen.Press("Escape"), "Window-Title", IsTitle);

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

        using (var before = screen.Grab(window))
        using (var expected = before.Resize(new SKImageInfo(960, 540), new SKSamplingOptions(SKFilterMode.Linear)))
        {
            screen.Resize(window, 960, 540);
            WaitToSee("Window-Home-Smaller", picture => Difference(picture, expected) < 0.06f);
        }

        screen.AskToClose(window);
        var closed = game.WaitForExit(TimeSpan.FromSeconds(30));
        var shown = screen.HasWindow("Vardok");
        Assert.True(
            closed || game.WaitForExit(Patience),
            $"The window did not close (still shown: {shown}): {string.Join('\n', printed.ToArray()[^5..])}"
        );
        Assert.Equal(0, game.ExitCode);
        lock (printed)
            Assert.Empty(complaints);

        // A click can come while the game still holds its input, as a player's can; the player clicks again.
        void Act(Action act, string name, Func<SKBitmap, bool> shows)
        {
            var deadline = Stopwatch.StartNew();
            do
            {
                act();
                if (WaitToSee(name, shows, Retry, mustSee: false))
                    return;
            } while (deadline.Elapsed < Patience);
            WaitToSee(name, shows, TimeSpan.Zero, mustSee: true);
        }

        bool WaitToSee(string name, Func<SKBitmap, bool> shows, TimeSpan? patience = null, bool mustSee = true)
        {
            var deadline = Stopwatch.StartNew();
            while (true)
            {
                Assert.False(
                    game.HasExited,
                    $"The program ended before {name}: {string.Join('\n', printed.ToArray())}"
                );
                using var picture = screen.Grab(window);
                var seen = shows(picture);
                if (seen || deadline.Elapsed > (patience ?? Patience))
                {
                    if (seen || mustSee)
                        Save(name, picture);
                    Assert.True(seen || !mustSee, $"{name} did not show; artifacts/screens/{name}.png has what did.");
                    return seen;
                }
                Thread.Sleep(250);
            }
        }
    }

    Process Start(string? display, params string[] settings)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { Program, "--DataDir", dataDir },
        };
        foreach (var setting in settings)
            start.ArgumentList.Add(setting);
        start.Environment.Remove("DISPLAY");
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        var started = Process.Start(start)!;
        if (display is not null)
        {
            started.OutputDataReceived += (_, line) => Keep(line.Data);
            started.ErrorDataReceived += (_, line) => Keep(line.Data, complaints);
            started.BeginOutputReadLine();
            started.BeginErrorReadLine();
        }
        return started;
    }

    void Keep(string? line, List<string>? alsoIn = null)
    {
        if (line is null)
            return;
        lock (printed)
        {
            printed.Add(line);
            alsoIn?.Add(line);
        }
    }

    static (int ExitCode, string Output, string Errors) Run(Process started)
    {
        var output = started.StandardOutput.ReadToEndAsync();
        var errors = started.StandardError.ReadToEndAsync();
        Assert.True(started.WaitForExit(Patience));
        return (started.ExitCode, output.Result, errors.Result);
    }

    static void Save(string name, SKBitmap picture)
    {
        Directory.CreateDirectory(Repository.PathOf("artifacts", "screens"));
        using var file = File.Create(Repository.PathOf("artifacts", "screens", $"{name}.png"));
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>The mean colour, from a sample of pixels.</summary>
    static Vector3 Average(SKBitmap picture)
    {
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
    static float Difference(SKBitmap picture, SKBitmap other)
    {
        if ((picture.Width, picture.Height) != (other.Width, other.Height))
            return 1;
        const int Step = 8;
        var sum = 0f;
        var count = 0;
        for (var y = 0; y < picture.Height; y += Step)
        for (var x = 0; x < picture.Width; x += Step)
        {
            var (a, b) = (picture.GetPixel(x, y), other.GetPixel(x, y));
            sum += (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue)) / (3 * 255f);
            count++;
        }
        return sum / count;
    }

    static float Brightness(SKBitmap picture) => Vector3.Dot(Average(picture), new Vector3(0.3f, 0.59f, 0.11f));

    static bool IsBrass(SKColor pixel) => pixel is { Red: > 200, Green: > 150, Blue: < 130 };

    static bool IsTitle(SKBitmap picture) => IsSky(picture.GetPixel(100, 20));

    static bool IsSky(SKColor pixel) => pixel.Blue > pixel.Red + 50 && pixel.Blue > 120;
}

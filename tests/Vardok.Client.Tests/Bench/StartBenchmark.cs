using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vardok.Client.Tests;

/// <summary>
/// The shipped program on a virtual screen of its own: how soon its title takes a click, with an empty data folder and
/// with the bundles cached, and the most memory that it and its server hold on the way to the base.
/// It runs only when asked for, as the bench script does.
/// </summary>
public sealed class StartBenchmark
{
    private const string LoginSent = "SendStruct : Vardok.Structs.UserStruct@";
    private const string AtHome = "ReceiveStruct : Vardok.Structs.UserMissionStruct@";
    private static readonly TimeSpan ClickEvery = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);

    [Fact(Explicit = true)]
    public void FirstAndLaterStartsOfTheShippedProgram()
    {
        var dataDir = Directory.CreateTempSubdirectory("vardok-bench-");
        using var display = Process.Start(
            new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "1280x720x24"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        try
        {
            display.BeginErrorReadLine();
            var name = $":{display.StandardOutput.ReadLine()}";
            var first = Start(name, dataDir.FullName);
            var later = Start(name, dataDir.FullName);
            Console.WriteLine(
                $"The title took a click {first.Seconds:F2} s after an empty start and {later.Seconds:F2} s after a "
                    + $"cached one; the game with its server held at most {Math.Max(first.PeakMb, later.PeakMb):F0} MB"
            );
            BenchFigures.Record("first_start_s", first.Seconds);
            BenchFigures.Record("start_s", later.Seconds);
            BenchFigures.Record("shipped_peak_mb", Math.Max(first.PeakMb, later.PeakMb));
        }
        finally
        {
            display.Kill();
            display.WaitForExit();
            dataDir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Clicks the middle of the window until the title sends the login, then waits for the base and closes the game.
    /// The clicks land harmlessly on the screens before the title, so a start is over-counted by a click's interval at most.
    /// </summary>
    private static (double Seconds, double PeakMb) Start(string display, string dataDir)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [
                Repository.PathOf("artifacts", "bin", "Vardok.Desktop", "release", "Vardok.Desktop.dll"),
                "--DataDir",
                dataDir,
                "--IsOutputDebugLog",
                "true",
                // A new account would begin with the first run; the base opening is what shows the start is over.
                "--SkipFirstRun",
                "true",
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (
            var variable in start.Environment.Keys.Where(key => key.StartsWith("VARDOK_", StringComparison.Ordinal))
        )
            start.Environment.Remove(variable);
        start.Environment["DISPLAY"] = display;

        ConcurrentQueue<(TimeSpan At, string Line)> lines = new();
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, line) => lines.Enqueue((watch.Elapsed, line.Data ?? ""));
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            TimeSpan? tookInput = null;
            while ((tookInput = Seen(lines, LoginSent)) is null)
            {
                Assert.False(
                    game.HasExited,
                    $"The game ended ({(game.HasExited ? game.ExitCode : 0)}) before its title."
                );
                Assert.True(watch.Elapsed < Patience, "The title never took a click.");
                Click(display);
                Thread.Sleep(ClickEvery);
            }

            while (Seen(lines, AtHome) is null)
            {
                Assert.False(game.HasExited, "The game ended before its base.");
                Assert.True(watch.Elapsed < Patience, "The base never opened.");
                Thread.Sleep(ClickEvery);
            }

            Thread.Sleep(TimeSpan.FromSeconds(2));
            return (tookInput.Value.TotalSeconds, BenchFigures.PeakMegabytes(game.Id));
        }
        finally
        {
            Stop(game);
        }
    }

    private static TimeSpan? Seen(IEnumerable<(TimeSpan At, string Line)> lines, string start) =>
        lines.FirstOrDefault(line => line.Line.StartsWith(start, StringComparison.Ordinal)) is { Line: not null } seen
            ? seen.At
            : null;

    private static void Click(string display)
    {
        var start = new ProcessStartInfo("xdotool", ["mousemove", "640", "360", "click", "1"])
        {
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        tool.WaitForExit();
    }

    /// <summary>Asks the game to close as a terminal would, and waits for it.</summary>
    private static void Stop(Process game)
    {
        if (!game.HasExited)
            _ = Kill(game.Id, Sigterm);
        if (!game.WaitForExit(TimeSpan.FromSeconds(20)))
            game.Kill(entireProcessTree: true);
        game.WaitForExit();
    }

    private const int Sigterm = 15;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}

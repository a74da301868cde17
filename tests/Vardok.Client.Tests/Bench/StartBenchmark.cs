using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vardok.Client.Tests;

/// <summary>
/// The shipped program on a virtual screen of its own: how soon its title takes a click, with an empty data folder, with
/// the bundles cached, and started by ./run with everything built, and the most memory that it and its server hold on
/// the way to the base.
/// It runs only when asked for, as the bench script does.
/// </summary>
public sealed class StartBenchmark
{
    private const string LoginSent = "SendStruct : Vardok.Structs.UserStruct@";
    private const string AtHome = "ReceiveStruct : Vardok.Structs.UserMissionStruct@";
    private const int CachedStarts = 3;

    private static readonly TimeSpan ClickEvery = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(10);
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
            // A cached start is timed three times and its middle run counts: one start takes a second of other
            // programs' work as readily as a battle step does.
            var starts = Enumerable.Range(0, CachedStarts).Select(_ => Start(name, dataDir.FullName)).ToList();
            var later = starts.OrderBy(start => start.Seconds).ElementAt(CachedStarts / 2);
            var peakMb = starts.Append(first).Max(start => start.PeakMb);

            // The first start through the script builds, if the bench's own build left it anything to, and notes what
            // it built from; the player's later starts find nothing to build.
            Start(name, dataDir.FullName, throughRun: true);
            var throughRun = Enumerable
                .Range(0, CachedStarts)
                .Select(_ => Start(name, dataDir.FullName, throughRun: true))
                .ToList();
            var run = throughRun.OrderBy(start => start.Seconds).ElementAt(CachedStarts / 2);
            Console.WriteLine(
                $"The title took a click {first.Seconds:F2} s after an empty start and {later.Seconds:F2} s after a "
                    + $"cached one (runs: {Runs(starts)}), and {run.Seconds:F2} s after ./run with everything built "
                    + $"(runs: {Runs(throughRun)}); the game with its server held at most {peakMb:F0} MB"
            );
            BenchFigures.Record("first_start_s", first.Seconds);
            BenchFigures.Record("start_s", later.Seconds);
            BenchFigures.Record("run_cached_s", run.Seconds);
            BenchFigures.Record("shipped_peak_mb", peakMb);
        }
        finally
        {
            display.Kill();
            display.WaitForExit();
            dataDir.Delete(recursive: true);
        }
    }

    private static string Runs(IEnumerable<(double Seconds, double PeakMb)> starts) =>
        string.Join(", ", starts.Select(start => $"{start.Seconds:F2}"));

    /// <summary>
    /// Clicks the middle of the window until the title sends the login, then waits for the base and closes the game.
    /// The clicks land harmlessly on the screens before the title, so a start is over-counted by a click's interval at most.
    /// </summary>
    /// <param name="throughRun">Started as a player starts it, by ./run, which checks the build first; else the program alone.</param>
    private static (double Seconds, double PeakMb) Start(string display, string dataDir, bool throughRun = false)
    {
        string[] program = throughRun
            ? [Repository.PathOf("run")]
            : ["dotnet", Repository.PathOf("artifacts", "bin", "Vardok.Desktop", "release", "Vardok.Desktop.dll")];
        var start = new ProcessStartInfo(
            program[0],
            [
                .. program[1..],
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
            using var clicks = Clicking(display);
            try
            {
                while ((tookInput = Seen(lines, LoginSent)) is null)
                {
                    Assert.False(
                        game.HasExited,
                        $"The game ended ({(game.HasExited ? game.ExitCode : 0)}) before its title."
                    );
                    Assert.True(watch.Elapsed < Patience, "The title never took a click.");
                    Assert.False(clicks.HasExited, "The clicks stopped before the title took one.");
                    Thread.Sleep(LookEvery);
                }
            }
            finally
            {
                clicks.Kill();
            }

            while (Seen(lines, AtHome) is null)
            {
                Assert.False(game.HasExited, "The game ended before its base.");
                Assert.True(watch.Elapsed < Patience, "The base never opened.");
                Thread.Sleep(LookEvery);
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

    /// <summary>One tool that clicks the middle of the window every few milliseconds until it is ended: a tool started
    /// for each click took a tenth of a second to start, which a start was counted with.</summary>
    private static Process Clicking(string display)
    {
        var start = new ProcessStartInfo(
            "xdotool",
            [
                "mousemove",
                "640",
                "360",
                "click",
                "--repeat",
                "100000",
                "--delay",
                $"{ClickEvery.TotalMilliseconds}",
                "1",
            ]
        )
        {
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        return Process.Start(start)!;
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

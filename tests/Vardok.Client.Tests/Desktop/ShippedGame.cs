using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vardok.Client.Tests.Desktop;

/// <summary>The shipped program in a process of its own, on an empty data folder of its own, with what it prints.</summary>
public sealed class ShippedGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);

    private const string SkipsFirstRun = "--SkipFirstRun";
    private static readonly string Program = Repository.PathOf(
        "artifacts",
        "bin",
        "Vardok.Desktop",
        "release",
        "Vardok.Desktop.dll"
    );

    private readonly Process process;
    private readonly DirectoryInfo dataDir;
    private bool keepsDataDir;
    private readonly List<string> printed = [];
    private readonly List<string> complaints = [];

    private ShippedGame(Process process, DirectoryInfo dataDir) => (this.process, this.dataDir) = (process, dataDir);

    public string DataDir => dataDir.FullName;

    /// <summary>Every line printed so far, on either output, in the order they came.</summary>
    public string[] Printed
    {
        get
        {
            lock (printed)
                return [.. printed];
        }
    }

    /// <summary>The lines printed so far on the error output, blank ones left out.</summary>
    public string[] Complaints
    {
        get
        {
            lock (printed)
                return [.. complaints];
        }
    }

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>The processor time that the program has taken so far, on every thread of its own.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>
    /// Starts the program on the display and takes in its lines as it prints them; the new player that it makes starts
    /// past the first run, as the tests of the rest of the game expect.
    /// </summary>
    public static ShippedGame Start(string display, params string[] settings) =>
        StartWith(display, [SkipsFirstRun, "true", .. settings]);

    /// <summary>Starts the program as it is shipped, whose new player begins with the first run.</summary>
    public static ShippedGame StartAsNewPlayer(string display, params string[] settings) =>
        StartWith(display, settings);

    private static ShippedGame StartWith(string display, string[] settings)
    {
        var dataDir = Directory.CreateTempSubdirectory("vardok-shipped-");
        var game = new ShippedGame(Launch(dataDir.FullName, display, settings), dataDir);
        game.process.OutputDataReceived += (_, line) => game.Keep(line.Data, isComplaint: false);
        game.process.ErrorDataReceived += (_, line) => game.Keep(line.Data, isComplaint: true);
        game.process.BeginOutputReadLine();
        game.process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Starts the program again on this one's data folder, which the new one then owns; this one must have ended.</summary>
    public ShippedGame Again(string display, params string[] settings)
    {
        keepsDataDir = true;
        var again = new ShippedGame(Launch(dataDir.FullName, display, [SkipsFirstRun, "true", .. settings]), dataDir);
        again.process.OutputDataReceived += (_, line) => again.Keep(line.Data, isComplaint: false);
        again.process.ErrorDataReceived += (_, line) => again.Keep(line.Data, isComplaint: true);
        again.process.BeginOutputReadLine();
        again.process.BeginErrorReadLine();
        return again;
    }

    /// <summary>Runs the program with no display at all to its end, and gives back all it printed on each output.</summary>
    public static (int ExitCode, string Output, string Errors) RunWithoutDisplay()
    {
        var dataDir = Directory.CreateTempSubdirectory("vardok-shipped-");
        try
        {
            using var started = Launch(dataDir.FullName, display: null, []);
            var output = started.StandardOutput.ReadToEndAsync();
            var errors = started.StandardError.ReadToEndAsync();
            if (!started.WaitForExit(Patience))
            {
                started.Kill(entireProcessTree: true);
                Assert.Fail($"The program did not end within {Patience}.");
            }
            return (started.ExitCode, output.Result, errors.Result);
        }
        finally
        {
            dataDir.Delete(recursive: true);
        }
    }

    public bool WaitForExit(TimeSpan patience) => process.WaitForExit(patience);

    /// <summary>
    /// Waits for a printed line that starts so, or for that many of them, doing the step meanwhile about once a second.
    /// </summary>
    public void WaitFor(string start, Action? meanwhile = null, TimeSpan? patience = null, int count = 1) =>
        WaitForCount(start, count, meanwhile, patience ?? Patience);

    /// <summary>Waits for one more such line than have been printed so far.</summary>
    public void WaitForAnother(string start, Action? meanwhile = null, TimeSpan? patience = null) =>
        WaitForCount(start, Count(start) + 1, meanwhile, patience ?? Patience);

    /// <summary>Asks the program to close as a terminal would, and waits for it.</summary>
    public void Stop()
    {
        if (!process.HasExited)
            _ = Kill(process.Id, Sigterm);
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        if (!keepsDataDir)
            dataDir.Delete(recursive: true);
    }

    internal const string FrameRateSetting = "--FrameRate";

    private const string TestFrameRate = "30";

    private static Process Launch(string dataDir, string? display, string[] settings)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { Program, "--DataDir", dataDir },
        };
        foreach (var setting in settings)
            start.ArgumentList.Add(setting);
        // Under the software renderer every frame costs a core; the tests run many programs side by side and watch them
        // at a person's pace, which half the screen's rate serves as well.
        if (!settings.Contains(FrameRateSetting))
        {
            start.ArgumentList.Add(FrameRateSetting);
            start.ArgumentList.Add(TestFrameRate);
        }
        // Nothing from the environment that runs the tests may reach the program's settings or choose its display.
        foreach (var name in start.Environment.Keys.Where(key => key.StartsWith("VARDOK_", StringComparison.Ordinal)))
            start.Environment.Remove(name);
        start.Environment.Remove("DISPLAY");
        // The test run compiles its own short processes without profiling; the program runs as it is shipped.
        start.Environment.Remove("DOTNET_TieredPGO");
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        return Process.Start(start)!;
    }

    private void Keep(string? line, bool isComplaint)
    {
        if (line is null)
            return;
        lock (printed)
        {
            printed.Add(line);
            if (isComplaint && !string.IsNullOrWhiteSpace(line))
                complaints.Add(line);
        }
    }

    private int Count(string start) => Printed.Count(line => line.StartsWith(start, StringComparison.Ordinal));

    private void WaitForCount(string start, int count, Action? meanwhile, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        var nextStep = TimeSpan.Zero;
        while (Count(start) < count)
        {
            if (process.HasExited)
                Assert.Fail($"The game ended ({process.ExitCode}) before '{start}':\n{string.Join('\n', Complaints)}");
            if (watch.Elapsed > patience)
                Assert.Fail(
                    $"No '{start}' after {patience}; the last lines:\n{string.Join('\n', Printed.TakeLast(20))}"
                );
            if (meanwhile is not null && watch.Elapsed >= nextStep)
            {
                meanwhile();
                nextStep = watch.Elapsed + TimeSpan.FromSeconds(1);
            }

            Thread.Sleep(100);
        }
    }

    private const int Sigterm = 15;

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}

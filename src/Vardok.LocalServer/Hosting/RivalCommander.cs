using System.ComponentModel;
using System.Diagnostics;
using Vardok.Structs.Rivals;

namespace Vardok.LocalServer;

/// <summary>Runs the rivals' process beside the server and hands it the raids that fall due, one at a time.</summary>
/// <remarks>The process is our client without a window: it logs in as the rival and fights the battle as a player would,
/// over the same wire. It runs at the lowest priority and ends with the server; should the server die, the end of its
/// input ends the process too.</remarks>
public sealed class RivalCommander : IAsyncDisposable
{
    public const string ProgramName = "Vardok.Rivals";

    /// <summary>How often the server is asked whether a raid is due.</summary>
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(1);

    /// <summary>A raid that takes longer has hung: its process is ended and another started.</summary>
    private static readonly TimeSpan LongestRaid = TimeSpan.FromMinutes(3);

    /// <summary>A new process first downloads the bundles, which the rivals wait up to twenty minutes for.</summary>
    private static readonly TimeSpan LongestFirstRaid = TimeSpan.FromMinutes(25);

    private readonly GameServer server;
    private readonly string environmentUrl;
    private readonly ProcessStartInfo program;
    private readonly CancellationTokenSource stopping = new();
    private readonly Task work;
    private Process? troop;

    /// <summary>Whether the running process has fought a raid, and so holds the bundles.</summary>
    private bool hasAnswered;

    private RivalCommander(GameServer server, string environmentUrl, ProcessStartInfo program)
    {
        (this.server, this.environmentUrl, this.program) = (server, environmentUrl, program);
        troop = Launch();
        work = Task.Run(CommandAsync);
    }

    /// <summary>Raised on the commander's thread after each order, fought or not.</summary>
    public event Action<RivalOrder, RivalReport?>? Reported;

    /// <summary>The id of the running rivals' process; 0 while none runs.</summary>
    public int ProcessId => troop is { HasExited: false } running ? running.Id : 0;

    private ILogger Log => server.Log;

    /// <summary>Starts the rivals' process for a server that listens at this address.</summary>
    /// <exception cref="ServerStartException">The rivals' program is not there.</exception>
    public static RivalCommander Start(GameServer server, string environmentUrl)
    {
        var path = server.Settings.RivalsProgram is { Length: > 0 } given ? given : BesideTheServer();
        if (!File.Exists(path))
            throw new ServerStartException(
                $"The rivals' program {path} is missing: build it, or turn the rivals off with Server:Rivals=false."
            );
        var dotnet =
            Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(path);
        return new RivalCommander(server, environmentUrl, start);
    }

    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync();
        await work;
        End();
        stopping.Dispose();
    }

    /// <summary>The program as the build leaves it, in the folder of the same configuration as the server's.</summary>
    private static string BesideTheServer()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var projects = folder.Parent?.Parent?.FullName ?? folder.FullName;
        return Path.Combine(projects, ProgramName, folder.Name, $"{ProgramName}.dll");
    }

    private async Task CommandAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                await Task.Delay(Pause, stopping.Token);
                if (server.NextRivalOrder(environmentUrl) is { } order)
                    await CarryOutAsync(order);
            }
            catch (OperationCanceledException) when (stopping.IsCancellationRequested)
            {
                return;
            }
            catch (Exception error)
            {
                Log.LogError(error, "The rivals' commander failed");
            }
        }
    }

    private async Task CarryOutAsync(RivalOrder order)
    {
        var report = await FightAsync(order);
        if (report is { IsFought: true })
            Log.LogInformation(
                "Rival {Rival} raided {Target} for {Star} stars in {Seconds:F1} s, {Processor:F1} s on the processor",
                order.RivalId,
                order.TargetId,
                report.Star,
                report.WallSeconds,
                report.ProcessorSeconds
            );
        else
        {
            Log.LogWarning(
                "Rival {Rival} could not raid {Target}: {Trouble}",
                order.RivalId,
                order.TargetId,
                report?.Trouble ?? "the rivals' process did not answer"
            );
            server.RivalOrderFailed(order);
        }

        Reported?.Invoke(order, report);
    }

    private async Task<RivalReport?> FightAsync(RivalOrder order)
    {
        if ((troop ??= Launch()) is not { } running)
            return null;
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
        patience.CancelAfter(hasAnswered ? LongestRaid : LongestFirstRaid);
        try
        {
            await running.StandardInput.WriteLineAsync(order.ToLine().AsMemory(), patience.Token);
            await running.StandardInput.FlushAsync(patience.Token);
            if (await running.StandardOutput.ReadLineAsync(patience.Token) is { } line)
            {
                var report = RivalReport.FromLine(line);
                hasAnswered |= report.IsFought;
                return report;
            }
        }
        catch (OperationCanceledException) when (!stopping.IsCancellationRequested)
        {
            Log.LogWarning("The rivals' process hung in a raid and is started again");
        }
        catch (IOException) { }
        catch (System.Text.Json.JsonException error)
        {
            Log.LogWarning(
                "The rivals' process answered what is no report, and is started again: {Reason}",
                error.Message
            );
        }

        End();
        return null;
    }

    private Process? Launch()
    {
        try
        {
            var process = Process.Start(program)!;
            process.ErrorDataReceived += (_, line) =>
            {
                if (!string.IsNullOrEmpty(line.Data))
                    Log.LogInformation("Rivals: {Line}", line.Data);
            };
            process.BeginErrorReadLine();
            try
            {
                process.PriorityClass = ProcessPriorityClass.Idle;
            }
            catch (Win32Exception) { }
            return process;
        }
        catch (Win32Exception error)
        {
            Log.LogError("The rivals' process cannot start: {Reason}", error.Message);
            return null;
        }
    }

    /// <summary>Closing its input lets the process end by itself; one that does not is ended.</summary>
    private void End()
    {
        if (troop is not { } running)
            return;
        troop = null;
        hasAnswered = false;
        try
        {
            running.StandardInput.Close();
            if (!running.WaitForExit(TimeSpan.FromSeconds(5)))
                running.Kill(entireProcessTree: true);
        }
        catch (Exception error) when (error is InvalidOperationException or IOException or Win32Exception) { }
        running.Dispose();
    }
}

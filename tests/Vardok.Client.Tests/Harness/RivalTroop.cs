using System.Collections.Concurrent;
using System.Diagnostics;
using Vardok.LocalServer;
using Vardok.Structs.Rivals;

namespace Vardok.Client.Tests;

/// <summary>The rivals' process beside a journey's server, which it reaches over real sockets on loopback.</summary>
public sealed class RivalTroop : IDisposable
{
    private readonly ServerHost host;

    private RivalTroop(ServerHost host)
    {
        this.host = host;
        host.Rivals!.Reported += (order, report) => Reports.Enqueue((order, report));
    }

    /// <summary>Every order so far, with its report; null for an order that the process never answered.</summary>
    public ConcurrentQueue<(RivalOrder Order, RivalReport? Report)> Reports { get; } = [];

    public int ProcessId => host.Rivals!.ProcessId;

    public static RivalTroop Call(Journey game)
    {
        game.Server.Settings.Address = ServerHost.FreeLoopbackPort;
        game.Server.Settings.Rivals = true;
        return new RivalTroop(ServerHost.StartAsync(game.Server).GetAwaiter().GetResult());
    }

    /// <summary>Plays the journey's frames at the pace of the wall clock, as a player's window would, until the rivals
    /// have answered this many orders.</summary>
    public void WaitForReports(Journey game, int count, TimeSpan? patience = null)
    {
        var waited = Stopwatch.StartNew();
        for (var frame = 1; Reports.Count < count; frame++)
        {
            if (waited.Elapsed > (patience ?? TimeSpan.FromMinutes(4)))
                throw new JourneyException(
                    $"The rivals answered {Reports.Count} of {count} orders: {Describe()}; the player: "
                        + game.Inspect(player =>
                            $"open battle {player.OpenBattleId}, due {player.DueRaid?.DueAt - player.Now}, "
                            + $"last {player.LastRaidDueAt - player.Now}, shield {player.ShieldExpireDate - player.Now}"
                        )
                );
            game.Step();
            var ahead = TimeSpan.FromSeconds(frame * Stage.FrameSeconds) - waited.Elapsed;
            if (ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);
        }
    }

    public string Describe() =>
        string.Join("; ", Reports.Select(entry => $"{entry.Order.RivalId}: {entry.Report?.ToLine() ?? "no answer"}"));

    public void Dispose() => host.DisposeAsync().AsTask().GetAwaiter().GetResult();
}

/*
 * Measures how long a local server takes to answer while 50 sockets send to it at once. The test
 * starts a server on a temporary folder, connects the crowd and runs one Play loop per socket
 * against a shared clock. Each loop fills a list of its own, so the timings need no lock; they are
 * joined once all loops have ended, split into paid and free, and recorded as percentiles. Crowd
 * and server are disposed on leaving the try block, before the finally block deletes the folder.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;

namespace Vardok.Client.Tests;

/// <summary>Many players on one local server, each on a socket of their own, asking at a steady pace; one request in
/// four is paid and answered after its commit to the database file.</summary>
public sealed class LoadBenchmark
{
    private const int Players = 50;
    private const int PaidEvery = 4;
    private const long FirstPlatformId = 5000;

    private static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Timed = TimeSpan.FromSeconds(30);

    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(5));

    [Fact(Explicit = true)]
    public async Task FiftyPlayersAskFiveTimesASecond()
    {
        var folder = Directory.CreateTempSubdirectory("vardok-bench-");
        try
        {
            var settings = BenchServer.Settings(folder);
            settings.FirstRun = false;
            await using var host = await ServerHost.StartAsync(settings);
            using var crowd = await Crowd.GatherAsync(peer, host, FirstPlatformId, Players);
            var clock = Stopwatch.StartNew();
            var runs = crowd
                .Sockets.Select((socket, i) => Task.Run(() => Play(socket, i, crowd.ScoutShopId, clock)))
                .ToList();
            var times = (await Task.WhenAll(runs)).SelectMany(run => run).ToList();

            // A paid answer includes a commit, so the two kinds are judged apart. At full pace 50
            // players with 5 requests a second over 30 s give about 7500 timings, a quarter of
            // them paid.
            var paid = times.Where(time => time.IsPaid).Select(time => time.Milliseconds).ToList();
            var free = times.Where(time => !time.IsPaid).Select(time => time.Milliseconds).ToList();
            Console.WriteLine(
                $"{times.Count} requests in {Timed.TotalSeconds:0} s from {Players} players: paid median "
                    + $"{BenchFigures.Percentile(paid, 0.5):F2} ms, 99 % within {BenchFigures.Percentile(paid, 0.99):F2} ms; "
                    + $"free median {BenchFigures.Percentile(free, 0.5):F2} ms, 99 % within {BenchFigures.Percentile(free, 0.99):F2} ms"
            );
            BenchFigures.Record("load_p99_ms", BenchFigures.Percentile(paid, 0.99));
            BenchFigures.Record("load_free_p99_ms", BenchFigures.Percentile(free, 0.99));
        }
        finally
        {
            peer.Dispose();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>One player's requests on a fixed beat, starting at a point of the beat of its own; a late answer
    /// delays only the next request.</summary>
    private async Task<List<(bool IsPaid, double Milliseconds)>> Play(
        ClientWebSocket socket,
        int player,
        int scoutId,
        Stopwatch clock
    )
    {
        List<(bool, double)> times = [];
        // Spreads the players evenly over one beat: player 0 starts at 0 ms, player 25 at 200 * 25
        // / 50 = 100 ms, player 49 at 196 ms.
        var next = Pace * player / Players;
        // Counting from the player's number staggers the purchases too: player 0 pays on its first
        // request, player 1 on its fourth, so 12 or 13 of the 50 pay in each beat.
        for (var count = player; clock.Elapsed < WarmUp + Timed; count++)
        {
            if (next > clock.Elapsed)
                await Task.Delay(next - clock.Elapsed);
            // Steps from the due time rather than from now, so delays do not add up over the run.
            next += Pace;
            var isPaid = count % PaidEvery == 0;
            var start = Stopwatch.GetTimestamp();
            BaseVardokStruct answer = isPaid
                ? await peer.Ask(socket, ShopBuyStruct.BuyFactory(scoutId))
                : await peer.Ask(socket, PingStruct.GetFactory());
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Assert.Equal(StatusCode.Ok, answer.StatusCode);
            // Judged when the answer arrives: a request sent just before the warm-up ends and
            // answered after it still counts.
            if (clock.Elapsed > WarmUp)
                times.Add((isPaid, elapsed));
        }

        return times;
    }
}

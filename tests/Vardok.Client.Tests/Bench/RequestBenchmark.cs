using System.Diagnostics;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;

namespace Vardok.Client.Tests;

/// <summary>Paid requests to the local server over a real socket, each answered after its commit to the database file.</summary>
public sealed class RequestBenchmark
{
    private const long Veteran = (long)Account.Veteran;
    private const int Timed = 200;

    /// <summary>A server in service has long had its code compiled for speed. In its first seconds the runtime is still
    /// at it, and a request takes two or three times as long; the load benchmark warms up likewise.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(5));

    [Fact(Explicit = true)]
    public async Task ScoutsBoughtOneAfterAnother()
    {
        var folder = Directory.CreateTempSubdirectory("vardok-bench-");
        try
        {
            var settings = BenchServer.Settings(folder);
            await using (var host = await ServerHost.StartAsync(settings))
            {
                var userId = host.Server.Transact(transaction => Credentials.TestAccount(transaction, Veteran));
                host.Server.Arrange(userId, player => player.Stone = int.MaxValue / 2);
                var environment = (await peer.Post<VardokEnvironmentList>(host.EnvironmentUrl)).ListData[0];
                using var socket = await peer.Connect(new Uri($"{environment.ApiUrl}?PlatformId={Veteran}"));

                var scout = (await peer.Ask(socket, ShopList.GetFactory())).ListData.First(offer =>
                    offer.ShopType == ShopType.Scout
                );
                var stoneBefore = host.Server.Inspect(userId, player => player.Stone);
                List<double> times = [];
                var clock = Stopwatch.StartNew();
                while (times.Count < Timed)
                {
                    var isTimed = clock.Elapsed > WarmUp;
                    var start = Stopwatch.GetTimestamp();
                    var answer = await peer.Ask(socket, ShopBuyStruct.BuyFactory(scout.ShopId));
                    var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    Assert.Equal(StatusCode.Ok, answer.StatusCode);
                    if (isTimed)
                        times.Add(elapsed);
                }

                Assert.True(
                    host.Server.Inspect(userId, player => player.Stone) < stoneBefore,
                    "The scouts cost nothing."
                );
                Console.WriteLine(
                    $"Paid requests over the socket: median {BenchFigures.Percentile(times, 0.5):F2} ms, "
                        + $"99 % within {BenchFigures.Percentile(times, 0.99):F2} ms"
                );
                BenchFigures.Record("request_p99_ms", BenchFigures.Percentile(times, 0.99));
            }
        }
        finally
        {
            peer.Dispose();
            folder.Delete(recursive: true);
        }
    }
}

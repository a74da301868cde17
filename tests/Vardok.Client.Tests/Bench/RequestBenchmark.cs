using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;

namespace Vardok.Client.Tests;

/// <summary>Paid requests to the local server over a real socket, each answered after its commit to the database file.</summary>
public sealed class RequestBenchmark
{
    const long Veteran = (long)Account.Veteran;
    const int WarmUp = 30;
    const int Timed = 200;

    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    readonly CancellationTokenSource patience = new(TimeSpan.FromMinutes(5));

    [Fact(Explicit = true)]
    public async Task ScoutsBoughtOneAfterAnother()
    {
        var folder = Directory.CreateTempSubdirectory("vardok-bench-");
        try
        {
            var settings = new ServerSettings
            {
                Address = ServerHost.FreeLoopbackPort,
                Database = Path.Combine(folder.FullName, "server.db"),
                Development = true,
            };
            await using (var host = await ServerHost.StartAsync(settings))
            {
                var userId = host.Server.Transact(transaction => Credentials.TestAccount(transaction, Veteran));
                host.Server.Arrange(userId, player => player.Stone = int.MaxValue / 2);
                var environment = (await Post<VardokEnvironmentList>(host.EnvironmentUrl)).ListData[0];
                using var socket = new ClientWebSocket();
                await socket.ConnectAsync(new Uri($"{environment.ApiUrl}?PlatformId={Veteran}"), http, patience.Token);
                Assert.Equal(StatusCode.Ok, (await Receive<AuthentificationStruct>(socket)).StatusCode);

                var scout = (await Ask(socket, ShopList.GetFactory())).ListData.First(offer =>
                    offer.ShopType == ShopType.Scout
                );
                var stoneBefore = host.Server.Inspect(userId, player => player.Stone);
                List<double> times = [];
                for (var i = 0; i < WarmUp + Timed; i++)
                {
                    var start = Stopwatch.GetTimestamp();
                    var answer = await Ask(socket, ShopBuyStruct.BuyFactory(scout.ShopId));
                    var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    Assert.Equal(StatusCode.Ok, answer.StatusCode);
                    if (i >= WarmUp)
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
            patience.Dispose();
            http.Dispose();
            folder.Delete(recursive: true);
        }
    }

    static T LastRecord<T>(string batch)
        where T : BaseVardokStruct =>
        (T)SerializeHelper.Deserialize<APIStructList>(batch, true, true).ApiList[^1].GetDataStruct(false, false);

    async Task<T> Post<T>(string url)
        where T : BaseVardokStruct
    {
        using var response = await http.PostAsync(
            url,
            new FormUrlEncodedContent([new("clientVersion", "1.0")]),
            patience.Token
        );
        return LastRecord<T>(await response.Content.ReadAsStringAsync(patience.Token));
    }

    async Task<T> Ask<T>(ClientWebSocket socket, T request)
        where T : BaseVardokStruct
    {
        var envelope = new APIStruct(request);
        await socket.SendAsync(
            Encoding.UTF8.GetBytes(SerializeHelper.Serialize(envelope, isEncryption: true, isCompress: true)),
            WebSocketMessageType.Text,
            true,
            patience.Token
        );
        return await Receive<T>(socket);
    }

    async Task<T> Receive<T>(ClientWebSocket socket)
        where T : BaseVardokStruct
    {
        using var frame = new StreamReader(WebSocketStream.CreateReadableMessageStream(socket));
        return LastRecord<T>(await frame.ReadToEndAsync(patience.Token));
    }
}

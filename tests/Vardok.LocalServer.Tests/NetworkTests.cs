using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;

namespace Vardok.LocalServer.Tests;

/// <summary>The server over real sockets, most of it as a program started alone: a kill, hostile frames and crowds.</summary>
public sealed class NetworkTests : IDisposable
{
    /// <summary>What each bomb's record unpacks to; packed, it is some 199 KB.</summary>
    private const int BombBytes = 200 * 1024 * 1024;
    private const int Bombs = 60;
    private const int BombingAccounts = 10;
    private const long FirstBomber = 7100;
    private const long MaxRise = 512L * 1024 * 1024;
    private const long MaxLeft = 256L * 1024 * 1024;

    /// <summary>How far many frames unpacked at once may take the memory, and how long a bystander may wait meanwhile.</summary>
    private const long MaxFloodRise = 256L * 1024 * 1024;
    private static readonly TimeSpan MaxBystanderWait = TimeSpan.FromMilliseconds(250);

    /// <summary>What a question takes on a machine with nothing else to do; the bystander's bound grows with it.</summary>
    private static readonly TimeSpan QuietQuestion = TimeSpan.FromMilliseconds(3);

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan SamplingPeriod = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan DroppingPoll = TimeSpan.FromMilliseconds(100);

    private readonly TemporaryFolder folder = new();

    // Only a guard against a hang: on a machine busy with other work a flood, its settling and its rounds take minutes.
    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(10));

    public void Dispose()
    {
        peer.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task WhatWasAcknowledgedSurvivesAKill()
    {
        RegisterDeviceStruct? device = null;
        await WithServerProcess(
            async (environment, _) =>
            {
                device = await peer.Post<RegisterDeviceStruct>(
                    $"{environment.GameUrl}External/RegisterDevice",
                    [new("platformType", "2"), new("deviceUniqueId", "survivor")]
                );
                using var socket = await Connect(environment, device);
                await peer.Ask(socket, UserStruct.SetNicknameFactory("Survivor"));
            }
        );

        await WithServerProcess(
            async (environment, _) =>
            {
                using var socket = await Connect(environment, device!);
                Assert.Equal("Survivor", (await peer.Ask(socket, UserDataCacheStruct.GetFactory())).User.Nickname);
            }
        );
    }

    [Fact]
    public async Task AnEndlessOrBinaryFrameClosesOnlyItsSocketAndATakenPortIsReported()
    {
        var settings = new ServerSettings { Address = ServerHost.FreeLoopbackPort, Database = ServerSettings.InMemory };
        await using var host = await ServerHost.StartAsync(settings);
        var environment = await peer.Environment(host.EnvironmentUrl);
        var device = host.Server.Transact(Credentials.RegisterDevice);
        using var rude = await Connect(environment, device);
        using var binary = await Connect(environment, device);
        using var other = await Connect(environment, device);

        await rude.SendAsync(new byte[Connection.MaxFrameLength + 1], WebSocketMessageType.Text, false, peer.Patience);
        await binary.SendAsync(new byte[16], WebSocketMessageType.Binary, true, peer.Patience);

        Assert.Equal(WebSocketMessageType.Close, (await rude.ReceiveAsync(new byte[16], peer.Patience)).MessageType);
        Assert.Equal(WebSocketMessageType.Close, (await binary.ReceiveAsync(new byte[16], peer.Patience)).MessageType);
        Assert.NotEqual(0, (await peer.Ask(other, PingStruct.GetFactory())).UserId);
        settings.Address = environment.GameUrl;
        await Assert.ThrowsAsync<ServerStartException>(() => ServerHost.StartAsync(settings));
    }

    /// <summary>One bomb's record unpacks to far more than any record; the other's stays within that, but each of
    /// its empty entries becomes an object of a kilobyte.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task SixtyPackedBombsAtOnceNeitherTakeTheMemoryNorHoldUpOtherPlayers(bool ofEmptyEntries)
    {
        var inside = ofEmptyEntries
            ? SerializeHelper.AESCrypt(EmptyEntries(Connection.MaxRecordBytes), isCompress: true)
            : Convert.ToBase64String(SerializeHelper.Cipher.Encipher(Gzip.DefaultCompress(Spaces(BombBytes))));
        await WithServerProcess(
            async (environment, server) =>
            {
                var bombers = new List<ClientWebSocket>();
                for (var i = 0; i < Bombs; i++)
                    bombers.Add(await peer.Connect(TestLogin(environment, FirstBomber + i % BombingAccounts)));
                using var player = await peer.Connect(TestLogin(environment, (long)Account.MidGame));
                await peer.Ask(player, PingStruct.GetFactory());
                var request = ofEmptyEntries
                    ? UserBuildingList.MoveFactory([])
                    : (BaseVardokStruct)PingStruct.GetFactory();
                var frames = bombers.Select(_ => Bomb(request, inside)).ToList();
                var before = Resident(server);
                using var watch = new MemoryWatch(server, before + MaxRise);

                var burst = Record.ExceptionAsync(async () =>
                {
                    var sent = bombers.Zip(frames, (socket, frame) => Send(socket, frame)).ToList();
                    var closed = bombers.Select(socket => socket.ReceiveAsync(new byte[16], peer.Patience)).ToList();
                    // The other player asks on, and is answered, until every bomber has been shown the door.
                    do Assert.NotEqual(0, (await peer.Ask(player, PingStruct.GetFactory())).UserId);
                    while (!closed.All(closing => closing.IsCompleted));
                    await Task.WhenAll(sent);
                    Assert.All(
                        await Task.WhenAll(closed),
                        part => Assert.Equal(WebSocketMessageType.Close, part.MessageType)
                    );
                });
                var failure = await burst;
                Assert.True(watch.Peak - before <= MaxRise, $"The memory rose from {Mb(before)} to {Mb(watch.Peak)}.");
                Assert.Null(failure);
                await Task.Delay(Settling, peer.Patience);
                var after = Resident(server);
                var peak = watch.Peak;
                Console.WriteLine($"Resident memory: {Mb(before)} before, {Mb(peak)} at most, {Mb(after)} after.");
                Assert.True(peak - before <= MaxRise, $"The memory rose from {Mb(before)} to {Mb(peak)}.");
                Assert.True(after - before <= MaxLeft, $"The memory was {Mb(after)} after, from {Mb(before)}.");
                Assert.NotEqual(0, (await peer.Ask(player, PingStruct.GetFactory())).UserId);
            },
            "--Server:Development=true"
        );
    }

    /// <summary>
    /// How long the bystander may wait during a flood on this machine as loaded as it is: the bound of a quiet machine,
    /// as many times over as the bystander's own questions take longer than there before the flood begins.
    /// </summary>
    private async Task<TimeSpan> BystanderBound(ClientWebSocket bystander)
    {
        var times = new List<TimeSpan>();
        for (var i = 0; i < 21; i++)
        {
            var asked = Stopwatch.StartNew();
            await peer.Ask(bystander, PingStruct.GetFactory());
            times.Add(asked.Elapsed);
        }
        var usual = times.Order().ElementAt(times.Count / 2);
        return MaxBystanderWait * Math.Max(1, usual / QuietQuestion);
    }

    public enum Flooding
    {
        /// <summary>Half of the frames are questions padded out with spaces, half are names as long as a record may
        /// be, which wait for the writer.</summary>
        Padded,

        /// <summary>Frames as long as a frame may be, names of letters that pack to little less than themselves.</summary>
        Long,

        /// <summary>Questions for the player's whole data, none of whose answers is read.</summary>
        Unread,
    }

    /// <summary>Every frame keeps within the bounds of what it may unpack to, some 4 MiB, but many of them arrive at
    /// once: from one account's eight sockets, or from one address's sockets of sixteen accounts. Sockets that read
    /// none of their answers are closed in the end.</summary>
    [Theory]
    [InlineData(1, 8, 40, Flooding.Padded)]
    [InlineData(16, 127, 10, Flooding.Padded)]
    [InlineData(16, 127, 10, Flooding.Long)]
    [InlineData(1, 8, 3000, Flooding.Unread)]
    public async Task ManyLargeFramesAtOnceKeepWithinTheBudgetAndABystanderIsAnsweredThroughout(
        int accounts,
        int sockets,
        int framesEach,
        Flooding flooding
    )
    {
        string[] frames = flooding switch
        {
            Flooding.Padded => [Flood(PingStruct.GetFactory()), Flood(UserStruct.SetNicknameFactory(""))],
            Flooding.Long => [LongFrame()],
            _ => [SerializeHelper.Serialize(new APIStruct(UserDataCacheStruct.GetFactory()), true, true)],
        };
        // The memory is held to its bound in every round. A bystander's wait also shows how busy the machine is with
        // other work, which no bound can foresee: a round whose slowest answer is over it is flooded again, on a
        // server of its own, and a server that truly holds the bystander up fails every round.
        var held = new List<string>();
        for (var round = 0; round < 3 && held.Count == round; round++)
            await WithServerProcess(
                async (environment, server) =>
                {
                    var flooders = new List<ClientWebSocket>();
                    for (var i = 0; i < sockets; i++)
                        flooders.Add(await peer.Connect(TestLogin(environment, FirstBomber + i % accounts)));
                    using var bystander = await peer.Connect(TestLogin(environment, (long)Account.MidGame));
                    await peer.Ask(bystander, PingStruct.GetFactory());
                    await Task.Delay(Settling, peer.Patience);
                    var bystanderBound = await BystanderBound(bystander);
                    var before = Resident(server);
                    using var watch = new MemoryWatch(server, before + MaxFloodRise);

                    var waits = new List<TimeSpan>();
                    var flood = Record.ExceptionAsync(async () =>
                    {
                        var answered = flooders
                            .Select(socket =>
                                Task.Run(() =>
                                    flooding == Flooding.Unread
                                        ? UnreadAsync(socket, frames[0], framesEach)
                                        : FloodAsync(socket, frames, framesEach)
                                )
                            )
                            .ToList();
                        do
                        {
                            var asked = Stopwatch.StartNew();
                            Assert.NotEqual(0, (await peer.Ask(bystander, PingStruct.GetFactory())).UserId);
                            waits.Add(asked.Elapsed);
                        } while (!answered.All(flooding => flooding.IsCompleted));
                        await Task.WhenAll(answered);
                    });
                    var failure = await flood;
                    var peak = watch.Peak;
                    var slowest = waits.Count == 0 ? TimeSpan.Zero : waits.Max();
                    var figures =
                        $"{sockets} sockets of {accounts} accounts, {framesEach} frames each: resident memory {Mb(before)} "
                        + $"before, {Mb(peak)} at most; the bystander asked {waits.Count} times, answered within "
                        + $"{slowest.TotalMilliseconds:0} ms at most, of {bystanderBound.TotalMilliseconds:0} ms allowed here";
                    Console.WriteLine(figures);
                    Assert.True(peak - before <= MaxFloodRise, figures);
                    Assert.Null(failure);
                    // What the collector gives back afterwards is its own affair; it is shown, not bounded.
                    await Task.Delay(Settling, peer.Patience);
                    Console.WriteLine(
                        $"Resident memory {Settling.TotalSeconds:0} s after the flood: {Mb(Resident(server))}"
                    );
                    if (slowest > bystanderBound)
                        held.Add(figures);
                },
                "--Server:Development=true"
            );
        Assert.True(held.Count < 3, string.Join("\n", held));
    }

    [Fact]
    public async Task AnAccountAndAnAddressHoldOnlySoManySockets()
    {
        await WithServerProcess(
            async (environment, _) =>
            {
                var first = await peer.Connect(TestLogin(environment, 7201));
                using var second = await peer.Connect(TestLogin(environment, 7201));
                await TurnedAway(TestLogin(environment, 7201));
                using var other = await peer.Connect(TestLogin(environment, 7202));
                await TurnedAway(TestLogin(environment, 7202));

                await first.CloseAsync(WebSocketCloseStatus.NormalClosure, null, peer.Patience);
                first.Dispose();
                using var again = await peer.Connect(TestLogin(environment, 7202));
                Assert.NotEqual(0, (await peer.Ask(again, PingStruct.GetFactory())).UserId);
            },
            "--Server:Development=true",
            "--Server:SocketsPerAccount=2",
            "--Server:SocketsPerAddress=3"
        );

        async Task TurnedAway(Uri address)
        {
            var (socket, greeting) = await peer.Open(address);
            using var _ = socket;
            Assert.Equal(StatusCode.SessionError, greeting);
            Assert.Equal(
                WebSocketMessageType.Close,
                (await socket.ReceiveAsync(new byte[16], peer.Patience)).MessageType
            );
        }
    }

    /// <summary>A request whose record, inside the envelope, is the given packed and enciphered text.</summary>
    private static string Bomb(BaseVardokStruct request, string inside) =>
        SerializeHelper.AESCrypt(
            JsonMapper.ToJson(new APIStruct(request) { DataStructString = inside }),
            isCompress: true
        );

    /// <summary>A request whose record unpacks to as much as a record may: a name as long as that allows, or a
    /// question padded out with spaces.</summary>
    private static string Flood(BaseVardokStruct request)
    {
        var json = SerializeHelper.StructSerialize(request, false, false);
        var room = Connection.MaxRecordBytes - Encoding.UTF8.GetByteCount(json);
        json =
            request is UserStruct
                ? json.Replace(
                    "\"Nickname\":\"\"",
                    $"\"Nickname\":\"{new string('x', room)}\"",
                    StringComparison.Ordinal
                )
                : new string(' ', room) + json;
        return SerializeHelper.AESCrypt(
            JsonMapper.ToJson(new APIStruct(request) { DataStructString = SerializeHelper.AESCrypt(json, true) }),
            isCompress: true
        );
    }

    /// <summary>A name of letters drawn at random, which packs to little less than itself, in a frame as long as a
    /// frame may be.</summary>
    private static string LongFrame()
    {
        var random = new Random(1);
        for (var length = Connection.MaxFrameLength; ; length -= length / 32)
        {
            var name = string.Create(
                length,
                random,
                static (text, draw) => draw.GetItems("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ", text)
            );
            var json = SerializeHelper.StructSerialize(UserStruct.SetNicknameFactory(name), false, false);
            var frame = SerializeHelper.AESCrypt(
                JsonMapper.ToJson(
                    new APIStruct(UserStruct.SetNicknameFactory(""))
                    {
                        DataStructString = SerializeHelper.AESCrypt(json, true),
                    }
                ),
                isCompress: true
            );
            if (frame.Length <= Connection.MaxFrameLength)
                return frame;
        }
    }

    /// <summary>Sends the frames in turn, as many as asked, one after another without waiting, and reads every answer.</summary>
    private async Task FloodAsync(ClientWebSocket socket, string[] frames, int count)
    {
        var sending = Task.Run(async () =>
        {
            for (var i = 0; i < count; i++)
                await Send(socket, frames[i % frames.Length]);
        });
        for (var i = 0; i < count; i++)
        {
            using var answer = new StreamReader(WebSocketStream.CreateReadableMessageStream(socket));
            await answer.ReadToEndAsync(peer.Patience);
        }
        await sending;
    }

    /// <summary>Sends the frame as many times as asked without reading a thing, then once in a while, until the
    /// server has dropped the socket.</summary>
    private async Task UnreadAsync(ClientWebSocket socket, string frame, int count)
    {
        try
        {
            for (var i = 0; i < count; i++)
                await Send(socket, frame);
            while (true)
            {
                await Task.Delay(DroppingPoll, peer.Patience);
                await Send(socket, frame);
            }
        }
        catch (WebSocketException)
        {
            // Dropped.
        }
    }

    /// <summary>A list of buildings to move, as long as the given length allows, each entry an empty one.</summary>
    private static string EmptyEntries(int length)
    {
        var list = SerializeHelper.StructSerialize(UserBuildingList.MoveFactory([]), false, false);
        var at = list.IndexOf("\"ListData\":[", StringComparison.Ordinal) + "\"ListData\":[".Length;
        return list[..at] + string.Join(",", Enumerable.Repeat("{}", (length - list.Length) / 3)) + list[at..];
    }

    private static byte[] Spaces(int count)
    {
        var spaces = new byte[count];
        Array.Fill(spaces, (byte)' ');
        return spaces;
    }

    private Task Send(ClientWebSocket socket, string frame) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, peer.Patience);

    private static Uri TestLogin(VardokEnvironmentStruct environment, long platformId) =>
        new($"{environment.ApiUrl}?PlatformId={platformId}");

    private static long Resident(Process process)
    {
        process.Refresh();
        return process.WorkingSet64;
    }

    private static string Mb(long bytes) => $"{bytes / (1024 * 1024)} MiB";

    /// <summary>Runs the server as a program of its own, and kills it without warning afterwards.</summary>
    private async Task WithServerProcess(Func<VardokEnvironmentStruct, Process, Task> play, params string[] settings)
    {
        string[] arguments =
        [
            typeof(GameServer).Assembly.Location,
            $"--Server:Address={ServerHost.FreeLoopbackPort}",
            $"--Server:Database={folder["server.db"]}",
            .. settings,
        ];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        try
        {
            var announcement = await process.StandardOutput.ReadLineAsync(peer.Patience);
            // Its log goes on, and must not fill the pipe.
            _ = process.StandardOutput.ReadToEndAsync(CancellationToken.None);
            await play(await peer.Environment(announcement!.Split(' ')[^1]), process);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync(CancellationToken.None);
        }
    }

    private Task<ClientWebSocket> Connect(VardokEnvironmentStruct environment, RegisterDeviceStruct device) =>
        peer.Connect(new Uri($"{environment.ApiUrl}?SpId={device.SpId}&Token={device.Token}&PlatformType=2"));

    /// <summary>Samples a process's resident memory until disposed, and kills it as soon as it passes a bound, so
    /// that a server that does not keep within it takes no more of the machine.</summary>
    private sealed class MemoryWatch : IDisposable
    {
        private readonly CancellationTokenSource stop = new();
        private readonly Task sampling;

        public MemoryWatch(Process process, long bound)
        {
            Peak = Resident(process);
            sampling = Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested && !process.HasExited)
                {
                    try
                    {
                        Peak = Math.Max(Peak, Resident(process));
                    }
                    catch (InvalidOperationException)
                    {
                        return; // It has ended.
                    }
                    if (Peak > bound)
                        process.Kill();
                    await Task.Delay(SamplingPeriod, CancellationToken.None);
                }
            });
        }

        public long Peak
        {
            get => Interlocked.Read(ref field);
            private set => Interlocked.Exchange(ref field, value);
        }

        public void Dispose()
        {
            stop.Cancel();
            sampling.Wait();
            stop.Dispose();
        }
    }
}

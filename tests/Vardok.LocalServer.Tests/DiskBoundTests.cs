using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Vardok.LocalServer.Tests;

/// <summary>A server under many players for a while, on a clock that runs two minutes a second: the answers that it
/// keeps for their resends are forgotten as the server runs, its log stays within its bound, and once the players rest,
/// the file and its log shrink back to what the world itself takes.</summary>
public sealed class DiskBoundTests : IAsyncDisposable
{
    private const int Players = 50;
    private const int PaidEvery = 4;
    private const long FirstPlatformId = 7000;
    private const long LogLimit = 4L * 1024 * 1024;

    /// <summary>The bound past which the log is written from its start again, and what the players write in the few
    /// seconds before that is done, a few MiB a second: the log of a server that never does it is many times as long
    /// by the end.</summary>
    private const long LogBound = 6 * LogLimit;

    /// <summary>What the server's clock runs on while the server takes the second or two that a busy machine may keep
    /// it from forgetting what is due.</summary>
    private const long LateForgetting = 5 * 60;

    /// <summary>The world's file grows by what the players buy, which the answers far outweigh.</summary>
    private const long WorldGrowthBound = 4L * 1024 * 1024;

    private static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Played = TimeSpan.FromSeconds(25);
    private static readonly TimeSpan Beat = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan ServerTimeABeat = TimeSpan.FromSeconds(12);

    private readonly TemporaryFolder folder = new();
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(3));
    private ServerHost? host;

    private string DatabaseFile => folder["server.db"];

    public async ValueTask DisposeAsync()
    {
        if (host is not null)
            await host.DisposeAsync();
        peer.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task FiftyPlayersLeaveTheFileAndItsLogWithinTheirBoundsAndBothShrinkOnceTheyRest()
    {
        host = await ServerHost.StartAsync(
            new ServerSettings
            {
                Address = ServerHost.FreeLoopbackPort,
                Database = DatabaseFile,
                Development = true,
                FirstRun = false,
                LogLimitBytes = LogLimit,
            },
            clock: clock
        );
        using var crowd = await Crowd.GatherAsync(peer, host, FirstPlatformId, Players);
        var worldBefore = host.Server.Transact(transaction =>
            transaction.Database.Find<long>("SELECT page_count * page_size FROM pragma_page_count, pragma_page_size")
        );

        var playing = Stopwatch.StartNew();
        var plays = crowd
            .Sockets.Select((socket, i) => Task.Run(() => Play(socket, i, crowd.ScoutShopId, playing)))
            .ToList();
        var logAtMost = 0L;
        while (playing.Elapsed < Played)
        {
            await Task.Delay(Beat, peer.Patience);
            clock.Advance(ServerTimeABeat);
            logAtMost = Math.Max(logAtMost, FileLength(DatabaseFile + "-wal"));
        }
        await Task.WhenAll(plays);
        var answered = Answers("count(*)");

        // Nothing older than a client's resends was kept by the end but each player's last few, though the players
        // never stopped.
        Assert.True(answered > 0, "No answer was kept.");
        var forgottenBy = clock.GetUtcNow().ToUnixTimeSeconds() - StoredAnswers.KeptSeconds - LateForgetting;
        Assert.InRange(await OldestKeptOnceCaughtUpAsync(forgottenBy), forgottenBy, long.MaxValue);
        Assert.InRange(logAtMost, 0, LogBound);

        clock.Advance(TimeSpan.FromSeconds(StoredAnswers.KeptSeconds + 1));
        await RestAsync();
        // Each player's last few answers stay for a client that slept with them on their way.
        Assert.InRange(Answers("count(*)"), 0, Players * StoredAnswers.KeptLatest);
        Assert.Equal(0, FileLength(DatabaseFile + "-wal"));
        Assert.InRange(FileLength(DatabaseFile), 0, worldBefore + WorldGrowthBound);
        await host.DisposeAsync();
        host = null;
        Assert.False(File.Exists(DatabaseFile + "-wal"), "The log was left beside the file.");
    }

    /// <summary>Waits while the server has more than its players' last answers, a log or many free pages left, for at most a minute: it rests, as
    /// nobody asks anything, and does each second a share of what is left.</summary>
    private async Task RestAsync()
    {
        var resting = Stopwatch.StartNew();
        while (
            resting.Elapsed < TimeSpan.FromMinutes(1)
            && (
                Answers("count(*)") > Players * StoredAnswers.KeptLatest
                || FileLength(DatabaseFile + "-wal") > 0
                || host!.Server.Transact(transaction => transaction.Database.Find<long>("PRAGMA freelist_count")) > 1024
            )
        )
            await Task.Delay(Beat, peer.Patience);
    }

    /// <summary>The oldest answer kept, once the server has had the time to forget what is due: a busy machine can keep
    /// its upkeep back for seconds while the test's clock runs on, so the clock is held while it catches up, for at
    /// most half a minute.</summary>
    private async Task<long> OldestKeptOnceCaughtUpAsync(long forgottenBy)
    {
        var waiting = Stopwatch.StartNew();
        var oldest = OldestBeforeTheLast();
        while (oldest < forgottenBy && waiting.Elapsed < TimeSpan.FromSeconds(30))
        {
            await Task.Delay(Beat, peer.Patience);
            oldest = OldestBeforeTheLast();
        }
        return oldest;
    }

    private long Answers(string what) =>
        host!.Server.Transact(transaction =>
            transaction.Database.Find<long>($"SELECT coalesce({what}, 0) FROM answers")
        );

    /// <summary>When the oldest answer was given that as many newer ones of its player as are kept had followed
    /// before the server could be late in forgetting it.</summary>
    private long OldestBeforeTheLast() =>
        host!.Server.Transact(transaction =>
            transaction.Database.Find<long>(
                """
                SELECT coalesce(min(answered_at), $1) FROM answers AS old
                    WHERE (SELECT count(*) FROM answers AS later
                        WHERE later.user_id = old.user_id AND later.rowid > old.rowid AND later.answered_at < $3) >= $2
                """,
                long.MaxValue,
                StoredAnswers.KeptLatest,
                transaction.Now - LateForgetting
            )
        );

    private static long FileLength(string path) => new FileInfo(path) is { Exists: true } file ? file.Length : 0;

    /// <summary>One player's requests on a fixed beat, starting at a point of the beat of its own.</summary>
    private async Task Play(ClientWebSocket socket, int player, int scoutId, Stopwatch playing)
    {
        var next = Pace * player / Players;
        for (var count = player; playing.Elapsed < Played; count++)
        {
            if (next > playing.Elapsed)
                await Task.Delay(next - playing.Elapsed, peer.Patience);
            next += Pace;
            BaseVardokStruct request =
                count % PaidEvery == 0 ? ShopBuyStruct.BuyFactory(scoutId) : PingStruct.GetFactory();
            Assert.Equal(StatusCode.Ok, await AnswerTo(socket, new APIStruct(request)));
        }
    }

    /// <summary>The status of the answer to a request, past whatever the server pushes meanwhile.</summary>
    private async Task<StatusCode> AnswerTo(ClientWebSocket socket, APIStruct envelope)
    {
        var frame = SerializeHelper.Serialize(envelope, isEncryption: true, isCompress: true);
        await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, peer.Patience);
        while (true)
        {
            using var reader = new StreamReader(WebSocketStream.CreateReadableMessageStream(socket));
            var batch = SerializeHelper.Deserialize<APIStructList>(
                await reader.ReadToEndAsync(peer.Patience),
                true,
                true
            );
            if (batch.ApiList.FirstOrDefault(answer => answer.GUID == envelope.GUID) is { } answer)
                return answer.StatusCode;
        }
    }
}

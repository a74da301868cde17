using System.Net.WebSockets;

namespace Vardok.LocalServer.Tests;

/// <summary>A battle's log as an attacker uploads it, over a real socket.</summary>
public sealed class ActionLogTests : IAsyncDisposable
{
    private const int FirstStage = 10010001;

    private readonly SocketServer sockets = new(TimeSpan.FromMinutes(1));

    private SocketPeer peer => sockets.Peer;

    public ValueTask DisposeAsync() => sockets.DisposeAsync();

    public static TheoryData<int[]> NumbersNoBattleReaches =>
        new()
        {
            new[] { ActionLog.MaxEntries },
            new[] { -1 },
            new[] { 1, int.MaxValue },
            Enumerable.Range(1, 64).Select(n => n * 1_000_000).ToArray(),
        };

    /// <summary>Entries numbered far apart would make the stored log grow with every batch, whatever the battle.</summary>
    [Theory]
    [MemberData(nameof(NumbersNoBattleReaches))]
    public async Task ABatchNumberedBeyondAnyBattleIsRefusedAndTheLogKeepsWhatItHad(int[] indexes)
    {
        using var socket = await Connect();
        var battleId = (await peer.Ask(socket, SingleBattleStartStruct.StartFactory(FirstStage, 0, null))).BattleId;
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(battleId));
        var first = FoughtBattle.Deployment(start, 0);
        Assert.Equal(StatusCode.Ok, (await Upload(socket, battleId, [first])).StatusCode);

        var batch = indexes.Select(index => FoughtBattle.Hit(buildingId: 1, hp: 0, index, frame: 30));
        Assert.Equal(StatusCode.Cancel, (await Upload(socket, battleId, [.. batch])).StatusCode);

        var log = await peer.Ask(socket, BattleActionList.GetFactory(battleId, 0, int.MaxValue));
        Assert.Equal([0], log.ListData.Select(entry => entry.Index));
    }

    /// <summary>Batches, each a list of entries as index and step, with the statuses they are answered and the
    /// indexes the log then holds. An honest client's batches come in order, or again after a lost connection, or
    /// a later one first when the earlier one is sent again; its steps never fall as the entries go on.</summary>
    public static TheoryData<string, int[][], StatusCode[], int[]> Batches =>
        new()
        {
            {
                "sent twice",
                [
                    [0, 1, 1, 2],
                    [0, 1, 1, 2],
                ],
                [StatusCode.Ok, StatusCode.Ok],
                [0, 1]
            },
            {
                "a later batch first",
                [
                    [5, 40, 6, 41],
                    [0, 1, 4, 40],
                ],
                [StatusCode.Ok, StatusCode.Ok],
                [0, 4, 5, 6]
            },
            {
                "filling a gap",
                [
                    [0, 1, 2, 3],
                    [1, 2],
                ],
                [StatusCode.Ok, StatusCode.Ok],
                [0, 1, 2]
            },
            {
                "one step for all",
                [
                    [0, 7, 1, 7, 2, 7],
                ],
                [StatusCode.Ok],
                [0, 1, 2]
            },
            {
                "a step back within the batch",
                [
                    [0, 10, 1, 9],
                ],
                [StatusCode.Cancel],
                []
            },
            {
                "a step back from the entry held before",
                [
                    [0, 10],
                    [1, 9, 2, 11],
                ],
                [StatusCode.Ok, StatusCode.Cancel],
                [0]
            },
            {
                "a step past the entry held after",
                [
                    [5, 40],
                    [3, 39, 4, 41],
                ],
                [StatusCode.Ok, StatusCode.Cancel],
                [5]
            },
            {
                "a step before the start",
                [
                    [0, 1],
                    [1, -1],
                ],
                [StatusCode.Ok, StatusCode.Cancel],
                [0]
            },
            {
                "never filled, anywhere",
                [
                    [0, 10, 1, int.MaxValue, 2, 11, 3, int.MaxValue],
                ],
                [StatusCode.Ok],
                [0, 2]
            },
            {
                "never filled, then filled",
                [
                    [1, int.MaxValue],
                    [0, 5, 1, 6],
                ],
                [StatusCode.Ok, StatusCode.Ok],
                [0, 1]
            },
        };

    [Theory]
    [MemberData(nameof(Batches))]
    public async Task ABatchIsKeptWholeOnlyIfItsStepsRunWithItsEntries(
        string _,
        int[][] batches,
        StatusCode[] verdicts,
        int[] held
    )
    {
        using var socket = await Connect();
        var battleId = (await peer.Ask(socket, SingleBattleStartStruct.StartFactory(FirstStage, 0, null))).BattleId;

        List<StatusCode> answered = [];
        foreach (var batch in batches)
        {
            var entries = batch.Chunk(2).Select(pair => FoughtBattle.Hit(buildingId: 1, hp: 0, pair[0], pair[1]));
            answered.Add((await Upload(socket, battleId, [.. entries])).StatusCode);
        }

        Assert.Equal(verdicts, answered);
        var log = await peer.Ask(socket, BattleActionList.GetFactory(battleId, 0, int.MaxValue));
        Assert.Equal(held, log.ListData.Select(entry => entry.Index));
    }

    /// <summary>The most steps an honest client can have logged so many whole seconds after the start on the server's
    /// clock, when up to a second more has passed: double speed, each step released up to a millisecond early, so
    /// 2 x 30 / (1 - 30 x 0.001) steps a second.</summary>
    private static int FastestHonestFrame(int seconds) => (int)(2 * 30 / (1 - 30 * 0.001) * (seconds + 1));

    /// <summary>A batch of a battle at double speed, arriving at the end of a whole second of the server's clock, is
    /// kept at every second, the first ones and the one where the clock's allowance comes nearest included; a step
    /// beyond the allowance is not.</summary>
    [Theory]
    [InlineData(0, 0, StatusCode.Ok)]
    [InlineData(3, 0, StatusCode.Ok)]
    [InlineData(12, 0, StatusCode.Ok)]
    [InlineData(60, 0, StatusCode.Ok)]
    [InlineData(100, 0, StatusCode.Ok)]
    [InlineData(0, 29, StatusCode.Cancel)]
    [InlineData(12, 6, StatusCode.Cancel)]
    public async Task ABatchOfABattleAtDoubleSpeedIsKeptAtEverySecondOfTheClock(
        int seconds,
        int stepsBeyond,
        StatusCode verdict
    )
    {
        using var socket = await Connect();
        var battleId = (await peer.Ask(socket, SingleBattleStartStruct.StartFactory(FirstStage, 0, null))).BattleId;
        sockets.Server.Advance(seconds);
        var frame = FastestHonestFrame(seconds) + stepsBeyond;

        var answer = await Upload(socket, battleId, [FoughtBattle.Hit(buildingId: 1, hp: 0, 0, frame)]);

        Assert.Equal(verdict, answer.StatusCode);
    }

    /// <summary>Minutes after the battle began, when the clock would allow far more, its log still shows no step
    /// beyond the battle's three minutes and the half minute in which its last entries go out.</summary>
    [Theory]
    [InlineData(5400, StatusCode.Ok)]
    [InlineData(6300, StatusCode.Ok)]
    [InlineData(6301, StatusCode.Cancel)]
    [InlineData(3_000_000, StatusCode.Cancel)]
    public async Task ALogShowsNoStepBeyondTheBattle(int frame, StatusCode verdict)
    {
        using var socket = await Connect();
        var battleId = (await peer.Ask(socket, SingleBattleStartStruct.StartFactory(FirstStage, 0, null))).BattleId;
        sockets.Server.Advance(150);

        var answer = await Upload(socket, battleId, [FoughtBattle.Hit(buildingId: 1, hp: 0, 0, frame)]);

        Assert.Equal(verdict, answer.StatusCode);
    }

    private Task<APIStruct> Upload(ClientWebSocket socket, long battleId, List<BattleActionStruct> entries) =>
        peer.Exchange(socket, new APIStruct(BattleActionList.SetFactory(battleId, entries)));

    private Task<ClientWebSocket> Connect() => sockets.Connect();
}

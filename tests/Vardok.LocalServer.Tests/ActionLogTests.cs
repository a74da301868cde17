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

    private Task<APIStruct> Upload(ClientWebSocket socket, long battleId, List<BattleActionStruct> entries) =>
        peer.Exchange(socket, new APIStruct(BattleActionList.SetFactory(battleId, entries)));

    private Task<ClientWebSocket> Connect() => sockets.Connect();
}

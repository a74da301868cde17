using System.Net.WebSockets;

namespace Vardok.LocalServer.Tests;

/// <summary>A deck whose leader's tank has been scrapped to its last unit, over a real socket.</summary>
public sealed class ScrappedLeaderTests : IAsyncDisposable
{
    private const int FirstStage = 10010001;

    private readonly SocketServer sockets = new(TimeSpan.FromMinutes(1));

    private TestServer server => sockets.Server;

    private SocketPeer peer => sockets.Peer;

    public ValueTask DisposeAsync() => sockets.DisposeAsync();

    [Fact]
    public async Task TheLeaderStaysButTheDeckSetsOutOnlyOnceAnotherLeaderWithTanksIsChosen()
    {
        using var socket = await Connect();
        var userId = (await peer.Ask(socket, PingStruct.GetFactory())).UserId;
        var (leader, units) = server.Game.Inspect(
            userId,
            player => (player.Leader.TankId, player.Tank(player.Leader.TankId).Unit)
        );
        await peer.Ask(
            socket,
            UserVardokDeleteList.DeleteFactory([new() { UserVardokId = leader, DeleteCount = units }])
        );
        var deck = await peer.Ask(socket, UserAttackDeckList.GetFactory());
        Assert.Equal(leader, deck.ListData[0].Slots[0].UserVardokId);
        var oil = await Oil(socket);

        var refused = await peer.Exchange(
            socket,
            new APIStruct(SingleBattleStartStruct.StartFactory(FirstStage, 0, null))
        );

        Assert.Equal(StatusCode.Cancel, refused.StatusCode);
        Assert.Equal(oil, await Oil(socket));
        Assert.Equal(0, server.Game.Inspect(userId, player => player.OpenBattleId));

        // Another tank of the deck takes the lead, and the deck sets out without the one that has no units.
        var slots = deck.ListData[0].Slots;
        var other = slots.First(slot => slot.SlotIndex > 0 && slot.UserVardokId != 0);
        Assert.Equal(
            StatusCode.Ok,
            (
                await peer.Ask(
                    socket,
                    UserAttackDeckStruct.SetFactory(
                        0,
                        [
                            new(0, 0, 0, other.UserVardokId, slots[0].UserCharacterId, 0),
                            new(0, 0, other.SlotIndex, leader, other.UserCharacterId, 0),
                        ]
                    )
                )
            ).StatusCode
        );
        var started = await peer.Exchange(
            socket,
            new APIStruct(SingleBattleStartStruct.StartFactory(FirstStage, 0, null))
        );
        Assert.Equal(StatusCode.Ok, started.StatusCode);
    }

    private Task<ClientWebSocket> Connect() => sockets.Connect();

    private async Task<int> Oil(ClientWebSocket socket) =>
        (await peer.Ask(socket, UserDataCacheStruct.GetFactory())).User.Resource.Oil;
}

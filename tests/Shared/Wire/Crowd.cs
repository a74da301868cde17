/*
 * Sets up several logged-in players for tests that need many sockets at once. GatherAsync prepares
 * each account on the server before connecting it, and the resulting record owns the sockets until
 * Dispose.
 */
using System.Net.WebSockets;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Tests;

/// <summary>Players of the test login on a running server, each with stones to spend and a socket of its own.</summary>
internal sealed record Crowd(List<ClientWebSocket> Sockets, int ScoutShopId) : IDisposable
{
    /// <summary>
    /// Takes consecutive platform ids, so 3 players from 50 use 50, 51 and 52.
    /// </summary>
    public static async Task<Crowd> GatherAsync(SocketPeer peer, ServerHost host, long firstPlatformId, int players)
    {
        var environment = await peer.Environment(host.EnvironmentUrl);
        var sockets = new List<ClientWebSocket>();
        for (var i = 0; i < players; i++)
        {
            var platformId = firstPlatformId + i;
            var userId = host.Server.Transact(transaction => Credentials.TestAccount(transaction, platformId));
            host.Server.Arrange(userId, player => player.Stone = int.MaxValue / 2);
            sockets.Add(await peer.Connect(new Uri($"{environment.ApiUrl}?PlatformId={platformId}")));
        }

        // Asked over the first player's socket, so there must be at least one player; First throws
        // if the shop has no scout offer.
        var scout = (await peer.Ask(sockets[0], ShopList.GetFactory())).ListData.First(offer =>
            offer.ShopType == ShopType.Scout
        );
        return new Crowd(sockets, scout.ShopId);
    }

    public void Dispose()
    {
        foreach (var socket in Sockets)
            socket.Dispose();
    }
}

using System.Net.WebSockets;

namespace Vardok.LocalServer.Tests;

/// <summary>A test server on a free loopback port, listening from the first connection, and a peer that speaks to it.</summary>
internal sealed class SocketServer(TimeSpan patience) : IAsyncDisposable
{
    private ServerHost? host;

    public TestServer Server { get; } = new(configure: settings => settings.Address = ServerHost.FreeLoopbackPort);

    public SocketPeer Peer { get; } = new(patience);

    public async Task<ClientWebSocket> Connect(Account account = Account.MidGame)
    {
        host ??= await ServerHost.StartAsync(Server.Game);
        return await Peer.Connect(host.EnvironmentUrl, account);
    }

    public async ValueTask DisposeAsync()
    {
        if (host is not null)
            await host.DisposeAsync();
        Peer.Dispose();
        Server.Dispose();
    }
}

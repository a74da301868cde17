using System.Net.WebSockets;

namespace Vardok.LocalServer.Tests;

/// <summary>A test server on a free loopback port, listening from the first connection, and a peer that speaks to it.</summary>
internal sealed class SocketServer(TimeSpan patience) : IAsyncDisposable
{
    private ServerHost? host;

    public TestServer Server { get; } = new(configure: settings => settings.Address = ServerHost.FreeLoopbackPort);

    public SocketPeer Peer { get; } = new(patience);

    public Task<ClientWebSocket> Connect(Account account = Account.MidGame) => Connect((long)account);

    /// <summary>Connects through the test login; any platform id but those of the ready accounts is a further newcomer.</summary>
    public async Task<ClientWebSocket> Connect(long platformId) => await Peer.Connect(await Address(platformId));

    /// <summary>The socket's address that logs in through the test login.</summary>
    public async Task<Uri> Address(long platformId)
    {
        host ??= await ServerHost.StartAsync(Server.Game);
        var environment = await Peer.Environment(host.EnvironmentUrl);
        return new Uri($"{environment.ApiUrl}?PlatformId={platformId}");
    }

    public async ValueTask DisposeAsync()
    {
        if (host is not null)
            await host.DisposeAsync();
        Peer.Dispose();
        Server.Dispose();
    }
}

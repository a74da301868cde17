using System.Net.WebSockets;

namespace Vardok.LocalServer.Tests;

/// <summary>Several players on one server over real sockets: one player's slow request holds up no other player's
/// question, and a slow question holds up no other player's change.</summary>
public sealed class SharedServerTests : IAsyncDisposable
{
    private const int Slow = 90;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TemporaryFolder folder = new();
    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(1));
    private readonly ManualResetEventSlim entered = new();
    private readonly ManualResetEventSlim released = new();
    private ServerHost? host;

    public async ValueTask DisposeAsync()
    {
        released.Set();
        if (host is not null)
            await host.DisposeAsync();
        peer.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(StructRequestCode.Set, StructRequestCode.Get)]
    [InlineData(StructRequestCode.Get, StructRequestCode.Set)]
    public async Task ARequestHeldUpHoldsUpNoOtherPlayer(int heldUp, int other)
    {
        var (slow, quick) = (await Connect(Account.MidGame), await Connect(Account.Veteran));
        using var stalling = host!.Server.Override<PingStruct>(
            heldUp == StructRequestCode.Get ? StructRequestCode.Get : Slow,
            (request, ping) =>
            {
                request.Player.Medal += heldUp == StructRequestCode.Get ? 0 : 1;
                entered.Set();
                released.Wait(Patience, TestContext.Current.CancellationToken);
                return ping;
            }
        );
        var waiting = peer.Ask(slow, new PingStruct { RequestCode = heldUp == StructRequestCode.Get ? heldUp : Slow });
        Assert.True(entered.Wait(Patience, TestContext.Current.CancellationToken));

        var answered =
            other == StructRequestCode.Get
                ? (BaseVardokStruct)await Within(peer.Ask(quick, UserDataCacheStruct.GetFactory()))
                : await Within(peer.Ask(quick, UserStruct.SetNicknameFactory("Quick")));

        Assert.Equal(StatusCode.Ok, answered.StatusCode);
        Assert.False(waiting.IsCompleted);
        released.Set();
        Assert.Equal(StatusCode.Ok, (await waiting).StatusCode);
    }

    private async Task<T> Within<T>(Task<T> answer)
    {
        var first = await Task.WhenAny(answer, Task.Delay(Patience, TestContext.Current.CancellationToken));
        // The held request goes on only once the test has seen that it is still waiting, or when this gives up.
        if (first != answer)
            released.Set();
        Assert.True(first == answer, "The other player's request waited for the one held up.");
        return await answer;
    }

    private async Task<ClientWebSocket> Connect(Account account)
    {
        var settings = new ServerSettings
        {
            Address = ServerHost.FreeLoopbackPort,
            Database = folder["server.db"],
            Development = true,
        };
        host ??= await ServerHost.StartAsync(settings);
        return await peer.Connect(host.EnvironmentUrl, account);
    }
}

using System.Net.WebSockets;

namespace Vardok.LocalServer.Tests;

/// <summary>Several players on one server over real sockets: one player's slow request holds up no other player's
/// question, and a slow question holds up no other player's change.</summary>
public sealed class SharedServerTests : IAsyncDisposable
{
    private const int Slow = 90;
    private const long FirstNewPlatformId = 7000;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TemporaryFolder folder = new();
    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(1));
    private readonly ManualResetEventSlim entered = new();
    private readonly ManualResetEventSlim released = new();
    private ServerHost? host;
    private IDisposable? stalling;

    public async ValueTask DisposeAsync()
    {
        released.Set();
        stalling?.Dispose();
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

    /// <summary>A new player's first question used to store the empty battle log it read, so it waited for the writer.</summary>
    [Fact]
    public async Task ANewPlayersFirstQuestionWaitsForNoWriter()
    {
        var (slow, fresh) = (await Connect(Account.MidGame), await Connect(FirstNewPlatformId));
        var waiting = HoldWriter(slow);

        var answered = await Within(peer.Ask(fresh, PingStruct.GetFactory()));

        Assert.Equal(StatusCode.Ok, answered.StatusCode);
        released.Set();
        Assert.Equal(StatusCode.Ok, (await waiting).StatusCode);
    }

    /// <summary>Requests that wait for the writer hold none of the threads that the sockets are served on, so however
    /// many wait, a question is still answered at once.</summary>
    [Fact]
    public async Task PlayersWaitingForTheWriterHoldUpNoQuestion()
    {
        const int Waiting = 160;
        var (slow, quick) = (await Connect(Account.MidGame), await Connect(Account.Veteran));
        var others = await Task.WhenAll(Enumerable.Range(0, Waiting).Select(i => Connect(FirstNewPlatformId + i)));
        var held = HoldWriter(slow);
        var changes = others.Select(socket => peer.Ask(socket, UserStruct.SetNicknameFactory("Queued"))).ToList();

        var answered = await Within(peer.Ask(quick, UserDataCacheStruct.GetFactory()));

        Assert.Equal(StatusCode.Ok, answered.StatusCode);
        Assert.DoesNotContain(changes, change => change.IsCompleted);
        released.Set();
        Assert.Equal(StatusCode.Ok, (await held).StatusCode);
        Assert.All(await Task.WhenAll(changes), change => Assert.Equal(StatusCode.Ok, change.StatusCode));
    }

    /// <summary>Sends a request that holds the writer until <see cref="released"/> is set, once it holds it.</summary>
    private Task<PingStruct> HoldWriter(ClientWebSocket socket)
    {
        stalling = host!.Server.Override<PingStruct>(
            Slow,
            (request, ping) =>
            {
                request.Player.Medal += 1;
                entered.Set();
                released.Wait(Patience, TestContext.Current.CancellationToken);
                return ping;
            }
        );
        var waiting = peer.Ask(socket, new PingStruct { RequestCode = Slow });
        Assert.True(entered.Wait(Patience, TestContext.Current.CancellationToken));
        return waiting;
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

    private async Task<ClientWebSocket> Connect(Account account) => await peer.Connect(await Start(), account);

    /// <summary>A new player's, whom the development server makes up for an unknown platform id.</summary>
    private async Task<ClientWebSocket> Connect(long platformId)
    {
        var environment = await peer.Environment(await Start());
        return await peer.Connect(new Uri($"{environment.ApiUrl}?PlatformId={platformId}"));
    }

    private async Task<string> Start()
    {
        var settings = new ServerSettings
        {
            Address = ServerHost.FreeLoopbackPort,
            Database = folder["server.db"],
            Development = true,
            FirstRun = false,
            // The crowd comes from this one machine, and is larger than one address may bring by default.
            SocketsPerAddress = 1000,
        };
        host ??= await ServerHost.StartAsync(settings);
        return host.EnvironmentUrl;
    }
}

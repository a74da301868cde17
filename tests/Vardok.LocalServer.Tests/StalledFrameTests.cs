using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;

namespace Vardok.LocalServer.Tests;

/// <summary>Sockets that begin a long frame and send no more of it, beside another account that saves its layout.</summary>
public sealed class StalledFrameTests
{
    private const long FirstStaller = 7300;
    private const int Saves = 5;

    /// <summary>How long the other account's save may take meanwhile, as many times over as this machine takes
    /// longer than usual: ten of its saves before the stall.</summary>
    private static readonly TimeSpan MaxSave = TimeSpan.FromSeconds(1);

    /// <summary>Four sockets of one account, or one address's sockets of sixteen accounts, each begin a frame longer
    /// than a chunk of the server's read and stop.</summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(16, 127)]
    public async Task StalledLongFramesHoldUpNoOtherAccountsLayoutSaveAndAreClosed(int accounts, int sockets)
    {
        await using var server = new SocketServer(TimeSpan.FromMinutes(3));
        var player = await server.Connect(Account.MidGame);
        var layout = LayoutTests.WholeBase(
            server.Server.Game,
            (await server.Peer.Ask(player, PingStruct.GetFactory())).UserId
        );
        Assert.True(TestClient.Frame(new APIStruct(layout)).Length > 16 * 1024);
        var usual = (await Times(() => Save(server, player, layout))).Order().ElementAt(Saves / 2);
        var bound = TimeSpan.FromTicks(Math.Max(MaxSave.Ticks, 10 * usual.Ticks));

        var stallers = new List<ClientWebSocket>();
        for (var i = 0; i < sockets; i++)
            stallers.Add(await server.Connect(FirstStaller + i % accounts));
        var begun = Encoding.ASCII.GetBytes(new string('A', 20 * 1024));
        foreach (var staller in stallers)
            await staller.SendAsync(begun, WebSocketMessageType.Text, endOfMessage: false, server.Peer.Patience);
        var closing = stallers.Select(staller => Closed(staller, server.Peer.Patience)).ToList();

        var saves = await Times(() => Save(server, player, layout));
        var figures =
            $"{sockets} stalled sockets of {accounts} accounts: saves took "
            + $"{string.Join(", ", saves.Select(save => $"{save.TotalMilliseconds:0}"))} ms, "
            + $"{usual.TotalMilliseconds:0} ms before the stall, of {bound.TotalMilliseconds:0} ms allowed here";
        Console.WriteLine(figures);
        Assert.True(saves.Max() <= bound, figures);
        // Each stalled frame's time runs out, and its account's turn is free again.
        await Task.WhenAll(closing);
        await player.CloseAsync(WebSocketCloseStatus.NormalClosure, null, server.Peer.Patience);
        using var again = await server.Connect(FirstStaller);
        await server.Peer.Exchange(again, new APIStruct(layout));
        stallers.ForEach(staller => staller.Dispose());
        player.Dispose();
    }

    /// <summary>A socket left behind by a lost link in the middle of a long frame, while its client goes on over a new
    /// one: the new socket's requests are answered meanwhile, and its own long frames once the old socket has been
    /// closed.</summary>
    [Fact]
    public async Task AFrameStalledOnAnOldSocketHoldsUpNoOtherRequestOfItsAccount()
    {
        await using var server = new SocketServer(TimeSpan.FromMinutes(3));
        using var current = await server.Connect(Account.MidGame);
        var ping = () => Ask(server, current);
        var usual = (await Times(ping)).Order().ElementAt(Saves / 2);
        var bound = TimeSpan.FromTicks(Math.Max(MaxSave.Ticks, 10 * usual.Ticks));

        using var old = await server.Connect(Account.MidGame);
        await old.SendAsync(new byte[20 * 1024], WebSocketMessageType.Text, endOfMessage: false, server.Peer.Patience);
        var asks = await Times(ping);

        var figures =
            $"asks took {string.Join(", ", asks.Select(ask => $"{ask.TotalMilliseconds:0}"))} ms beside the stalled "
            + $"frame, {usual.TotalMilliseconds:0} ms before it, of {bound.TotalMilliseconds:0} ms allowed here";
        Console.WriteLine(figures);
        Assert.True(asks.Max() <= bound, figures);
        await Closed(old, server.Peer.Patience);
        var userId = (await server.Peer.Ask(current, PingStruct.GetFactory())).UserId;
        var layout = new APIStruct(LayoutTests.WholeBase(server.Server.Game, userId));
        Assert.Equal(StatusCode.Ok, (await server.Peer.Exchange(current, layout)).StatusCode);
    }

    private static async Task<TimeSpan> Ask(SocketServer server, ClientWebSocket socket)
    {
        var asking = Stopwatch.StartNew();
        Assert.NotEqual(0, (await server.Peer.Ask(socket, PingStruct.GetFactory())).UserId);
        return asking.Elapsed;
    }

    private static async Task<TimeSpan> Save(SocketServer server, ClientWebSocket socket, UserBuildingList layout)
    {
        var saving = Stopwatch.StartNew();
        Assert.Equal(StatusCode.Ok, (await server.Peer.Exchange(socket, new APIStruct(layout))).StatusCode);
        return saving.Elapsed;
    }

    private static async Task<List<TimeSpan>> Times(Func<Task<TimeSpan>> save)
    {
        var times = new List<TimeSpan>();
        for (var i = 0; i < Saves; i++)
            times.Add(await save());
        return times;
    }

    /// <summary>Ends when the server has closed the socket, or dropped it.</summary>
    private static async Task Closed(ClientWebSocket socket, CancellationToken patience)
    {
        try
        {
            while ((await socket.ReceiveAsync(new byte[1024], patience)).MessageType != WebSocketMessageType.Close) { }
        }
        catch (WebSocketException)
        {
            // Dropped without a word.
        }
    }
}

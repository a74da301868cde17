using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Vardok.LocalServer.Tests;

/// <summary>Sockets that stall: that begin a frame and send no more of it, beside others that are answered meanwhile, or
/// that read nothing of what they are sent; and the line that the log keeps of each socket that the server closes.</summary>
public sealed class StalledFrameTests
{
    private const long FirstStaller = 7300;
    private const int Saves = 5;

    /// <summary>How long a request of a socket that reads nothing may wait to be read before the server is taken to
    /// hold as much unsent for it as it may.</summary>
    private static readonly TimeSpan HeldBack = TimeSpan.FromSeconds(3);

    /// <summary>What that socket then takes of all it was sent: a fair part of what the server may hold unsent.</summary>
    private const int TakenAfterTheHold = 64 * 1024;

    /// <summary>How long the other account's save may take meanwhile, as many times over as this machine takes
    /// longer than usual: ten of its saves before the stall.</summary>
    private static readonly TimeSpan MaxSave = TimeSpan.FromSeconds(1);

    /// <summary>How long a begun frame has to arrive; a socket is closed no sooner than that after the frame's first
    /// byte, less what the timers may run early, and no later than a busy machine may be behind.</summary>
    private static readonly TimeSpan ArrivingTime = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Leeway = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan Lateness = TimeSpan.FromSeconds(20);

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

    /// <summary>Frames begun and never finished, of any length and in any pieces, are each closed some 15 s after their
    /// first byte, and the account's other socket is answered meanwhile; a long frame that a slow link sends within
    /// that time is answered, and so are sockets that asked in frames of every form and sent only pings and pongs
    /// since.</summary>
    [Fact]
    public async Task ABegunFrameHasFifteenSecondsFromItsFirstByteWhateverItsLength()
    {
        await using var server = new SocketServer(TimeSpan.FromMinutes(3));
        var patience = server.Peer.Patience;
        using var current = await server.Connect(Account.MidGame);
        var ping = () => Ask(server, current);
        var usual = (await Times(ping)).Order().ElementAt(Saves / 2);
        var bound = TimeSpan.FromTicks(Math.Max(MaxSave.Ticks, 10 * usual.Ticks));
        var userId = (await server.Peer.Ask(current, PingStruct.GetFactory())).UserId;
        var layout = new APIStruct(LayoutTests.WholeBase(server.Server.Game, userId));
        var slowFrame = RawSocket.Frame(Encoding.UTF8.GetBytes(TestClient.Frame(layout)));
        var frameOf8KiB = RawSocket.Frame(new byte[8 * 1024]);
        var frameOf20KiB = RawSocket.Frame(new byte[20 * 1024]);
        var frameOf40KiB = RawSocket.Frame(new byte[40 * 1024]);
        (string Stall, Func<RawSocket, Task> Send)[] stalls =
        [
            ("100 bytes of an 8 KiB frame", socket => socket.Send(frameOf8KiB[..(8 + 100)], patience)),
            ("100 bytes of a 20 KiB frame", socket => socket.Send(frameOf20KiB[..(8 + 100)], patience)),
            ("a first piece of 100 bytes", socket => socket.Send(RawSocket.Frame(new byte[100], false), patience)),
            ("a frame's first byte", socket => socket.Send(frameOf20KiB[..1], patience)),
            ("a first piece, then only pings", socket => PieceThenPings(socket, patience)),
            ("a 40 KiB frame, a byte every 2 s", socket => Trickle(socket, frameOf40KiB, 1, TimeSpan.FromSeconds(2))),
        ];
        var address = await server.Address((long)Account.MidGame);
        var sockets = new List<RawSocket>();
        foreach (var _ in stalls)
            sockets.Add(await RawSocket.Open(address, patience));
        using var slow = await RawSocket.Open(address, patience);
        var honest = new List<RawSocket>();
        foreach (var _ in Forms)
            honest.Add(await RawSocket.Open(await server.Address((long)Account.Veteran), patience));
        var firstAnswers = await Task.WhenAll(Forms.Select((form, i) => AskIn(honest[i], form.Send, patience)));

        var closing = stalls.Select((stall, i) => Stalled(sockets[i], stall.Send)).ToList();
        var keepingUp = honest.Select(socket => KeepUp(socket, Task.WhenAll(closing), patience)).ToList();
        var asks = await Times(ping);
        var slowPieces = (slowFrame.Length + 7) / 8;
        await Trickle(slow, slowFrame, slowPieces, TimeSpan.FromSeconds(1));
        var answer = await AnswerTo(slow, layout, patience);
        var closings = await Task.WhenAll(closing);
        await Task.WhenAll(keepingUp);
        // A socket's own frames between messages begin no message: well past their time, the sockets that sent
        // nothing else since their question in one form or another are answered.
        var laterAnswers = await Task.WhenAll(honest.Select(socket => AskIn(socket, Whole, patience)));
        honest.ForEach(socket => socket.Dispose());

        var figures =
            string.Join(
                "; ",
                stalls.Select(
                    (stall, i) =>
                        $"{stall.Stall}: {(closings[i] is { } closed ? $"closed after {closed.TotalSeconds:0.0} s" : "still open")}"
                )
            )
            + $"; asks took {string.Join(", ", asks.Select(ask => $"{ask.TotalMilliseconds:0}"))} ms beside them, of "
            + $"{bound.TotalMilliseconds:0} ms allowed here";
        Console.WriteLine(figures);
        Assert.True(
            closings.All(closed => closed >= ArrivingTime - Leeway && closed <= ArrivingTime + Lateness),
            figures
        );
        Assert.True(asks.Max() <= bound, figures);
        Assert.Equal(
            stalls.Length,
            server.Server.Warnings.Count(line =>
                Regex.IsMatch(
                    line,
                    "^Closing a socket of user [0-9]+ from 127.0.0.1 whose frame did not arrive within 15 s of its first byte$"
                )
            )
        );
        Assert.Equal(StatusCode.Ok, answer.StatusCode);
        Assert.All(firstAnswers.Concat(laterAnswers), pong => Assert.NotEqual(0, pong.UserId));
    }

    /// <summary>A frame in one piece in the shortest form its length takes.</summary>
    private static readonly Func<RawSocket, byte[], Task> Whole = (socket, text) =>
        socket.Send(RawSocket.Frame(text), CancellationToken.None);

    /// <summary>The forms that a question's frames may take on the wire: the longest form of a length, a head in
    /// pieces of a byte, a message in pieces, with the socket's own frames before and between them.</summary>
    private static readonly (string Form, Func<RawSocket, byte[], Task> Send)[] Forms =
    [
        (
            "a pong before a frame",
            async (socket, text) =>
            {
                await socket.Send(RawSocket.Frame("still here"u8, opcode: RawSocket.Pong), CancellationToken.None);
                await Whole(socket, text);
            }
        ),
        (
            "a short length in eight bytes",
            (socket, text) => socket.Send(RawSocket.Frame(text, isLongForm: true), CancellationToken.None)
        ),
        (
            "a head a byte at a time",
            async (socket, text) =>
            {
                var frame = RawSocket.Frame(text, isLongForm: true);
                await Trickle(socket, frame[..RawSocket.LongestHead], 1, TimeSpan.FromSeconds(0.2));
                await socket.Send(frame.AsMemory(RawSocket.LongestHead), CancellationToken.None);
            }
        ),
        (
            "pieces with a ping and a pong between",
            async (socket, text) =>
            {
                var third = text.Length / 3;
                await socket.Send(RawSocket.Frame(text.AsSpan(0, third), isLast: false), CancellationToken.None);
                await socket.Send(RawSocket.Frame("are you"u8, opcode: RawSocket.Ping), CancellationToken.None);
                await Task.Delay(TimeSpan.FromSeconds(1));
                await socket.Send(RawSocket.Frame([], opcode: RawSocket.Pong), CancellationToken.None);
                var middle = RawSocket.Frame(text.AsSpan(third, third), isLast: false, opcode: RawSocket.Continuation);
                await socket.Send(middle, CancellationToken.None);
                var last = RawSocket.Frame(text.AsSpan(2 * third), opcode: RawSocket.Continuation);
                await socket.Send(last, CancellationToken.None);
            }
        ),
        (
            "a ping, pieces and a pong in one write",
            (socket, text) =>
                socket.Send(
                    (byte[])
                        [
                            .. RawSocket.Frame([], opcode: RawSocket.Ping),
                            .. RawSocket.Frame(text.AsSpan(0, 10), isLast: false),
                            .. RawSocket.Frame("here"u8, opcode: RawSocket.Pong),
                            .. RawSocket.Frame(text.AsSpan(10), opcode: RawSocket.Continuation),
                        ],
                    CancellationToken.None
                )
        ),
    ];

    /// <summary>Begins a message and sends nothing more of it, only the socket's own frames between its pieces, as long
    /// as the socket is open.</summary>
    private static async Task PieceThenPings(RawSocket socket, CancellationToken patience)
    {
        await socket.Send(RawSocket.Frame(new byte[100], isLast: false), patience);
        while (true)
        {
            await Task.Delay(TimeSpan.FromSeconds(2), patience);
            await socket.Send(RawSocket.Frame("still"u8, opcode: RawSocket.Ping), patience);
        }
    }

    /// <summary>Asks the socket's account who it is, in frames of the given form.</summary>
    private static async Task<PingStruct> AskIn(
        RawSocket socket,
        Func<RawSocket, byte[], Task> send,
        CancellationToken patience
    )
    {
        var question = new APIStruct(PingStruct.GetFactory());
        await send(socket, Encoding.UTF8.GetBytes(TestClient.Frame(question)));
        return (PingStruct)(await AnswerTo(socket, question, patience)).GetDataStruct(false, false);
    }

    /// <summary>Sends only pings and pongs, one every few seconds, until the time is up, as an idle client does.</summary>
    private static async Task KeepUp(RawSocket socket, Task until, CancellationToken patience)
    {
        for (var i = 0; await Task.WhenAny(until, Task.Delay(TimeSpan.FromSeconds(4), patience)) != until; i++)
            await socket.Send(RawSocket.Frame("hi"u8, opcode: i % 2 == 0 ? RawSocket.Ping : RawSocket.Pong), patience);
    }

    /// <summary>A client that asks and reads nothing of what it is sent is closed after 30 s for that, and the log says
    /// so, with where it came from, and nothing of a frame that did not arrive. It asks until the server has more
    /// unsent for it than it may and reads no further, then takes a little, so that its socket is read on when the
    /// send's time runs out.</summary>
    [Fact]
    public async Task ASocketThatReadsNothingIsClosedForThatAlone()
    {
        await using var server = new SocketServer(TimeSpan.FromMinutes(3));
        var patience = server.Peer.Patience;
        using var socket = await RawSocket.Open(await server.Address((long)Account.MidGame), patience, readAhead: 4096);
        using var read = new SemaphoreSlim(0);
        server.Server.Game.Received += (_, _) => read.Release();
        var ping = RawSocket.Frame(Encoding.UTF8.GetBytes(TestClient.Frame(new(PingStruct.GetFactory()))));

        var asking = Stopwatch.StartNew();
        do await socket.Send(ping, patience);
        while (await read.WaitAsync(HeldBack, patience));
        await socket.Take(TakenAfterTheHold, patience);
        while (!server.Server.Warnings.Any(line => line.Contains("has not read", StringComparison.Ordinal)))
            await Task.Delay(TimeSpan.FromMilliseconds(100), patience);
        var closedAfter = asking.Elapsed;
        Assert.NotNull(await socket.Closed(Stopwatch.GetTimestamp(), Lateness));
        // What the socket's reading side would say of the close has long been said by then.
        await Task.Delay(TimeSpan.FromSeconds(3), patience);

        var warnings = server.Server.Warnings.ToList();
        Assert.True(
            warnings is [var only]
                && Regex.IsMatch(
                    only,
                    "^Closing a socket of user [0-9]+ from 127.0.0.1 that has not read what it was sent for 30 s$"
                ),
            string.Join("\n", warnings)
        );
        Assert.InRange(closedAfter, TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(30) + Lateness + Lateness);
    }

    /// <summary>A socket closed for a malformed frame is named in the log as every socket that the server closes is,
    /// by its account and its address.</summary>
    [Fact]
    public async Task ASocketClosedForAMalformedFrameIsNamedInTheLog()
    {
        await using var server = new SocketServer(TimeSpan.FromMinutes(1));
        var patience = server.Peer.Patience;
        using var socket = await RawSocket.Open(await server.Address((long)Account.MidGame), patience);

        await socket.Send(RawSocket.Frame("not base64!"u8), patience);

        Assert.NotNull(await socket.Closed(Stopwatch.GetTimestamp(), Lateness));
        var warnings = server.Server.Warnings.ToList();
        Assert.True(
            warnings is [var only]
                && Regex.IsMatch(only, "^Closing a socket of user [0-9]+ from 127.0.0.1 that sent a malformed frame: "),
            string.Join("\n", warnings)
        );
    }

    /// <summary>The answer to the envelope, whatever news comes before it.</summary>
    private static async Task<APIStruct> AnswerTo(RawSocket socket, APIStruct envelope, CancellationToken patience)
    {
        while (true)
        {
            var batch = SerializeHelper.Deserialize<APIStructList>(await socket.Receive(patience), true, true);
            if (batch.ApiList.SingleOrDefault(answer => answer.GUID == envelope.GUID) is { } answer)
                return answer;
        }
    }

    /// <summary>How long from a frame's first byte until its socket was closed; null if it was still open long after
    /// its time.</summary>
    private static async Task<TimeSpan?> Stalled(RawSocket socket, Func<RawSocket, Task> send)
    {
        var since = Stopwatch.GetTimestamp();
        var sending = send(socket);
        var closed = await socket.Closed(since, ArrivingTime + Lateness + Lateness);
        socket.Dispose();
        try
        {
            await sending;
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // The rest had nowhere to go.
        }
        return closed;
    }

    /// <summary>Sends the bytes in pieces of the given length, a pause after each, until they are sent or the socket
    /// has been closed.</summary>
    private static async Task Trickle(RawSocket socket, byte[] bytes, int pieceLength, TimeSpan pause)
    {
        for (var at = 0; at < bytes.Length; at += pieceLength)
        {
            await socket.Send(bytes.AsMemory(at, Math.Min(pieceLength, bytes.Length - at)), CancellationToken.None);
            if (at + pieceLength < bytes.Length)
                await Task.Delay(pause);
        }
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

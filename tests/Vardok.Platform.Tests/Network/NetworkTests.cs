/*
 * Checks which addresses may be opened, and runs the system HTTP and socket transports against a
 * listener in the same process. Each test plays both sides: it starts the client's call, then
 * answers as the server. Socket callbacks are turned into strings in a channel, which the test
 * reads in the order they were written. The listener is only given its prefix in the constructor,
 * so a test that needs a server must start it first.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Vardok.Platform.Tests;

public sealed class NetworkTests : IDisposable
{
    private readonly HttpListener server = new();
    private readonly string address = $"127.0.0.1:{FreePort()}/";
    private readonly CancellationToken cancellation = TestContext.Current.CancellationToken;
    /// <summary>
    /// Being unbounded, the channel accepts each event at once, so the callbacks never wait for the
    /// test to read.
    /// </summary>
    private readonly Channel<string> events = Channel.CreateUnbounded<string>();

    public NetworkTests() => server.Prefixes.Add($"http://{address}");

    public void Dispose() => server.Close();

    [Theory]
    [InlineData("https://example.com/a?b=$(c)", true)]
    [InlineData("market://details?id=vardok", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void OnlyWebAndStoreAddressesOpen(string? url, bool opens) =>
        Assert.Equal(opens, SystemUrlOpener.IsOpenable(url, out _));

    [Fact(Timeout = 20_000)]
    public async Task APostCarriesItsBodyAndHeadersAndAnErrorStatusIsAnAnswer()
    {
        server.Start();
        var call = new HttpCall(
            $"http://{address}",
            [1, 2],
            new Dictionary<string, string> { ["Content-Type"] = "a/b" }
        );
        // Not awaited yet: the answer comes from the code below, so waiting here would never end.
        var sending = new SystemHttpTransport().SendAsync(
            call,
            new Progress<float>(),
            TestContext.Current.CancellationToken
        );

        var exchange = await server.GetContextAsync();
        exchange.Response.StatusCode = 404;
        // The request's method, content type and body are sent back in the answer, so one look at
        // the answer proves what was sent and what was received.
        exchange.Response.Headers["Seen"] = $"{exchange.Request.HttpMethod} {exchange.Request.ContentType}";
        await exchange.Request.InputStream.CopyToAsync(exchange.Response.OutputStream, cancellation);
        exchange.Response.Close();

        var answer = await sending;
        Assert.Equal((404, "POST a/b"), (answer.Status, answer.Headers["Seen"]));
        Assert.Equal([1, 2], answer.Body);
    }

    [Fact(Timeout = 20_000)]
    public async Task ASocketJoinsFragmentsAndReportsTheServersClose()
    {
        server.Start();
        var socket = Connect();
        using var peer = (await (await server.GetContextAsync()).AcceptWebSocketAsync(null)).WebSocket;
        Assert.Equal("open", await events.Reader.ReadAsync(TestContext.Current.CancellationToken));

        // Each of the two characters takes three bytes in UTF-8, six in all. Cutting after two
        // bytes splits the first character, so the text comes out right only if the fragments are
        // joined before decoding.
        socket.Send("戦車");
        var received = new byte[6];
        await peer.ReceiveAsync(received, cancellation);
        await peer.SendAsync(received[..2], WebSocketMessageType.Text, endOfMessage: false, cancellation);
        await peer.SendAsync(received[2..], WebSocketMessageType.Text, endOfMessage: true, cancellation);
        await peer.CloseAsync(WebSocketCloseStatus.NormalClosure, "bye", cancellation);

        Assert.Equal("戦車", await events.Reader.ReadAsync(cancellation));
        Assert.Equal("1000:bye", await events.Reader.ReadAsync(cancellation));
        // Read straight after the closed event, so the state has to be set by the time that event
        // is raised.
        Assert.Equal(SocketState.Closed, socket.State);
    }

    /// <summary>
    /// The server is never started here, so nothing listens on the port. The failure must be
    /// reported before the close, whose code 1006 means that the connection ended without a closing
    /// handshake.
    /// </summary>
    [Fact(Timeout = 20_000)]
    public async Task ARefusedSocketFailsAndCloses()
    {
        var socket = Connect();

        Assert.Equal("failed", await events.Reader.ReadAsync(TestContext.Current.CancellationToken));
        Assert.Equal("1006:", await events.Reader.ReadAsync(cancellation));
        Assert.Equal(SocketState.Closed, socket.State);
    }

    private ISocket Connect()
    {
        var socket = new SystemSocketTransport().Create(new(new($"ws://{address}")) { Compress = true });
        // The handlers are attached before connecting so that no event can be missed.
        socket.Opened += () => events.Writer.TryWrite("open");
        socket.MessageReceived += text => events.Writer.TryWrite(text);
        socket.Failed += _ => events.Writer.TryWrite("failed");
        socket.Closed += (code, reason) => events.Writer.TryWrite($"{code}:{reason}");
        socket.Connect();
        return socket;
    }

    /// <summary>
    /// Port 0 lets the system pick a free port. The number is read before the probe is disposed,
    /// which releases the port for the listener.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}

/*
 * Runs one WebSocket connection in the background. Connect starts RunAsync, which opens the
 * connection, runs a send loop and a receive loop side by side until both end, and raises Closed
 * last. Send only puts a frame in a channel that the send loop drains in order, and completing
 * that channel is what lets the send loop finish. The state and the abort token are shared with
 * Close, which may be called from another thread.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Vardok.Platform;

/// <summary>A WebSocket connection over the machine's network, pumped on the thread pool.</summary>
internal sealed class SystemSocket(SocketOptions options) : ISocket
{
    /// <summary>The close code of a connection that ended without a close frame.</summary>
    private const int AbnormalClosure = 1006;
    private const int MaxMessageBytes = 64 * 1024 * 1024;

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(2);

    private readonly Channel<(byte[] Bytes, WebSocketMessageType Type)> outgoing = Channel.CreateUnbounded<(
        byte[],
        WebSocketMessageType
    )>();
    private readonly CancellationTokenSource abort = new();
    private volatile SocketState state = SocketState.Connecting;

    public event Action? Opened;
    public event Action<string>? MessageReceived;
    public event Action<int, string>? Closed;
    public event Action<string>? Failed;

    public SocketState State => state;

    public void Connect() => Task.Run(RunAsync);

    public void Send(string text) => Queue(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text);

    /// <summary>
    /// The array is queued without a copy, so the caller must leave it unchanged until it has been
    /// sent.
    /// </summary>
    public void Send(byte[] bytes) => Queue(bytes, WebSocketMessageType.Binary);

    public void Close()
    {
        // While connecting, the attempt is cancelled at once. When open, the queued frames and the
        // closing handshake get two seconds before the abort. A repeated call matches neither
        // move.
        if (Move(SocketState.Connecting, SocketState.Closing))
            abort.Cancel();
        else if (Move(SocketState.Open, SocketState.Closing))
            abort.CancelAfter(CloseTimeout);
        outgoing.Writer.TryComplete();
    }

    /// <summary>
    /// Swaps only if the state is still the expected one, so when Close races with a finishing
    /// connect, one of them wins.
    /// </summary>
    private bool Move(SocketState from, SocketState to) => Interlocked.CompareExchange(ref state, to, from) == from;

    private void Queue(byte[] bytes, WebSocketMessageType type)
    {
        // TryWrite fails once the channel is completed, which covers a Close that lands between
        // the two tests.
        if (state != SocketState.Open || !outgoing.Writer.TryWrite((bytes, type)))
            Failed?.Invoke("The socket is not open.");
    }

    private async Task RunAsync()
    {
        using var socket = new ClientWebSocket();
        try
        {
            await OpenAsync(socket);
            // This fails if Close came during the connect; the loops are then skipped and Opened
            // is not raised.
            if (Move(SocketState.Connecting, SocketState.Open))
            {
                Opened?.Invoke();
                await Task.WhenAll(SendAllAsync(socket), ReceiveAllAsync(socket));
            }
        }
        catch (Exception failure)
        {
            // After Close, a cancellation ends up here as an exception, and it is not reported as
            // a failure.
            if (state != SocketState.Closing)
                Failed?.Invoke(failure.Message);
        }
        // Set before the event, so a handler that reads State sees Closed.
        state = SocketState.Closed;
        Closed?.Invoke((int?)socket.CloseStatus ?? AbnormalClosure, socket.CloseStatusDescription ?? "");
    }

    private async Task OpenAsync(ClientWebSocket socket)
    {
        if (options.Compress)
            socket.Options.DangerousDeflateOptions = new WebSocketDeflateOptions();
        if (options.Proxy is not null)
            socket.Options.Proxy = new WebProxy(options.Proxy) { Credentials = new NetworkCredential("", "") };
        // Either Close or the connect timeout can cancel the attempt.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        timeout.CancelAfter(ConnectTimeout);
        await socket.ConnectAsync(options.Url, timeout.Token);
    }

    private async Task SendAllAsync(ClientWebSocket socket)
    {
        await foreach (var (bytes, type) in outgoing.Reader.ReadAllAsync(abort.Token))
            await socket.SendAsync(bytes, type, endOfMessage: true, abort.Token);
        // Reached once the channel is completed and drained. CloseReceived means the server closed
        // first and awaits a reply. CloseOutputAsync only sends the close frame, leaving the
        // reading to the receive loop.
        if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
    }

    private async Task ReceiveAllAsync(ClientWebSocket socket)
    {
        var chunk = new byte[16 * 1024];
        using var message = new MemoryStream();
        try
        {
            while (
                await socket.ReceiveAsync(chunk, abort.Token) is { MessageType: not WebSocketMessageType.Close } part
            )
            {
                // Parts are gathered and decoded only when the message is whole, so a character
                // split between two parts survives.
                message.Write(chunk, 0, part.Count);
                if (message.Length > MaxMessageBytes)
                    throw new WebSocketException("The message is too large.");
                if (!part.EndOfMessage)
                    continue;
                MessageReceived?.Invoke(Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length));
                message.SetLength(0);
            }
            // The server sent a close frame; completing the channel lets the send loop answer it.
            Close();
        }
        finally
        {
            // Needed on failure too: the send loop would otherwise wait for more frames, and
            // RunAsync would not get past WhenAll.
            outgoing.Writer.TryComplete();
        }
    }
}

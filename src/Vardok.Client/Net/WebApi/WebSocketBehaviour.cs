using System.Collections.Concurrent;

namespace Vardok.Client;

/// <summary>Owns the socket and hands its events, which come on other threads, to the main thread once a frame.</summary>
public sealed class WebSocketBehaviour : CachedBehaviour
{
    private readonly ConcurrentQueue<string> messageArgs = new();
    private readonly ConcurrentQueue<string> closeArgs = new();
    private readonly ConcurrentQueue<string> errorArgs = new();
    private readonly ConcurrentQueue<ISocket> openArgs = new();

    private IWebSocketContext webSocketContext = null!;
    private volatile ISocket? webSocket;

    /// <summary>Says where the socket connects and takes its events.</summary>
    public interface IWebSocketContext
    {
        Uri Url { get; }

        void OnClose(string msg);
        void OnError(string msg);
        void OnMessage(string msg);
        void OnOpen();
    }

    public SocketState ReadyState => webSocket?.State ?? SocketState.Closed;

    /// <summary>A proxy is a developer's aid for watching the traffic.</summary>
    private static Uri? Proxy =>
        ConfigService.Config is { IsDevelopment: true, ProxyUri: { Length: > 0 } address } ? new Uri(address) : null;

    public void Setup(IWebSocketContext context) => webSocketContext = context;

    /// <summary>Replaces the socket by a new one and waits until that has opened or failed.</summary>
    public IEnumerator Connect()
    {
        Close();
        var socket = Host.Services.Sockets.Create(
            new SocketOptions(webSocketContext.Url) { Compress = true, Proxy = Proxy }
        );
        webSocket = socket;
        socket.Opened += () => openArgs.Enqueue(socket);
        socket.Closed += (code, reason) => closeArgs.Enqueue($"{code}:{reason}");
        socket.Failed += errorArgs.Enqueue;
        socket.MessageReceived += text =>
        {
            // The late greeting of a socket that was given up must not pass for that of its successor.
            if (socket == webSocket)
                messageArgs.Enqueue(text);
        };
        socket.Connect();
        while (socket.State == SocketState.Connecting)
            yield return null;
    }

    public void Close()
    {
        if (ReadyState != SocketState.Closed)
            webSocket?.Close();
    }

    public void Send(string s) => webSocket?.Send(s);

    public void Send(byte[] buffer) => webSocket?.Send(buffer);

    protected override void OnFrame()
    {
        Drain(messageArgs, static (context, text) => context.OnMessage(text));
        Drain(closeArgs, static (context, text) => context.OnClose(text));
        Drain(errorArgs, static (context, text) => context.OnError(text));
        Drain(openArgs, static (context, _) => context.OnOpen());
    }

    private void Drain<T>(ConcurrentQueue<T> events, Action<IWebSocketContext, T> handOver)
    {
        for (var due = events.Count; due > 0 && Enabled && events.TryDequeue(out var next); due--)
            handOver(webSocketContext, next);
    }
}

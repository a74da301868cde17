namespace Vardok.Platform;

/// <summary>One WebSocket connection, whose calls never block or throw and whose events may come on any thread.</summary>
public interface ISocket
{
    event Action? Opened;

    event Action<string>? MessageReceived;

    /// <summary>Raised once, with the close code and reason, however the connection ends or fails to open.</summary>
    event Action<int, string>? Closed;

    event Action<string>? Failed;

    SocketState State { get; }

    void Connect();

    /// <summary>Queues a text frame; a socket that is not open reports <see cref="Failed"/> instead.</summary>
    void Send(string text);

    /// <summary>Queues a binary frame; a socket that is not open reports <see cref="Failed"/> instead.</summary>
    void Send(byte[] bytes);

    /// <summary>Closes the connection after the queued frames have gone out.</summary>
    void Close();
}

/// <summary>The stages of a socket's life.</summary>
public enum SocketState
{
    Connecting,
    Open,
    Closing,
    Closed,
}

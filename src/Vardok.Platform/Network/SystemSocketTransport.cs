namespace Vardok.Platform;

/// <summary>Makes WebSocket clients that use the machine's network.</summary>
public sealed class SystemSocketTransport : ISocketTransport
{
    public ISocket Create(SocketOptions options) => new SystemSocket(options);
}

namespace Vardok.Platform;

/// <summary>Makes WebSocket clients.</summary>
public interface ISocketTransport
{
    /// <summary>Makes a socket that does nothing until <see cref="ISocket.Connect"/> is called.</summary>
    ISocket Create(SocketOptions options);
}

/// <summary>Where a socket connects and how.</summary>
public sealed record SocketOptions(Uri Url)
{
    /// <summary>Whether to offer per-message deflate.</summary>
    public bool Compress { get; init; }

    /// <summary>The HTTP proxy to go through, if any.</summary>
    public Uri? Proxy { get; init; }

    /// <summary>Leaves out the query, which carries credentials.</summary>
    public override string ToString() => Url.GetLeftPart(UriPartial.Path);
}

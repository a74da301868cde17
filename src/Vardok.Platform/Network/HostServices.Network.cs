/*
 * Holds the host's network services, which are the system ones unless an object initializer
 * replaces them.
 */
namespace Vardok.Platform;

public sealed partial class HostServices
{
    public IHttpTransport Http { get; init; } = new SystemHttpTransport();

    public ISocketTransport Sockets { get; init; } = new SystemSocketTransport();

    public IUrlOpener UrlOpener { get; init; } = new SystemUrlOpener();
}

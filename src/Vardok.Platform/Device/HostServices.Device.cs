namespace Vardok.Platform;

public sealed partial class HostServices
{
    public DeviceInfo Device { get; init; } = new();

    public IKeychain? Keychain { get; init; }

    public IPushService? Push { get; init; }

    public IAnalytics? Analytics { get; init; }

    /// <summary>The page around the game, when it runs inside one.</summary>
    public IHostingPage? HostingPage { get; init; }
}

namespace Vardok.Platform;

public sealed partial class HostServices
{
    public DeviceInfo Device { get; set; } = new();

    public IKeychain? Keychain { get; set; }

    public IPushService? Push { get; set; }

    public IAnalytics? Analytics { get; set; }

    /// <summary>The page around the game, when it runs inside one.</summary>
    public IHostingPage? HostingPage { get; set; }
}

using Vardok.LocalServer;

namespace Vardok.Desktop;

/// <summary>What a smartphone or the portal would give the game, provided on this machine alone.</summary>
public static class LocalServices
{
    /// <summary>Adds the device, keychain, push, analytics and hosting page, which keep their data among the preferences.</summary>
    public static HostServices WithLocalDevice(this HostServices services, GameServer? server = null)
    {
        services.Device = LocalDevice.Describe(services.Preferences);
        services.Keychain = new LocalKeychain(services.Preferences);
        services.Push = new LocalPushService();
        services.Analytics = new LocalAnalytics();
        services.HostingPage = new LocalHostingPage(services.Preferences, server);
        return services;
    }
}

using System.Globalization;
using System.Reflection;

namespace Vardok.Client;

/// <summary>The boot object of the root scene: it starts the client up, and restarts it.</summary>
public sealed partial class Engine : SingletonComponent<Engine>
{
    private const string UncheckedVersion = "9.9.9";

    /// <summary>A development switch: when off, the start-up ends before it asks for the service status.</summary>
    public static bool ChangeView { get; set; } = true;

    /// <summary>A development switch: the screen to open after the title, in place of the home screen.</summary>
    public static string? StartView { get; set; }

    /// <summary>The version that is sent with every request.</summary>
    public static string GetVersion() =>
        ConfigService.Config.DisableVersionCheck ? UncheckedVersion : AssetBundleHelper.ApplicationVersion;

    public static string GetBuildVersion() =>
        ConfigService.Config.IsDevelopment
            ? string.Create(CultureInfo.InvariantCulture, $"{GetVersion()}(build:{GetBuildDateTime():yy.MM.dd.HH})")
            : GetVersion();

    /// <summary>The date and hour of the build.</summary>
    public static DateTime GetBuildDateTime() =>
        DateTime.Parse(
            typeof(Engine)
                .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .Single(stamp => stamp.Key == "BuildHour")
                .Value!,
            CultureInfo.InvariantCulture
        );

    /// <summary>Tears everything down and starts again from the root scene; the configuration is kept.</summary>
    public static void Restart()
    {
        if (ViewService.Valid)
        {
            foreach (var view in ViewService.Instance.GetViews<ViewBase>())
                view.SetActive(false);
        }

        if (AssetBundleService.Valid)
            AssetBundleService.Instance.Unload(AssetBundleCacheLevel.Persistent, false);
        HttpRequestBase.ResetConnection();
        Time.Scale = 1;
        Scenes.ReloadRoot();
    }

    /// <summary>Asks the page around the web edition to reload itself.</summary>
    public static void Reload()
    {
        if (PlatformHelper.IsPC)
            HostingPage.Call("location.reload");
    }

    public static void OpenStore()
    {
        if (PlatformHelper.IsSP)
            Host.Services.UrlOpener.Open(PlatformHelper.StoreURL);
    }
}

namespace Vardok.Client.View;

/// <summary>A screen that lives exactly as long as the page that it opens.</summary>
public abstract class WebScreen : ViewBase
{
    protected WebViewPlayer Player { get; private set; } = null!;

    protected static string GameURL => ConfigService.Config.GameURL;

    /// <summary>The query fields by which a page knows the account.</summary>
    protected static string Account =>
        $"SpId={Uri.EscapeDataString(SpService.Instance.SpId)}&Token={Uri.EscapeDataString(SpService.Instance.Token)}";

    protected static string AccountAndPlatform => $"{Account}&PlatformType={PlatformHelper.PlatformType}";

    public void RemoveView() => ViewService.Instance.RemoveView(this);

    protected static SceneObject BuildScene<TView>()
        where TView : WebScreen, new() =>
        ScreenOf<TView>(view => view.Player = Box().Fill().Named("Player").Add<WebViewPlayer>());

    protected void OpenPage(string url, bool withMargins = false)
    {
        Player.OnRemoveWebView += RemoveView;
        Player.Open(url);
        if (withMargins)
            Player.SetViewSize();
    }
}

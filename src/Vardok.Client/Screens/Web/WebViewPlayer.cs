namespace Vardok.Client.View;

/// <summary>Shows one of the server's pages above everything else and turns its messages into actions.</summary>
public sealed class WebViewPlayer : CachedBehaviour
{
    private const string ExternalKey = "external";

    private readonly Dictionary<string, WebViewEvent> eventListeners = [];
    private PageViewer? webviewObject;
    private Routine? observer;

    /// <summary>The input is held while a page is open.</summary>
    private ModalService.LockObject? hold;

    /// <summary>Gets the whole message, key included.</summary>
    public delegate void WebViewEvent(string message);

    public event Action? OnRemoveWebView;

    public static void CallJavaScript(string function, params string[] parameters) =>
        HostingPage.Call(function, parameters);

    public void Open(string url)
    {
        if (webviewObject is not null)
            throw new InvalidOperationException("A page is open already.");
        hold = ModalService.Instance.ScopeLock();
        webviewObject = PageViewer.Create(Transform, OnWebViewMessage, OnWebViewError, OnWebViewLoaded);
        webviewObject.Load(url);
        AddEventListener("close", _ => Close());
        AddEventListener("inquiry", _ => OpenOutside(InquiryAddress()));
        AddEventListener(
            ExternalKey,
            message => OpenOutside(Uri.UnescapeDataString(message[Math.Min(message.Length, ExternalKey.Length + 1)..]))
        );
        StopRoutine(observer);
        observer = StartRoutine(WatchBackKey());
    }

    public void Close()
    {
        if (webviewObject is null)
            return;
        StopRoutine(observer);
        webviewObject.SceneObject.Destroy();
        webviewObject = null;
        OnRemoveWebView?.Invoke();
        Release();
    }

    /// <summary>Leaves a ninth of the screen free on either side.</summary>
    public void SetViewSize() => webviewObject?.SetSideMargins((int)Screen.Reference.X / 9);

    public void AddEventListener(string key, WebViewEvent listener) => eventListeners[key] = listener;

    public void RemoveEventListener(string key) => eventListeners.Remove(key);

    private static string InquiryAddress() =>
        ConfigService.Config.SupportURL
        + (PlatformHelper.IsSP ? $"?inquiry_token={Uri.EscapeDataString(SpService.Instance.SpId)}" : "");

    private static void OpenOutside(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
            Host.Services.UrlOpener.Open(address);
    }

    private void OnWebViewMessage(string message) =>
        eventListeners.GetValueOrDefault(message.Split('?')[0])?.Invoke(message);

    private void OnWebViewLoaded() => webviewObject?.Show();

    private void OnWebViewError() => Close();

    private void Release()
    {
        hold?.Dispose();
        hold = null;
    }

    /// <summary>A page whose screen goes without it closing, as under a change of screen, gives the input back.</summary>
    protected override void OnDestroyed() => Release();

    private IEnumerator WatchBackKey()
    {
        yield return Wait.Until(() => Input.WasPressed(Key.Escape));
        Close();
    }
}

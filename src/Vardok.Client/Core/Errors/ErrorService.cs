namespace Vardok.Client;

/// <summary>The popup in which every failure ends that the client cannot go on from.</summary>
public sealed partial class ErrorService : SingletonComponent<ErrorService>
{
    private static readonly Dictionary<StatusCode, string> errorMessages = new()
    {
        [StatusCode.Error] = "Embed.ErrorBody001",
        [StatusCode.ClientError] = "Embed.ErrorBody001",
        [StatusCode.SessionError] = "Embed.ErrorBody002",
        [StatusCode.Maintenance] = "Embed.ErrorBody003",
    };

    private SceneObject popupRoot = null!;
    private LogReport logReport = null!;

    /// <summary>Whether the popup is up, and the client frozen behind it.</summary>
    public bool IsShown => popupRoot.ActiveSelf;

    /// <summary>Stops the client behind the popup; its button runs <paramref name="onNext"/>, or else restarts.</summary>
    public void ShowMessage(StatusCode statusCode, string? report = null, Action? onNext = null) =>
        ShowMessage(GetErrorMessage(statusCode), statusCode, report, onNext);

    public void ShowMessage(string body, StatusCode statusCode, string? report = null, Action? onNext = null) =>
        ShowMessage(Wording("Embed.ErrorTitle001"), body, Wording("Embed.ErrorButton001"), statusCode, report, onNext);

    /// <summary>Only the first popup of a run is shown: later ones are dropped with their reports.</summary>
    public void ShowMessage(
        string title,
        string body,
        string button,
        StatusCode statusCode,
        string? report = null,
        Action? onNext = null
    )
    {
        if (IsShown)
            return;

        if (!string.IsNullOrEmpty(report))
        {
            report = WithoutSecrets(report);
            PushLogReport(statusCode, report);
            if (ConfigService.Config.IsDevelopment)
                body = $"{body}:{report}";
        }

        if (WebAPIService.Valid)
            WebAPIService.Instance.Disconnect();
        Freeze();
        Present(title, body, button, onNext ?? Engine.Restart);
    }

    /// <summary>The form that the hosting page can call by name.</summary>
    public void ShowMessageForSendMessage(string? report) => ShowMessage(StatusCode.ClientError, report);

    public void ShowMaintenance() =>
        ShowMessage(StatusCode.Maintenance, null, PlatformHelper.IsSP ? Engine.Restart : Engine.Reload);

    public void ShowVersionUp()
    {
        var body = PlatformHelper.PlatformType switch
        {
            PlatformType.Ios => "Embed.VersionupBody001",
            PlatformType.Android => "Embed.VersionupBody002",
            PlatformType.WebGl => "Embed.VersionupBody003",
            _ => null,
        };
        if (body is not null)
            ShowMessage(
                Wording("Embed.VersionupTitle001"),
                Wording(body),
                Wording("Embed.VersionupButton001"),
                StatusCode.VersionUp,
                null,
                PlatformHelper.IsSP ? Engine.OpenStore : Engine.Reload
            );
    }

    public string GetErrorMessage(StatusCode statusCode) =>
        Wording(errorMessages.GetValueOrDefault(statusCode) ?? errorMessages[StatusCode.ClientError]);

    /// <summary>Records the report together with the names of the open screens.</summary>
    public void PushLogReport(StatusCode statusCode, string report)
    {
        var views = ViewService.Valid ? ViewService.Instance.GetViews<ViewBase>() : [];
        var message = $"{report} : views[{string.Join(',', views.Select(view => view.SceneObject.Name))}]";
        Log.Info(message);
        logReport.PushLogReport(statusCode, message);
    }

    protected override IEnumerator OnInitialize()
    {
        logReport.SendLogReport();
        yield break;
    }

    // Game code only: cameras, canvases and pointer input go on, so that the popup is seen and can be pressed.
    private void Freeze()
    {
        // Nothing loads behind the popup, and the player has its button to press.
        Host.IsLoading = false;
        foreach (var script in Scenes.FindComponents<Script>())
        {
            if (script is not UiBehaviour && !script.Transform.IsChildOf(Transform))
                script.Enabled = false;
        }
    }

    // A report can quote an address, and addresses carry what a player logs in with.
    private static string WithoutSecrets(string report)
    {
        string?[] secrets =
        [
            SpService.Valid ? SpService.Instance.Token : null,
            LoginService.Valid ? LoginService.Instance.SessionId : null,
        ];
        foreach (var secret in secrets)
        {
            if (!string.IsNullOrEmpty(secret))
                report = report.Replace(secret, "***").Replace(Uri.EscapeDataString(secret), "***");
        }

        return report;
    }

    private static string Wording(string id) => LanguageService.Instance.Text(id);
}

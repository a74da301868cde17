namespace Vardok.Client;

/// <summary>Starts the analytics and tracks events by their id.</summary>
public sealed class KPIService : SingletonComponent<KPIService>
{
    private readonly Dictionary<EventId, string> eventToken = new() { [EventId.Test] = "test01" };

    /// <summary>The events that can be tracked.</summary>
    public enum EventId
    {
        Test,
    }

    public AnalyticsSettings Settings { get; set; } =
        new(
            AppToken: "vardok",
            IsSandbox: false,
            LogLevel: LogKind.Warning,
            SendsInBackground: false,
            BuffersEvents: false,
            OpensDeferredLinks: true
        );

    public void Setup()
    {
        Settings = Settings with { IsSandbox = ConfigService.Config.IsDevelopment };
        if (Host.Services.Analytics is not { } analytics)
            return;

        analytics.Start(Settings);
        analytics.Enabled = true;
    }

    /// <summary>Tracks an event, after <paramref name="onTracking"/> has added its values to it.</summary>
    public void SendEvent(EventId id, Action<AnalyticsEvent>? onTracking = null)
    {
        var tracked = new AnalyticsEvent(GetId2Token(id));
        onTracking?.Invoke(tracked);
        Host.Services.Analytics?.Track(tracked);
    }

    public string GetId2Token(EventId id) => eventToken[id];

    protected override IEnumerator OnInitialize()
    {
        Setup();
        yield break;
    }
}

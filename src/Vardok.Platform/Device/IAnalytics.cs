namespace Vardok.Platform;

/// <summary>Counts installations and events.</summary>
public interface IAnalytics
{
    bool Enabled { get; set; }

    void Start(AnalyticsSettings settings);

    void Track(AnalyticsEvent tracked);
}

/// <summary>How analytics are started.</summary>
public sealed record AnalyticsSettings(
    string AppToken,
    bool IsSandbox,
    LogKind LogLevel,
    bool SendsInBackground,
    bool BuffersEvents,
    bool OpensDeferredLinks
);

/// <summary>Something that happened, with any values that describe it.</summary>
public sealed record AnalyticsEvent(string Token)
{
    public Dictionary<string, string> Values { get; } = [];
}

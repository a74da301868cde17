namespace Vardok.Desktop;

/// <summary>Notes events in the debug log and sends nothing anywhere.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public bool Enabled { get; set; }

    public void Start(AnalyticsSettings settings) =>
        Log.Info($"Analytics: started ({(settings.IsSandbox ? "sandbox" : "production")})");

    public void Track(AnalyticsEvent tracked)
    {
        if (Enabled)
            Log.Info($"Analytics: {tracked.Token} {string.Join(' ', tracked.Values)}");
    }
}

namespace Vardok.Platform;

/// <summary>How much the renderer spends on smooth edges and fine shadows.</summary>
public enum QualityLevel
{
    Low,
    Medium,
    High,
}

/// <summary>The rendering quality of this run.</summary>
public static class Quality
{
    /// <summary>Steps beyond either end are remembered, so that lowering always undoes raising.</summary>
    public static QualityLevel Level
    {
        get => (QualityLevel)Math.Clamp(Host.System<Setting>().Step, (int)QualityLevel.Low, (int)QualityLevel.High);
        set => Host.System<Setting>().Step = (int)value;
    }

    public static void Raise() => Host.System<Setting>().Step++;

    public static void Lower() => Host.System<Setting>().Step--;

    private sealed class Setting
    {
        public int Step { get; set; } = (int)QualityLevel.High;
    }
}

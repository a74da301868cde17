namespace Vardok.Platform;

/// <summary>The clocks of the current run, in seconds; they move only when a frame begins.</summary>
public static class Time
{
    /// <summary>The most game time that one frame passes at scale 1, so that a stall does not skip animations.</summary>
    private const float LongestFrame = 1f / 3;

    /// <summary>Absorbs the rounding of summed frame times: thirty frames of 1/30 s last a second.</summary>
    private const double Tolerance = 1e-5;

    private static long frameTimestamp;

    /// <summary>How fast game time runs against real time; a change counts from the next frame.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game time that this frame passed.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Game time since the run began.</summary>
    public static double Now { get; private set; }

    public static double UnscaledNow { get; private set; }

    /// <summary>Unlike the others, this also moves within a frame: it measures how long work takes.</summary>
    public static double RealNow => UnscaledNow + Host.Services.Clock.GetElapsedTime(frameTimestamp).TotalSeconds;

    public static int FrameCount { get; private set; }

    internal static bool HasLasted(double elapsed, float duration) => elapsed >= duration - Tolerance;

    internal static void Reset()
    {
        Scale = 1;
        Now = UnscaledNow = Delta = UnscaledDelta = FrameCount = 0;
        frameTimestamp = Host.Services.Clock.GetTimestamp();
    }

    internal static void Advance(float elapsed)
    {
        FrameCount++;
        UnscaledDelta = elapsed;
        Delta = MathF.Min(elapsed, LongestFrame) * Scale;
        UnscaledNow += elapsed;
        Now += Delta;
        frameTimestamp = Host.Services.Clock.GetTimestamp();
    }
}

using System.Diagnostics;

namespace Vardok.Desktop;

/// <summary>
/// Holds the frames to a rate: each is due a whole period after the one before, so that a wait cut short or woken late
/// is made up by the next, and a frame that comes late is due at once without the later ones hurrying to catch up.
/// </summary>
public sealed class FramePace(TimeSpan period)
{
    private readonly long periodTicks = (long)(period.TotalSeconds * Stopwatch.Frequency);
    private long due = long.MinValue;

    public TimeSpan Period => period;

    /// <summary>How long to wait, from <paramref name="now"/> (a <see cref="Stopwatch"/> timestamp), before the next frame.</summary>
    public TimeSpan Wait(long now)
    {
        if (due <= now)
        {
            due = now + periodTicks;
            return TimeSpan.Zero;
        }
        var wait = Stopwatch.GetElapsedTime(now, due);
        due += periodTicks;
        return wait;
    }
}

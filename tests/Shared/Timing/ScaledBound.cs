using System.Diagnostics;

namespace Vardok.Tests;

/// <summary>
/// How long a piece of work may take on this machine as loaded as it is now: a floor, and on top of it a multiple of
/// the slowest time that sound work of the same kind has taken so far beside it. Work that hangs still fails; a busy
/// machine, which slows the sound work as much, does not.
/// </summary>
internal sealed class ScaledBound(TimeSpan floor, int times)
{
    private TimeSpan slowestSound;

    public TimeSpan Bound => floor + slowestSound * times;

    /// <summary>Does the sound work and counts its time.</summary>
    public T Sound<T>(Func<T> work)
    {
        var watch = Stopwatch.StartNew();
        var result = work();
        if (watch.Elapsed > slowestSound)
            slowestSound = watch.Elapsed;
        return result;
    }

    /// <summary>Does the work under test, and tells how long it took and whether that was within the bound.</summary>
    public (TimeSpan Took, bool Within) Time(Action work)
    {
        var watch = Stopwatch.StartNew();
        work();
        return (watch.Elapsed, watch.Elapsed <= Bound);
    }
}

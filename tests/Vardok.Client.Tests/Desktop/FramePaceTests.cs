using System.Diagnostics;
using Vardok.Desktop;

namespace Vardok.Client.Tests.Desktop;

/// <summary>The frame loop's pace where the display sets none, on a clock that the test moves.</summary>
public sealed class FramePaceTests
{
    private static readonly TimeSpan Sixtieth = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>
    /// Each frame takes the milliseconds given, and the system wakes a sleeper this late; the frames that start within
    /// the first second are counted.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 60)]
    [InlineData(12, 0, 60)]
    [InlineData(3, 0.9, 60)]
    [InlineData(16, 0.9, 60)]
    [InlineData(25, 0, 40)]
    [InlineData(50, 0.9, 20)]
    public void FramesQuickerThanTheRefreshAreHeldToItAndSlowerOnesRunFlatOut(
        double frameMs,
        double wokenLateMs,
        int framesInASecond
    )
    {
        var pace = new FramePace(Sixtieth);
        var now = Stopwatch.GetTimestamp();
        var end = now + Stopwatch.Frequency;
        var frames = 0;
        while (true)
        {
            var wait = pace.Wait(now);
            if (wait > TimeSpan.Zero)
                now += Ticks(wait.TotalMilliseconds + wokenLateMs);
            if (now >= end)
                break;
            frames++;
            now += Ticks(frameMs);
        }

        Assert.InRange(frames, framesInASecond - 1, framesInASecond + 1);
    }

    [Fact]
    public void AFrameThatComesLateIsDueAtOnceAndTheNextAWholeFrameAfterIt()
    {
        var pace = new FramePace(Sixtieth);
        var start = Stopwatch.GetTimestamp();
        Assert.Equal(TimeSpan.Zero, pace.Wait(start));

        var late = start + Ticks(100);
        Assert.Equal(TimeSpan.Zero, pace.Wait(late));
        Assert.Equal(Sixtieth.TotalMilliseconds - 2, pace.Wait(late + Ticks(2)).TotalMilliseconds, 0.01);
    }

    private static long Ticks(double milliseconds) => (long)(milliseconds / 1000 * Stopwatch.Frequency);
}

namespace Vardok.Client;

/// <summary>Builds ordinary per-frame routines.</summary>
public static class CoroutineHelper
{
    public const float IncludingSec = 0.009f;

    /// <summary>Processes the list in order, going on in the next frame whenever this one has had its share of work.</summary>
    public static IEnumerator ListProcessCoroutine<T>(IEnumerable<T> list, Action<T> process)
    {
        var previousDuration = 0.0;
        var start = Time.RealNow;
        foreach (var element in list)
        {
            var elapsed = Time.RealNow - start;
            if (
                elapsed > FrameUpdateService.TimeRound
                && elapsed + previousDuration >= FrameUpdateService.SecondPerFrame
            )
            {
                yield return null;
                start = Time.RealNow;
            }

            var before = Time.RealNow;
            process(element);
            previousDuration = Time.RealNow - before;
        }
    }

    public static IEnumerator EndCoroutine(IEnumerator routine, Action? onEnd)
    {
        yield return routine;
        onEnd?.Invoke();
    }

    public static Routine StartCoroutineOnEndAction(this Script owner, IEnumerator routine, Action? onEnd) =>
        owner.StartRoutine(EndCoroutine(routine, onEnd));

    /// <summary>Waits in game time, ending up to <paramref name="includingSec"/> early.</summary>
    public static IEnumerator WaitForFixedSeconds(float seconds, float includingSec = IncludingSec)
    {
        var start = Time.Now;
        while (Time.Now - start < seconds - includingSec)
            yield return null;
    }
}

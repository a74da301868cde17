/*
 * Plays the condition icon's queued animator states as the gauge fills. Callers queue states,
 * texts and gauge colours in the order the gauge will pass them. Each OnMax of the gauge changes
 * its colour at once and adds a lap to maxCount; OnFrame spends one lap at a time, once the icon's
 * current state has run out. The final queued state needs no lap and switches the component off.
 */
namespace Vardok.Client.View;

/// <summary>Steps the condition icon through the bands that a rising gauge passes, one lap at a time.</summary>
public sealed class ConditionIconAnimation : CachedBehaviour
{
    private Animator conditionAnimator = null!;
    private Gauge gauge = null!;
    private CustomText conditionText = null!;

    [NotCloned]
    private int maxCount;

    [NotCloned]
    private Queue<string>? waitingAnim;

    [NotCloned]
    private Queue<string>? waitingText;

    [NotCloned]
    private Queue<GaugeColorType>? waitingColor;

    [NotCloned]
    private bool hasLapCallback;

    private string bestStateName = "";

    private Queue<string> WaitingAnim => waitingAnim ??= new();

    private Queue<string> WaitingText => waitingText ??= new();

    private Queue<GaugeColorType> WaitingColor => waitingColor ??= new();

    public void Wire(Animator animator, Gauge conditionGauge, CustomText text) =>
        (conditionAnimator, gauge, conditionText) = (animator, conditionGauge, text);

    public void SetWaitingAnim(string stateName)
    {
        // ResetWaiting leaves the handler attached, so this flag keeps a second run from adding
        // another, which would count each lap twice.
        if (!hasLapCallback)
        {
            hasLapCallback = true;
            gauge.OnMax += () =>
            {
                maxCount++;
                if (WaitingColor.TryDequeue(out var color))
                    gauge.ColorType = color;
            };
        }
        Enqueue(WaitingAnim, stateName);
        Enabled = true;
    }

    public void SetWaitingText(string text) => Enqueue(WaitingText, text);

    public void SetWaitingColor(GaugeColorType color) => Enqueue(WaitingColor, color);

    public void ResetWaiting()
    {
        WaitingAnim.Clear();
        WaitingText.Clear();
        WaitingColor.Clear();
        maxCount = 0;
        Enabled = false;
    }

    public void SetBestStateName(string name) => bestStateName = name;

    protected override void OnFrame()
    {
        var state = conditionAnimator.GetCurrentState(0);
        // Tested before the laps, since the last state waits only for the one before it. Unless it
        // is the best state, it is frozen on its first frame.
        if (state.NormalizedTime > 1 && WaitingAnim.Count == 1)
        {
            var last = WaitingAnim.Dequeue();
            if (last != bestStateName)
                conditionAnimator.Speed = 0;
            conditionAnimator.Play(last, 0, 0);
            Enabled = false;
            return;
        }

        // A frozen icon never reaches 1, so a speed of 0 counts as finished; otherwise a new run
        // could not start from it.
        if (maxCount < 1 || (state.NormalizedTime < 1 && conditionAnimator.Speed != 0))
            return;
        maxCount--;
        conditionAnimator.Speed = 1;
        if (WaitingAnim.TryDequeue(out var next))
            conditionAnimator.Play(next, 0, 0);
        SoundService.Instance.PlaySe(SeId.Se014);
        if (WaitingText.TryDequeue(out var name))
            conditionText.SetTextParams(name);
    }

    private static void Enqueue<T>(Queue<T> queue, T value)
    {
        if (!queue.Contains(value))
            queue.Enqueue(value);
    }
}

/*
 * Plays the states of one layer and moves between them. Each Advance takes an open transition,
 * moves the normalised time, poses the clip, raises its events, calls the behaviours and then
 * looks for a transition again. States are entered through Play, which callbacks may also call
 * while Advance is running, so Advance compares current and seeks with what it began with before
 * it goes on.
 */
namespace Vardok.Platform;

/// <summary>One set of states of an animator, of which one plays at a time.</summary>
internal sealed class AnimatorLayer(Animator animator, int index)
{
    /// <summary>A frame that lands this close to the end moves just past it, so that an event on the last key is raised.</summary>
    private const double EndMargin = 1e-5;

    [NotCloned]
    private AnimatorState? current;

    [NotCloned]
    private double normalizedTime;

    /// <summary>
    /// Counts the calls of Play that took effect, so that a restart of the same state is noticed,
    /// which comparing current alone would miss.
    /// </summary>
    [NotCloned]
    private int seeks;

    public List<AnimatorState> States { get; } = [];

    public List<Transition> FromAnyState { get; } = [];

    public StateInfo Info =>
        (current ?? States.FirstOrDefault()) is { } state ? InfoOf(state) : new StateInfo("", 1, 0, false);

    public AnimatorState? Find(string name)
    {
        foreach (var state in States)
            if (state.Name == name)
                return state;
        return null;
    }

    public void Rewind()
    {
        // No behaviour hears of this; the next Advance enters the first state afresh.
        current = null;
        normalizedTime = 0;
    }

    public void Play(AnimatorState state, float? from)
    {
        if (state == current && from is null && (state.Clip.IsLooping || normalizedTime < 1))
            return;
        var left = current == state ? null : current;
        // Taken now, because InfoOf reads the time that is about to be overwritten.
        var leftInfo = left is null ? default : InfoOf(left);
        var entering = current != state;
        var seek = ++seeks;
        current = state;
        normalizedTime = from ?? 0;
        Pose(state);

        if (left is not null)
            foreach (var behaviour in left.Behaviours)
                behaviour.OnStateExit(animator, leftInfo, index);
        // An exit callback may itself have called Play; this state is then no longer the one to
        // announce.
        if (entering && seek == seeks)
            foreach (var behaviour in state.Behaviours)
                behaviour.OnStateEnter(animator, InfoOf(state), index);
    }

    public void Advance(float seconds)
    {
        if (States.Count == 0)
            return;
        if (current is null)
            Play(States[0], 0);
        TakeOpenTransition();
        if (current is not { } state)
            return;

        var seek = seeks;
        var before = normalizedTime;
        // At speed 1, 0.1 seconds in a state of 0.5 seconds adds 0.2.
        normalizedTime += seconds * animator.Speed / state.Length;
        // RaiseEvents leaves out its upper bound, so a step ending on exactly 1 would not raise an
        // event there; 0.999995 becomes 1.00001.
        if (before < 1 && normalizedTime != before && Math.Abs(normalizedTime - 1) < EndMargin)
            normalizedTime = 1 + EndMargin;
        // A clip that does not loop keeps its last pose once past the end. Taking the lower time
        // still poses it when a negative speed brings it back from 1.2 to 0.9.
        if (normalizedTime != before && (state.Clip.IsLooping || Math.Min(before, normalizedTime) < 1))
            Pose(state);
        state.Clip.RaiseEvents(before * state.Length, normalizedTime * state.Length);

        // Callbacks may play another state or deactivate the object.
        foreach (var behaviour in state.Behaviours)
            if (current == state && seek == seeks)
                behaviour.OnStateUpdate(animator, InfoOf(state), index);
        if (current == state && seek == seeks)
            TakeOpenTransition();
    }

    private StateInfo InfoOf(AnimatorState state) =>
        new(state.Name, (float)normalizedTime, state.Length, state.Clip.IsLooping);

    private void Pose(AnimatorState state)
    {
        // At 2.25 a looping clip is a quarter through its lap, while one that does not loop stays
        // at 1.
        var lap = state.Clip.IsLooping ? normalizedTime - Math.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0, 1);
        state.Clip.Sample((float)lap * state.Clip.Length);
    }

    private void TakeOpenTransition()
    {
        // Transitions from any state go before the state's own, and within each list the one added
        // first wins.
        if (current is null || (FirstOpen(FromAnyState) ?? FirstOpen(current.Transitions)) is not { } transition)
            return;
        // Reset before Play, so that a trigger set again by a callback in there is kept.
        if (transition.Trigger is { } trigger)
            animator.ResetTrigger(trigger);
        // The explicit 0 restarts even a state that is still playing, which Play would leave alone
        // if given no time.
        Play(
            Find(transition.Next)
                ?? throw new InvalidOperationException($"{animator} has no state '{transition.Next}'."),
            0
        );
    }

    private Transition? FirstOpen(List<Transition> transitions)
    {
        foreach (var transition in transitions)
            if (
                normalizedTime >= transition.ExitTime
                && (transition.Trigger is null || animator.GetBool(transition.Trigger))
                && (transition.Condition?.Invoke(animator) ?? true)
            )
                return transition;
        return null;
    }
}

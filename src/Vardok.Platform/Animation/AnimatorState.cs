namespace Vardok.Platform;

/// <summary>A named state of an animator: its clip, its behaviours and the ways out of it.</summary>
public sealed class AnimatorState
{
    /// <summary>A state with no clip still lasts a moment, so that its normalised time can pass 1.</summary>
    private const float ShortestLength = 0.001f;

    internal AnimatorState(string name, Clip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public Clip Clip { get; }

    internal float Length => MathF.Max(Clip.Length, ShortestLength);

    internal List<StateBehaviour> Behaviours { get; } = [];

    internal List<Transition> Transitions { get; } = [];

    public AnimatorState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    public AnimatorState With<T>()
        where T : StateBehaviour, new() => With(new T());

    /// <summary>Goes on to another state when the clip has played to its end and the condition, if any, holds.</summary>
    public AnimatorState Then(string next, Func<Animator, bool>? condition = null) =>
        Add(new Transition(next, null, condition, ExitTime: 1));

    /// <summary>Goes to another state when the trigger is set and the condition, if any, holds.</summary>
    public AnimatorState On(string trigger, string next, Func<Animator, bool>? condition = null, float exitTime = 0) =>
        Add(new Transition(next, trigger, condition, exitTime));

    /// <summary>Goes to another state as soon as the condition holds.</summary>
    public AnimatorState When(Func<Animator, bool> condition, string next) =>
        Add(new Transition(next, null, condition, ExitTime: 0));

    private AnimatorState Add(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}

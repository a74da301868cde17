namespace Vardok.Platform;

/// <summary>A state machine of clips, driven by triggers and parameters.</summary>
/// <remarks>
/// Each layer begins in the state added first. Disabling the component holds it; deactivating its object rewinds it.
/// </remarks>
public sealed class Animator : Behaviour
{
    private readonly List<AnimatorLayer> layers = [];

    [NotCloned]
    private readonly Dictionary<string, float> parameters = [];

    [NotCloned]
    private bool stopped;

    public float Speed { get; set; } = 1;

    /// <summary>Whether it plays in real time, whatever <see cref="Time.Scale"/> is.</summary>
    public bool UseUnscaledTime { get; set; }

    public int LayerCount => layers.Count;

    public bool HasStates => layers.Count > 0;

    public AnimatorState AddState(string name, Clip? clip = null, int layer = 0)
    {
        var state = new AnimatorState(name, clip ?? new Clip());
        GrowTo(layer).States.Add(state);
        return state;
    }

    /// <summary>Makes a trigger start a state from its beginning, whichever state plays.</summary>
    public Animator OnTrigger(string trigger, string state, Func<Animator, bool>? condition = null, int layer = 0)
    {
        GrowTo(layer).FromAnyState.Add(new Transition(state, trigger, condition, ExitTime: 0));
        return this;
    }

    public bool HasState(string name, int layer = 0) => layer < layers.Count && layers[layer].Find(name) is not null;

    /// <summary>A layer without states counts as having played to its end.</summary>
    public StateInfo GetCurrentState(int layer = 0) =>
        layer < layers.Count ? layers[layer].Info : new StateInfo("", 1, 0, false);

    /// <summary>
    /// Enters the state and applies its pose at once; the state that is left hears of it inside this call. Without a
    /// time, a state that is still playing goes on undisturbed. A name that the layer lacks does nothing.
    /// </summary>
    public void Play(string name, int layer = 0, float? normalizedTime = null)
    {
        if (layer >= layers.Count || layers[layer].Find(name) is not { } state)
            return;
        stopped = false;
        layers[layer].Play(state, normalizedTime);
    }

    /// <summary>Stops following the frames until the next <see cref="Play"/>; <see cref="Advance"/> still works.</summary>
    public void Stop() => stopped = true;

    public void Advance(float seconds)
    {
        foreach (var layer in layers)
            layer.Advance(seconds);
    }

    /// <summary>The trigger stays set until a transition takes it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public void SetInteger(string name, int value) => parameters[name] = value;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInteger(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public T? GetBehaviour<T>()
        where T : StateBehaviour => GetBehaviours<T>().FirstOrDefault();

    public T[] GetBehaviours<T>()
        where T : StateBehaviour =>
        [.. layers.SelectMany(layer => layer.States).SelectMany(state => state.Behaviours).OfType<T>()];

    internal override void OnDeactivated()
    {
        parameters.Clear();
        foreach (var layer in layers)
            layer.Rewind();
    }

    protected override void OnEnabled() => Host.System<Runner>().Add(this);

    protected override void OnDisabled() => Host.System<Runner>().Remove(this);

    private AnimatorLayer GrowTo(int layer)
    {
        while (layers.Count <= layer)
            layers.Add(new AnimatorLayer(this, layers.Count));
        return layers[layer];
    }

    private void FollowFrame()
    {
        if (!stopped)
            Advance(UseUnscaledTime ? Time.UnscaledDelta : Time.Delta);
    }

    private sealed class Runner()
        : ComponentSystem<Animator>(FramePhase.Animation, static animator => animator.FollowFrame());
}

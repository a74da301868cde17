namespace Vardok.Client;

/// <summary>A state machine over an enumeration that enters the wanted state on its owner's next tick.</summary>
public sealed class StateUpdater<T>
    where T : struct, Enum
{
    /// <summary>What runs when a state is entered, on each of its ticks, and when it is left.</summary>
    public readonly record struct Actions(Action? begin = null, Action? update = null, Action? end = null);

    public Action<T>? OnChangeState;

    /// <summary>The running state. It starts on a value no enumeration uses, so the first tick enters a state.</summary>
    public T CurrentState { get; set; } = (T)Enum.ToObject(typeof(T), int.MaxValue);

    /// <summary>The wanted state, entered by the next <see cref="Update"/>.</summary>
    public T State { get; set; }

    public Dictionary<T, Actions>? StateUpdates { get; set; }

    public void Update()
    {
        if (StateUpdates is null)
            return;

        if (!EqualityComparer<T>.Default.Equals(CurrentState, State))
        {
            StateUpdates.GetValueOrDefault(CurrentState).end?.Invoke();
            CurrentState = State;
            OnChangeState?.Invoke(CurrentState);
            RunningActions.begin?.Invoke();
        }

        RunningActions.update?.Invoke();
    }

    // A state that is about to give way to one without an entry runs nothing more.
    private Actions RunningActions =>
        StateUpdates is { } table && table.ContainsKey(State) ? table.GetValueOrDefault(CurrentState) : default;
}

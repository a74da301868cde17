namespace Vardok.Client;

/// <summary>Reports on every update once its state has played to the end, and once more when the state is left.</summary>
public sealed class StateEndTrigger : StateBehaviour
{
    public Action<StateEndTrigger, Animator, StateInfo, int>? OnStateEndAction { get; set; }

    protected override void OnStateUpdate(Animator animator, StateInfo state, int layerIndex)
    {
        if (state.NormalizedTime >= 1)
            OnStateEndAction?.Invoke(this, animator, state, layerIndex);
    }

    protected override void OnStateExit(Animator animator, StateInfo state, int layerIndex) =>
        OnStateEndAction?.Invoke(this, animator, state, layerIndex);
}

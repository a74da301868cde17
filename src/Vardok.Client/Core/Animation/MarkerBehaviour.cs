namespace Vardok.Client;

/// <summary>Holds the state "Color" still at one of its ends: the two colours of a marker.</summary>
public sealed class MarkerBehaviour : StateBehaviour
{
    public void MarkerEnabled(Animator animator, int layerIndex, bool enable) =>
        animator.Play("Color", layerIndex, enable ? 0 : 0.99f);

    protected override void OnStateEnter(Animator animator, StateInfo state, int layerIndex) => animator.Speed = 0;
}

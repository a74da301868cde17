namespace Vardok.Client;

/// <summary>Shows a value from 0 to 1 as a still pose of the state "Fluctuation", such as the fill of a storage.</summary>
public sealed class FluctuationBehaviour : StateBehaviour
{
    public void Fluctuation(Animator animator, int layerIndex, float v)
    {
        animator.Speed = 0;
        animator.Play("Fluctuation", layerIndex, v);
    }

    protected override void OnStateEnter(Animator animator, StateInfo state, int layerIndex) => animator.Speed = 0;
}

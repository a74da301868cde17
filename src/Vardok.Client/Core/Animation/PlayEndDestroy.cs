namespace Vardok.Client;

/// <summary>Destroys the animator's object when its state has played to the end or is left.</summary>
public sealed class PlayEndDestroy : StateBehaviour
{
    protected override void OnStateUpdate(Animator animator, StateInfo state, int layerIndex)
    {
        if (state.NormalizedTime >= 1)
            animator.SceneObject.Destroy();
    }

    protected override void OnStateExit(Animator animator, StateInfo state, int layerIndex) =>
        animator.SceneObject.Destroy();
}

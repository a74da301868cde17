namespace Vardok.Platform;

/// <summary>Code attached to a state of an animator; each copy of the animator has its own instance.</summary>
public abstract class StateBehaviour
{
    protected internal virtual void OnStateEnter(Animator animator, StateInfo state, int layerIndex) { }

    protected internal virtual void OnStateUpdate(Animator animator, StateInfo state, int layerIndex) { }

    protected internal virtual void OnStateExit(Animator animator, StateInfo state, int layerIndex) { }
}

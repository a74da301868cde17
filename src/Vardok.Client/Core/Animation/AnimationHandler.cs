namespace Vardok.Client;

/// <summary>Plays and stops the states of its object's animator by name.</summary>
public sealed class AnimationHandler : CachedBehaviour
{
    private Animator? animator;

    private Animator? Animator => animator == null ? animator = GetComponent<Animator>() : animator;

    public void Play(string stateName) => Animator?.Play(stateName);

    public void Stop() => Animator?.Stop();
}

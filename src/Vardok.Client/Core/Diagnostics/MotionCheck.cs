namespace Vardok.Client;

/// <summary>A development aid whose operations drive every animated model of a test scene at once.</summary>
public sealed class MotionCheck : CachedBehaviour
{
    public void Fire() => ForEachAnimator(animator => animator.SetTrigger("Fire"));

    public void Run() => ForEachAnimator(animator => animator.SetFloat("Speed", 1));

    public void Stop() => ForEachAnimator(animator => animator.SetFloat("Speed", 0));

    public void Collapse() => ForEachAnimator(animator => animator.SetTrigger("Collapse"));

    public void Fluctuation(float v) =>
        ForEachAnimator(animator => animator.GetBehaviour<FluctuationBehaviour>()?.Fluctuation(animator, 0, v));

    private static void ForEachAnimator(Action<Animator> action) =>
        Array.ForEach(Scenes.FindComponents<Animator>(), action);
}

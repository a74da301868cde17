namespace Vardok.Client;

/// <summary>Destroys its object once every particle system in it has finished.</summary>
public sealed class ParticleEndDestroy : CachedBehaviour
{
    private ParticleSystem[] particles = [];

    protected override void OnFirstFrame() =>
        particles = GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    protected override void OnFrame()
    {
        if (!Array.Exists(particles, system => system is { IsAlive: true, IsPlaying: true }))
            SceneObject.Destroy();
    }
}

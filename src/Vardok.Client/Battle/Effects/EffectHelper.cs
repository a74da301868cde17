namespace Vardok.Client;

/// <summary>Names, loads and plays particle effects.</summary>
public static class EffectHelper
{
    /// <summary>The families of effect, each a folder of numbered templates.</summary>
    public enum Effect
    {
        Burning,
        Chaff,
        Explosion,
        Explosive,
        Flare,
        Gas,
        Hit,
        Incendiary,
        Landing,
        Parachute,
        Rocket,
        Shelling,
        Smoke,
        Rexplosion,
        Mine,
        TankDust,
        AircraftAttack,
    }

    private const int NoOption = -1;

    public static string GetPath(Effect effect, int num, int option = NoOption) =>
        GetPath(effect.ToString(), num, option);

    public static string GetPath(string name, int num, int option = NoOption) =>
        option < 0
            ? $"Effects/{name}/Prefab/{name}_{num:00}.prefab"
            : $"Effects/{name}/Prefab/{name}_{option}{num}.prefab";

    public static SceneObject LoadEffect(Effect effect, int num, int option = NoOption) =>
        LoadEffectPath(GetPath(effect, num, option));

    public static SceneObject LoadEffect(string name, int num, int option = NoOption) =>
        LoadEffectPath(GetPath(name, num, option));

    public static SceneObject LoadEffectPath(string path) =>
        AssetBundleService.Instance.LoadAsset<SceneObject>(path, AssetBundleCacheLevel.NoCache, forceAssetBundle: true)
        ?? throw new InvalidOperationException($"The effect '{path}' is not loaded.");

    /// <summary>Plays a copy at a local place under the parent, and gives its first particle system.</summary>
    /// <param name="destroy">Whether the copy goes when it has played; one that loops never does.</param>
    public static ParticleSystem PlayEffect(
        SceneObject template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent,
        bool destroy = true
    )
    {
        var copy = SceneObjectHelper.Instantiate(template, position, rotation, parent);
        var effect = copy.GetComponentInChildren<ParticleSystem>()!;
        if (destroy && !effect.Loop)
            (parent?.GetComponentInParent<Script>() ?? copy.AddComponent<CachedBehaviour>()).StartRoutine(
                DestroyAfterPlayed(copy, effect)
            );
        return effect;
    }

    /// <summary>Plays a copy that keeps the template's own place under the parent.</summary>
    public static ParticleSystem PlayEffect(SceneObject template, Transform? parent, bool destroy = true) =>
        PlayEffect(template, template.Transform.LocalPosition, template.Transform.LocalRotation, parent, destroy);

    /// <summary>Stops what loops in the effect, and waits until its last particle is gone or it is destroyed.</summary>
    internal static IEnumerator PlayOut(ParticleSystem effect)
    {
        var systems = effect.GetComponentsInChildren<ParticleSystem>();
        foreach (var system in systems)
        {
            if (system.Loop)
                system.StopAlone();
        }

        while (effect != null && Array.Exists(systems, system => system.IsPlaying))
            yield return null;
    }

    private static IEnumerator DestroyAfterPlayed(SceneObject copy, ParticleSystem effect)
    {
        yield return PlayOut(effect);
        if (copy != null)
            SceneObjectHelper.Destroy(copy);
    }
}

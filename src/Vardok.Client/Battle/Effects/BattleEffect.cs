/*
 * Keeps one template and one stack of idle copies for a path, both created on first use.
 * PlayEffect takes an idle copy if the stack has one and otherwise instantiates the template;
 * RemoveAfterPlayed later switches the copy off and puts it back on its stack. Setup has to run
 * first, because it provides the transform that holds idle copies and the script that runs the
 * removal routines.
 */
namespace Vardok.Client;

/// <summary>Plays a battle's particle effects, reusing the copies that have finished.</summary>
public sealed class BattleEffect
{
    private readonly Dictionary<string, SceneObject> effectResources = [];
    private readonly Dictionary<string, Stack<ParticleSystem>> effectPool = [];

    [NotCloned]
    private Transform worldTransform = null!;

    [NotCloned]
    private Script runner = null!;

    public void Setup(Transform parent)
    {
        worldTransform = SceneObjectHelper.NewSceneObject("effects", parent).Transform;
        runner = parent.GetComponentInParent<Script>()!;
    }

    public SceneObject GetResource(string path)
    {
        if (!effectResources.TryGetValue(path, out var template))
            effectResources[path] = template = EffectHelper.LoadEffectPath(path);
        return template;
    }

    public ParticleSystem PlayEffect(string path, Vector3 position, Quaternion rotation, bool autoRemove) =>
        PlayEffectImpl(path, position, rotation, worldTransform, autoRemove);

    public ParticleSystem PlayEffect(string path, Transform? parent, bool autoRemove) =>
        PlayEffectImpl(path, Vector3.Zero, Quaternion.Identity, parent != null ? parent : worldTransform, autoRemove);

    /// <summary>
    /// Needs the same path that the effect was played with, since the path picks the stack. A copy
    /// played with autoRemove off returns to the stack only when a caller runs this routine.
    /// </summary>
    public IEnumerator RemoveAfterPlayed(string path, ParticleSystem effect)
    {
        yield return EffectHelper.PlayOut(effect);
        // The copy can be destroyed while it plays, for instance along with its parent, and a
        // destroyed one must not reach the stack.
        if (effect == null)
            yield break;

        effect.SetActive(false);
        // An idle copy leaves the parent it played under, so it survives when that parent is
        // destroyed.
        effect.Transform.SetParent(worldTransform, keepWorldPlacement: false);
        PoolOf(path).Push(effect);
    }

    private ParticleSystem PlayEffectImpl(
        string path,
        Vector3 position,
        Quaternion rotation,
        Transform parent,
        bool autoRemove
    )
    {
        if (PoolOf(path).TryPop(out var effect))
        {
            effect.Transform.SetParent(parent, keepWorldPlacement: false);
            effect.Transform.LocalPosition = position;
            effect.Transform.LocalRotation = rotation;
            effect.SetActive(true);
        }
        else
        {
            effect = EffectHelper.PlayEffect(GetResource(path), position, rotation, parent, destroy: false);
        }

        if (autoRemove)
            runner.StartRoutine(RemoveAfterPlayed(path, effect));
        return effect;
    }

    private Stack<ParticleSystem> PoolOf(string path)
    {
        if (!effectPool.TryGetValue(path, out var pool))
            effectPool[path] = pool = [];
        return pool;
    }
}

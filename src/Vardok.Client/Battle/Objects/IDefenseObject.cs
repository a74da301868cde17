namespace Vardok.Client;

/// <summary>Something that can be hit and destroyed.</summary>
public interface IDefenseObject
{
    object? RawData { get; }

    /// <summary>Runs before the new hit points are computed, and may change the magnification.</summary>
    void OnHitDamageBefore(IDamage d, Vector3? pos, ref float mag);

    /// <summary>Runs after the new hit points were applied.</summary>
    void OnHitDamageAfter(IDamage d, float mag);

    /// <summary>0 means destroyed.</summary>
    float Hp { get; set; }

    float MaxHp { get; }

    BattleManager.BattleGroup BattleGroup { get; set; }

    BattleManager.Attribute AttributeMask { get; }

    IAttackObject? LastAttacker { get; set; }

    SceneObject SceneObject { get; }

    T? GetComponent<T>()
        where T : class;

    T[] GetComponents<T>()
        where T : class;

    T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class;

    T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class;

    Transform Transform { get; }

    Transform CachedTransform { get; }

    /// <summary>The surfaces on which shots show their hits.</summary>
    MeshCollider[]? HitEffectColliders { get; }

    /// <summary>The body that range, line-of-fire and area tests see.</summary>
    Collider? Collider { get; }

    List<ParameterRate> ChangeParameterRates { get; }
}

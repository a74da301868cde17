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

/// <summary>Something that attacks; its lengths are in world units.</summary>
public interface IAttackObject
{
    object? RawData { get; }

    /// <summary>The damage of one hit, modifiers included.</summary>
    float Power { get; }

    float Range { get; }

    float MinRange { get; }

    /// <summary>Half the width, in degrees, of the sector in which it may fire.</summary>
    float Angle { get; }

    /// <summary>Seconds between two attacks.</summary>
    float Interval { get; }

    /// <summary>Whether its shots fly straight.</summary>
    bool Direct { get; }

    /// <summary>Whether its shots pass over whatever stands in between.</summary>
    bool AttackThrough { get; }

    float BrastOutRange { get; }

    float BrastCoreRange { get; }

    float DamageOutRate { get; }

    float DamageCoreRate { get; }

    void Attack();

    /// <summary>Runs before the target's new hit points are computed, and may change the magnification.</summary>
    void OnHitAttackBefore(IDefenseObject o, Vector3? pos, ref float mag);

    void OnHitAttackAfter(IDefenseObject o, float mag);

    BattleManager.BattleGroup BattleGroup { get; set; }

    /// <summary>True while it may not fire.</summary>
    bool Stop { get; set; }

    SceneObject SceneObject { get; }

    Transform Transform { get; }

    Transform CachedTransform { get; }

    /// <summary>Whether its hits make the heavier sound.</summary>
    bool IsStrong { get; }

    List<ParameterRate> ChangeParameterRates { get; }
}

/// <summary>A building as it counts for the destruction rate, the stars and the loot.</summary>
public interface IBattleResultObject
{
    float Hp { get; set; }

    float MaxHp { get; }

    /// <summary>Null on a building that holds no resources.</summary>
    ResourceStruct? StorageResource { get; set; }

    ResourceStruct ResourceMaxStorage { get; set; }

    /// <summary>Null on a building that holds no gifts.</summary>
    GiftStruct? StorageGift { get; set; }

    /// <summary>One capacity for all kinds of gift together.</summary>
    int GiftMaxStorage { get; set; }

    bool IsHeadquarters { get; }

    bool IsStorage { get; }

    /// <summary>Whether it is left out of the destruction rate.</summary>
    bool IsIgnore { get; }

    long UserBuildingId { get; }
}

/// <summary>A modifier of a unit or facility; the shares of all attached modifiers add up (0.1 is +10 %).</summary>
public sealed class ParameterRate
{
    public float Pow;

    /// <summary>Scales the maximum and the current hit points alike.</summary>
    public float Arm;
    public float Spd;
    public bool NoDamage;
    public bool Palsy;
}

public interface IDamage;

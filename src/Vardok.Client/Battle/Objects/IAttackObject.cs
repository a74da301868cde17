namespace Vardok.Client;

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

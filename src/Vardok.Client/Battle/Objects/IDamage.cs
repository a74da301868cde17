namespace Vardok.Client;

/// <summary>One damage on its way from an attacker to a target or a point.</summary>
public interface IDamage
{
    IAttackObject? AttackObject { get; set; }

    IDefenseObject? TargetObject { get; set; }

    Vector3 TargetPosition { get; set; }

    /// <summary>The side that it can hit.</summary>
    BattleManager.BattleGroup DamageGroup { get; set; }

    DamageType DamageType { get; set; }

    void Damage();

    void OnHitAttackBefore(IDefenseObject? o, Vector3? pos, float mag);

    void OnHitAttackAfter(IDefenseObject o, float mag);
}

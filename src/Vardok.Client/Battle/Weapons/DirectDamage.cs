namespace Vardok.Client;

/// <summary>A damage without a projectile, which strikes whatever its blast reaches at once.</summary>
public class DirectDamage(IAttackObject? attackObject) : IDamage
{
    public IAttackObject? AttackObject { get; set; } = attackObject;

    public IDefenseObject? TargetObject { get; set; }

    public Vector3 TargetPosition { get; set; }

    /// <summary>Always the side opposite to the attacker's.</summary>
    public BattleManager.BattleGroup DamageGroup
    {
        get => BattleHelper.InverseGroup(AttackObject!.BattleGroup);
        set { }
    }

    public DamageType DamageType { get; set; }

    public virtual void Damage() => BattleManager.Instance.DamageRange(this, TargetPosition);

    public void OnHitAttackBefore(IDefenseObject? o, Vector3? pos, float mag) { }

    public void OnHitAttackAfter(IDefenseObject o, float mag) { }
}

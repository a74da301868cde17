namespace Vardok.Client;

/// <summary>Fires only while its target is alive, in range, in the sights and in the clear.</summary>
public class TargetAttackBehaviour : IntervalAttackBehaviour
{
    public Action<IDefenseObject?>? OnTargetChange { get; set; }

    public IDefenseObject? Target
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            DirectCheckUpdate();
            AttackCheckUpdate();
            OnTargetChange?.Invoke(value);
        }
    }

    /// <summary>Gives the direction of the sights, where that is not the object's own.</summary>
    public Func<Quaternion>? GetRotateFunc { get; set; }

    public Quaternion Eye => GetRotateFunc?.Invoke() ?? Transform.Rotation;

    /// <summary>Whether the shooter may fire now.</summary>
    public bool IsAttack { get; private set; }

    /// <summary>Whether the line of fire to the target is free.</summary>
    public bool IsDirectHit { get; private set; }

    public override void FrameUpdate()
    {
        if (!IsInAction)
            return;

        DirectCheckUpdate();
        AttackCheckUpdate();
        if (IsAttack)
            base.FrameUpdate();
    }

    private void DirectCheckUpdate() =>
        IsDirectHit =
            Target is { } target
            && AttackObject is { } shooter
            && (shooter.AttackThrough || BattleHelper.IsAttackRayHit(shooter, target));

    private void AttackCheckUpdate() =>
        IsAttack =
            IsDirectHit
            && Target is { Hp: not 0, CachedTransform.Position: var position }
            && BattleHelper.IsDistTarget(AttackObject!, position)
            && BattleHelper.IsAngleRange(Eye, Transform.Position, position, AttackObject!.Angle);
}

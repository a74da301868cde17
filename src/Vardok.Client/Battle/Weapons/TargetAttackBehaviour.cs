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
            DirectCheckUpdate(always: true);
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

        DirectCheckUpdate(always: false);
        AttackCheckUpdate();
        if (IsAttack)
            base.FrameUpdate();
    }

    /// <param name="always">Whether the line is traced even where the step's own use of it cannot depend on it.</param>
    private void DirectCheckUpdate(bool always) =>
        IsDirectHit =
            Target is { } target
            && AttackObject is { } shooter
            && (
                shooter.AttackThrough
                || ((always || NeedsLineOfFire(shooter, target)) && BattleHelper.IsAttackRayHit(shooter, target))
            );

    /// <summary>
    /// Whether this step's use of the line of fire can depend on it. Where it cannot, the step takes it as blocked
    /// without tracing it; a target taken anew is always traced, so the flag that others read is the line's own.
    /// </summary>
    protected virtual bool NeedsLineOfFire(IAttackObject shooter, IDefenseObject target) => true;

    private void AttackCheckUpdate() =>
        IsAttack =
            IsDirectHit
            && Target is { Hp: not 0, CachedTransform.Position: var position }
            && BattleHelper.IsDistTarget(AttackObject!, position)
            && BattleHelper.IsAngleRange(Eye, Transform.Position, position, AttackObject!.Angle);
}

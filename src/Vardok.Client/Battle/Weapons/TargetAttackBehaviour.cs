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
            if (ChecksNewTarget)
            {
                DirectCheckUpdate();
                AttackCheckUpdate();
            }
            else
            {
                (IsDirectHit, IsAttack) = (false, false);
            }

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

    /// <summary>Whether a new target is checked as soon as it is taken; otherwise the next step checks it.</summary>
    protected virtual bool ChecksNewTarget => true;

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
            && (
                shooter.AttackThrough
                || (NeedsLineOfFire(shooter, target) && BattleHelper.IsAttackRayHit(shooter, target))
            );

    /// <summary>Whether the line of fire to the target counts for anything now; where it does not, it is taken as blocked.</summary>
    protected virtual bool NeedsLineOfFire(IAttackObject shooter, IDefenseObject target) => true;

    private void AttackCheckUpdate() =>
        IsAttack =
            IsDirectHit
            && Target is { Hp: not 0, CachedTransform.Position: var position }
            && BattleHelper.IsDistTarget(AttackObject!, position)
            && BattleHelper.IsAngleRange(Eye, Transform.Position, position, AttackObject!.Angle);
}

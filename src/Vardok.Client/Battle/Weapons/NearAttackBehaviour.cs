namespace Vardok.Client;

/// <summary>A facility's fire control, which takes on the nearest enemy whenever it has no target left to keep.</summary>
public class NearAttackBehaviour : TargetAttackBehaviour
{
    /// <summary>Half the width, in degrees, of the sector in which a target is kept.</summary>
    public float Angle { get; set; } = 360;

    /// <summary>The middle of that sector.</summary>
    public Vector3 Forward { get; set; } = Vector3.Forward;

    // In a step, the line of fire matters only to firing at and keeping the target, and both are for a live target in
    // range; one that is not is dropped in the same step, and whatever is taken in its place is traced at once.
    protected override bool NeedsLineOfFire(IAttackObject shooter, IDefenseObject target) =>
        target is { Hp: not 0, CachedTransform.Position: var position } && BattleHelper.IsDistTarget(shooter, position);

    public override void FrameUpdate()
    {
        base.FrameUpdate();
        if (!IsInAction || KeepsTarget(AttackObject!))
            return;

        Target = null;
        Target = NearestEnemy(AttackObject!);
    }

    private bool KeepsTarget(IAttackObject shooter) =>
        IsDirectHit
        && Target is { Hp: not 0, CachedTransform.Position: var position }
        && BattleHelper.IsDistTarget(shooter, position)
        && BattleHelper.IsAngleRange(Transform, position, Forward, Angle);

    private IDefenseObject? NearestEnemy(IAttackObject shooter)
    {
        var position = Transform.Position;
        var enemies = BattleHelper.GetLayerMask(BattleHelper.InverseGroup(shooter.BattleGroup));
        var inRange = MapHelper.SphereHitCheck(position, shooter.Range, enemies, BattleHelper.BodyOf(shooter));
        var minRange = shooter.MinRange;
        return BattleHelper.Nearest(inRange, position, minRange * minRange) is { } nearest
            ? BattleHelper.OwnerOf(nearest)
            : null;
    }
}

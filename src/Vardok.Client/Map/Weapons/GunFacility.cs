namespace Vardok.Client;

/// <summary>An armed facility with one turret, which follows the nearest enemy.</summary>
public abstract class GunFacility : DefenseFacility, IFrameUpdate
{
    /// <summary>The level from which its hits sound heavy; 0 for never.</summary>
    internal int levelOfStrongSe;

    protected NearAttackBehaviour? attackBehaviour;
    protected RotateController? turretController;

    private Transform? muzzleTransform;
    private Animator? animator;

    public override bool IsStrong => levelOfStrongSe >= 1 && Data.Level >= levelOfStrongSe;

    /// <summary>How far the turret turns to either side, in degrees.</summary>
    protected virtual float TurretLimit => 360;

    public override void OnCreatedModel(SceneObject model)
    {
        base.OnCreatedModel(model);
        attackBehaviour = GetComponent<NearAttackBehaviour>();
        if (attackBehaviour is null)
            return;

        var turret = turretController = GetComponent<RotateController>()!;
        muzzleTransform = MountTurret(turret, TurretLimit);
        attackBehaviour.GetRotateFunc = () => turret.RotateTarget.Rotation;
        animator = FindFireAnimator();
    }

    public virtual void FrameUpdate()
    {
        if (attackBehaviour?.Target is { } target)
            turretController!.Target = target.CachedTransform.Position;
    }

    public override void Attack()
    {
        if (attackBehaviour is not null)
            Attack(attackBehaviour.Target, muzzleTransform, BarrelDirection(turretController!), animator);
    }
}

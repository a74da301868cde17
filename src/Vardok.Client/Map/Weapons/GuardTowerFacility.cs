namespace Vardok.Client;

/// <summary>A tower with a machine gun on each side, of which the one that faces the target fires.</summary>
public sealed class GuardTowerFacility : DefenseFacility, IFrameUpdate
{
    public const int TURRET_NUM = 4;

    /// <summary>The degrees that one turret covers.</summary>
    private const float Sector = 360f / TURRET_NUM;

    internal float pitchAngleMin = -40;
    internal float pitchAngleMax;

    private readonly Transform?[] muzzleTransform = new Transform?[TURRET_NUM];
    private NearAttackBehaviour? attackBehaviour;
    private RotateController[] turretController = [];
    private Animator? animator;

    /// <summary>The turret that serves the present target.</summary>
    private int index;

    public override bool IsStrong => false;

    public override void OnCreatedModel(SceneObject model)
    {
        base.OnCreatedModel(model);
        turretController = GetComponents<RotateController>();
        foreach (var (i, turret) in turretController.Index())
        {
            muzzleTransform[i] = MountTurret(turret, Sector / 2, $"_{i + 1:00}");
            turret.Forward = Quaternion.Euler(0, Sector * i, 0) * Vector3.Forward;
            (turret.PitchAngleMin, turret.PitchAngleMax) = (pitchAngleMin, pitchAngleMax);
        }

        attackBehaviour = GetComponent<NearAttackBehaviour>();
        if (attackBehaviour is null)
            return;
        attackBehaviour.Angle = Sector / 2;
        attackBehaviour.OnTargetChange = ChooseTurret;
        animator = FindFireAnimator();
    }

    public void FrameUpdate()
    {
        if (attackBehaviour?.Target is { } target)
            turretController[index].Target = target.CachedTransform.Position;
    }

    public override void Attack() =>
        Attack(attackBehaviour?.Target, muzzleTransform[index], BarrelDirection(turretController[index]), animator);

    private void ChooseTurret(IDefenseObject? target)
    {
        if (target is null)
            return;

        // This comes to the target's bearing plus half a sector, so a diagonal belongs to the next turret clockwise.
        var away = CachedTransform.Position - target.CachedTransform.Position;
        index = (int)((MathF.Atan2(away.Z, away.X) * -Maths.RadToDeg + 360 + 180 + 135) % 360 / Sector);
        var turret = turretController[index];
        attackBehaviour!.GetRotateFunc = () => turret.RotateTarget.Rotation;
        attackBehaviour.Forward = turret.Forward;
    }
}

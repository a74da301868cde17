namespace Vardok.Client;

/// <summary>A facility that attacks, with the weapon that its record describes.</summary>
public abstract class DefenseFacility : Facility, IAttackObject
{
    /// <summary>How far off its target a gun may point and still fire, in degrees.</summary>
    private const float AimTolerance = 5;

    private float power;

    public enum AttackSeType
    {
        None = 0,
        Weak = 1,
        Middle = 2,
        Strong = 3,
        Strongest = 4,
        MachineGun = 5,
    }

    /// <summary>The sound of a shot at each level from 1; the last serves all higher levels.</summary>
    public List<AttackSeType> AttackSeList { get; set; } = [];

    /// <summary>The whole arc, in degrees, of a facility that fires only to its front; otherwise 0.</summary>
    public int AttackLimitAngle { get; set; }

    public float Power => power * BattleHelper.GetParameterRate(ChangeParameterRates, rate => rate.Pow);

    public virtual float Range { get; set; }

    public virtual float MinRange => BattleUnits.Length(Data.MinAttackRange);

    public virtual float Angle { get; set; }

    public virtual float Interval { get; set; }

    public bool Direct => Data.BulletType is BulletType.Direct or BulletType.ThroughDirect;

    public bool AttackThrough => Data.BulletType is BulletType.HighAngle or BulletType.ThroughDirect;

    public float BrastOutRange => BattleUnits.Length(Data.BrastRange);

    public float BrastCoreRange => BattleUnits.Length(Data.BrastCoreRange);

    public float DamageOutRate => BattleUnits.Thousandths(Data.BrastDamageRate);

    public float DamageCoreRate => BattleUnits.Thousandths(Data.BrastCoreDamageRate);

    public abstract bool IsStrong { get; }

    /// <summary>A stopped facility's attack timer does not run.</summary>
    public bool Stop
    {
        get;
        set
        {
            field = value;
            foreach (var attack in GetComponentsInChildren<IntervalAttackBehaviour>())
                attack.Enabled = !value;
        }
    }

    public abstract void Attack();

    public virtual void OnHitAttackBefore(IDefenseObject target, Vector3? position, ref float magnification) { }

    public virtual void OnHitAttackAfter(IDefenseObject target, float magnification) { }

    public override void ApplyData()
    {
        base.ApplyData();
        power = Data.Attack;
        Range = Data.MaxAttackRange * MapManager.CellSize / 100;
        Angle = AimTolerance;
        Interval = BattleUnits.Thousandths(Data.Fireinterval);
    }

    public SoundPlayer? PlayAttackSound() =>
        AttackSeList.ElementAtOrDefault(Math.Min(Data.Level, AttackSeList.Count) - 1) switch
        {
            AttackSeType.Weak => PlaySound(SeId.Se027),
            AttackSeType.Middle => PlaySound(SeId.Se028),
            AttackSeType.Strong => PlaySound(SeId.Se029),
            AttackSeType.Strongest => PlaySound(SeId.Se030),
            AttackSeType.MachineGun => PlaySound(SeId.Se031),
            _ => null,
        };

    /// <summary>The way the turret's barrel points; zero without a barrel.</summary>
    protected static Vector3 BarrelDirection(RotateController turret) => turret.PitchTarget?.Forward ?? Vector3.Zero;

    /// <summary>Fires one shot, unless the battle has no bullet left.</summary>
    /// <param name="onDamage">Gets the point of impact.</param>
    protected void Attack(
        IDefenseObject? target,
        Transform? muzzle,
        Vector3 direction,
        Animator? animator,
        Action<Vector3>? onDamage = null
    )
    {
        if (!Bullet.Fire(this, target, muzzle, direction, Data.BulletEffect, onDamage))
            return;

        animator?.SetTrigger("Fire");
        PlayAttackSound();
    }

    /// <summary>Hands a turret the model's parts whose names end in the suffix, and gives its muzzle.</summary>
    protected Transform? MountTurret(RotateController turret, float angleLimit, string suffix = "")
    {
        turret.AngleLimit = angleLimit;
        turret.PitchLength = Range;
        turret.AngleSpeed = Data.RotateRate / 100f;
        turret.PitchInverse = Direct;
        turret.RotateTarget = FindPart($"turret{suffix}");
        turret.PitchTarget = FindPart($"barrel{suffix}");
        return FindPart($"muzzle{suffix}");
    }

    /// <summary>The animator that plays the recoil, if the model has one.</summary>
    protected Animator? FindFireAnimator() =>
        GetComponentInChildren<Animator>() is { HasStates: true } found ? found : null;
}

namespace Vardok.Client;

/// <summary>A shot in flight. Whom it will damage is settled when it is fired.</summary>
public sealed partial class Bullet : CachedBehaviour, IDamage
{
    private const int DefaultLandingEffect = 1;

    private bool damaged;
    private Vector3? effectPosition;

    /// <summary>Cells per second.</summary>
    private float directSpeed;

    /// <summary>Cells per second, measured along the ground.</summary>
    private float curveSpeed;
    private HitEffect[] hitEffectNumbers = [];

    public IAttackObject? AttackObject
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                LayerHelper.SetLayerChild(Transform, BattleHelper.AttackLayer(value.BattleGroup));
        }
    }

    public IDefenseObject? TargetObject { get; set; }

    /// <summary>The point aimed at when there is no <see cref="TargetObject"/>.</summary>
    public Vector3 TargetPosition { get; set; }

    /// <summary>Always the side opposite to the shooter's.</summary>
    public BattleManager.BattleGroup DamageGroup
    {
        get => BattleHelper.InverseGroup(Shooter.BattleGroup);
        set { }
    }

    public DamageType DamageType { get; set; }

    /// <summary>The number of the effect of a hit without a body.</summary>
    public int LandingEffect { get; set; } = DefaultLandingEffect;

    public BulletEffect BulletEffect { get; set; }

    /// <summary>Told the impact point after the damage of this one shot.</summary>
    public Action<Vector3>? DamageAction { get; set; }

    private IAttackObject Shooter => AttackObject!;

    /// <summary>Fires a projectile of the pool, with its muzzle flash, and tells whether there was one to fire.</summary>
    /// <param name="muzzle">Without one the shot starts half a cell ahead of the shooter.</param>
    /// <param name="direction">The barrel's direction, or zero.</param>
    public static bool Fire(
        IAttackObject shooter,
        IDefenseObject? target,
        Transform? muzzle,
        Vector3 direction,
        BulletEffect effect,
        Action<Vector3>? onDamage = null
    )
    {
        if (BattleManager.Instance.CreateBullet() is not { } bullet)
            return false;

        var body = shooter.CachedTransform;
        bullet.AttackObject = shooter;
        bullet.TargetObject = target;
        bullet.Transform.Position =
            muzzle != null ? muzzle.Position : body.Position + body.Forward * (BattleUnits.Cell / 2);
        bullet.Transform.LookAt(bullet.TargetPosition);
        bullet.BulletEffect = effect;
        bullet.DamageAction = onDamage;
        bullet.Shot(direction);
        BattleManager.Instance.PlayEffect(EffectHelper.GetPath(EffectHelper.Effect.Shelling, (int)effect), muzzle);
        return true;
    }

    /// <param name="direction">The direction in which an arcing shot leaves; zero flies straight.</param>
    public void Shot(Vector3 direction) => Launch(direction, TargetObject);

    public void Damage() => Launch(Vector3.Zero, null);

    public void OnHitAttackBefore(IDefenseObject? o, Vector3? pos, float mag)
    {
        effectPosition ??= pos;
        var (family, number) = o is null
            ? (EffectHelper.Effect.Landing, LandingEffect)
            : (EffectHelper.Effect.Hit, HitNumber(o));
        if (effectPosition is not { } position || number == 0)
            return;

        var towardsShooter = Quaternion.LookRotation(Shooter.CachedTransform.Position - position);
        BattleManager.Instance.PlayEffect(EffectHelper.GetPath(family, number), position, towardsShooter);
    }

    public void OnHitAttackAfter(IDefenseObject o, float mag) { }

    private static Collider? HitSurfaceOf(IDefenseObject body) =>
        body.HitEffectColliders?.FirstOrDefault(collider => collider != null)
        ?? body.GetComponentInChildren<Collider>();

    private int HitNumber(IDefenseObject target) =>
        Array.Find(hitEffectNumbers, entry => entry.bullet == BulletEffect) is not { } numbers ? 0
        : target is Vardok ? (Shooter.Direct ? numbers.vardokAP : numbers.vardokHE)
        : (Shooter.Direct ? numbers.facilityAP : numbers.facilityHE);

    private void Launch(Vector3 direction, IDefenseObject? body)
    {
        if (damaged)
            return;

        damaged = true;
        var director = BattleManager.Instance;
        var impact = body?.CachedTransform.Position ?? TargetPosition;
        var inBlast = director.GetHitObjects(this, impact).ToArray();
        var end =
            body is not null && HitSurfaceOf(body) is { } surface
                ? surface.ClosestPointOnBounds(Transform.Position)
                : impact;
        effectPosition = end;
        FrameUpdateService.Instance.StartFrameCoroutine(Fly(direction, end, impact, inBlast, body), director);
    }

    private IEnumerator Fly(
        Vector3 direction,
        Vector3 end,
        Vector3 impact,
        BattleManager.HitDamageObject[] inBlast,
        IDefenseObject? body
    )
    {
        var start = Transform.Position;
        var arcs = !Shooter.Direct && direction != Vector3.Zero;
        var seconds = Vector3.Distance(start, end) / ((arcs ? curveSpeed : directSpeed) * BattleUnits.Cell);
        StartStreak(new Flight(start, end, arcs ? direction * seconds * curveY : null, seconds));
        yield return new WaitForFrameBySeconds(seconds);

        BattleManager.Instance.DamageRange(this, impact, inBlast, body);
        DamageAction?.Invoke(impact);

        // The damage is applied in the next step and still asks who fired, so the pool gets the projectile only after that.
        TargetObject = null;
        DamageAction = null;
        LandingEffect = DefaultLandingEffect;
        FrameUpdateService.Instance.StartFrameCoroutine(Release(), BattleManager.Instance);
    }

    private IEnumerator Release()
    {
        damaged = false;
        BattleManager.Instance.DestroyBullet(this);
        yield break;
    }

    /// <summary>The numbers of a weapon's hit effects, by target and by direct (AP) or indirect (HE) fire; 0 is none.</summary>
    private sealed record HitEffect(BulletEffect bullet, int vardokAP, int vardokHE, int facilityAP, int facilityHE);
}

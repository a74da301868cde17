/*
 * Runs a rail gun once a frame as a small state machine. In battle it charges, picks a target and
 * asks RailwayBehaviour for a route, closes in until the target is within range, then turns the
 * turret, fires and charges again; outside battle it only wanders the rails. The states hand over
 * to each other through the target and the charge time. OnCreatedModel has to run before a shot,
 * since it supplies the turret and the muzzle.
 */
namespace Vardok.Client;

/// <summary>A heavy gun on rails: it charges, drives within reach of the strongest attacker and fires one shell.</summary>
public sealed class RailwayGunFacility : DefenseFacility, IFrameUpdate
{
    /// <summary>How far off its target the turret may point when it fires, in degrees.</summary>
    private const float FireAngle = 15;

    private RotateController? turretController;
    private Transform? muzzleTransform;
    private Animator? animator;
    private State state;
    /// <summary>
    /// Grows only in the Charge state, so time spent driving and aiming does not count towards the
    /// next shot.
    /// </summary>
    private float chargeTime;
    private IDefenseObject? target;

    public enum State
    {
        Charge = 0,
        Search = 1,
        Rotate = 2,
        Wait = 3,
    }

    public RailwayBehaviour RailwayBehaviour => field ??= GetComponent<RailwayBehaviour>()!;

    public override int Order => 10;

    public override bool CanMove => Data.Level != 0;

    public override bool IsStrong => true;

    protected override (int Explosion, int Smoke, int Fire)? DamageEffects => (5, 4, 3);

    public override bool IsCanFixed(CellPosition cell) => RailwayBehaviour.IsCanFixed(cell);

    public override void OnCreatedModel(SceneObject model)
    {
        turretController = GetComponent<RotateController>()!;
        muzzleTransform = MountTurret(turretController, 360);
        base.OnCreatedModel(model);
        animator = FindFireAnimator();
        SetRotate();
    }

    public override void SetRotate() =>
        turretController?.Forward = Quaternion.Euler(0, Data.TargetAngle, 0) * Vector3.Forward;

    public override void OnCreatedDamageModel(ModelObject model) =>
        model.CachedTransform.Rotation = RailwayBehaviour.Rotation;

    public override void OnHitDamageAfter(IDamage damage, float magnification)
    {
        base.OnHitDamageAfter(damage, magnification);
        if (Hp == 0)
            RailwayBehaviour.CancelRoute();
    }

    public void OnPositionSetuped() => UpdateStartRail();

    /// <summary>Marks the rail that the gun was placed on, and no other, as its start.</summary>
    public void UpdateStartRail()
    {
        // After a move the old rail still carries this gun's ID, and IsCanFixed would keep other
        // guns off it, so old marks are cleared first.
        foreach (var rail in MapManager.Instance.BuildingList.OfType<RailFacility>())
        {
            if (rail.StartUserBuildingId == UserBuildingId)
                rail.StartUserBuildingId = 0;
        }

        // The cell that the gun was placed on counts here, not the one it has driven to; with no
        // rail there, nothing is marked.
        RailwayBehaviour.GetOnRail(original: true)?.StartUserBuildingId = UserBuildingId;
    }

    public void FrameUpdate()
    {
        if (BattleManager.Valid)
            BattleUpdate();
        else
            HomeUpdate();
    }

    public override void Attack() =>
        Attack(target, muzzleTransform, BarrelDirection(turretController!), animator, Explode);

    private static void Explode(Vector3 impact) =>
        BattleManager.Instance.PlayEffect(
            EffectHelper.GetPath(EffectHelper.Effect.Rexplosion, 1),
            impact.WithY(0),
            Quaternion.Identity,
            true
        );

    private void HomeUpdate()
    {
        if (RailwayBehaviour.IsIdle)
            RailwayBehaviour.RandomRoute();
    }

    private void BattleUpdate()
    {
        if (BattleManager.Instance.State != BattleManager.BattleState.In || Hp == 0)
            return;

        state = state switch
        {
            State.Charge => Charge(),
            State.Search => CloseIn(),
            _ => FireWhenAimed(),
        };
    }

    private State Charge()
    {
        chargeTime += FrameUpdateService.SecondPerFrame;
        if (chargeTime < Interval)
            return State.Charge;

        // Keeps the overshoot: with an interval of 5, a charge of 5.02 leaves 0.02. If the search
        // finds no target, the gun charges up again before it looks once more.
        chargeTime -= Interval;
        Search();
        return target is null ? State.Charge : State.Search;
    }

    private State CloseIn()
    {
        if (!Exists(target) || target.Hp == 0)
            return State.Charge;

        if (IsInRange(target))
        {
            // The aim point is taken once and not refreshed here while the turret turns;
            // FireWhenAimed relies on it being set. Cancelling the route also resets the path
            // state, so a route found later is ignored.
            turretController!.Target = target.CachedTransform.Position;
            RailwayBehaviour.CancelRoute();
            return State.Rotate;
        }

        // With no search pending and the train at rest short of its target, the gun chooses
        // afresh, which may change the target, and asks for a new route.
        if (RailwayBehaviour is { State: RailwayBehaviour.RailwayState.None, IsMove: false })
            Search();
        return State.Search;
    }

    private State FireWhenAimed()
    {
        if (!BattleHelper.IsAngleRange(turretController!.RotateTarget, turretController.Target!.Value, FireAngle))
            return State.Rotate;
        Attack();
        return State.Charge;
    }

    /// <summary>Chooses the strongest attacker in range, or else the strongest of all, and heads for it.</summary>
    private void Search()
    {
        var candidates = BattleManager
            .Instance.GetValidObjectList(BattleHelper.InverseGroup(BattleGroup))
            .Where(enemy => enemy is IAttackObject)
            .ToList();
        // An attacker in range with power 50 is preferred to one out of range with power 90. With
        // no candidates MaxBy gives null, and no route is requested.
        var pool = candidates.Exists(IsInRange) ? candidates.FindAll(IsInRange) : candidates;
        target = pool.MaxBy(enemy => ((IAttackObject)enemy).Power);
        if (target is not null)
            RailwayBehaviour.RequestRoute(target.CachedTransform.Position);
    }

    private bool IsInRange(IDefenseObject enemy) => DistanceSquaredTo(enemy.CachedTransform) <= Range * Range;
}

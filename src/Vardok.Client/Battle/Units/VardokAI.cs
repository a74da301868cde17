/*
 * Runs a unit as a state machine with one update per frame. Move follows the route and picks
 * targets, and gives way to Attack once the gun is firing. A request for a goal or route leads to
 * RouteWait, which ends when aiUpdated turns true, either through UpdateAIAfter or because there
 * was no goal to ask for. From there the unit goes back to Move, or to Avoid after a long jam. The
 * states share the route, the targets and the count of blocked steps.
 */
namespace Vardok.Client;

/// <summary>Decides, step by step, whether its unit drives, fires, waits for a route or sidesteps a crowd.</summary>
public sealed partial class VardokAI : Script, IFrameUpdate
{
    /// <summary>The blocked steps after which new routes are asked for.</summary>
    private const int stopFrame = 10;

    /// <summary>The blocked steps after which the unit may sidestep.</summary>
    private const int avoidFrame = 20;

    [NotCloned]
    private readonly StateUpdater<State> updater = new();

    /// <summary>False while a request for a goal or a route is outstanding.</summary>
    private bool aiUpdated = true;

    /// <summary>Whether the next wait for a route may end in a sidestep.</summary>
    private bool avoidRoute;

    /// <summary>The blocked steps in a row.</summary>
    private int sameCount;

    public enum State
    {
        Move = 0,
        Attack = 1,
        RouteWait = 2,
        Avoid = 3,
    }

    [field: NotCloned]
    public Vardok Vardok { get; private set; } = null!;

    public State CurrentState => updater.CurrentState;

    public Transform CachedTransform => Transform;

    public bool IsDirectHit => Vardok.AttackBehaviour.IsDirectHit;

    public bool IsAttack => Vardok.AttackBehaviour.IsAttack;

    private Vector3 Position => Transform.Position;

    private bool IsAttacker => Vardok.BattleGroup == BattleManager.BattleGroup.Attacker;

    public void FrameUpdate()
    {
        if (!Vardok.IsInAction)
            return;

        // Cleared before each step, so the unit stands still unless the current state sets a
        // direction anew.
        Vardok.MoveDirection = Vector3.Zero;
        updater.Update();
    }

    protected override void OnCreated()
    {
        Vardok = GetComponent<Vardok>()!;
        Vardok.Back = true;
        // Parented to the battle manager and not to the unit, so the area stays where
        // SetObstacleTag puts it.
        penaltyArea = SceneObjectHelper
            .Instantiate(penaltyAreaTemplate, BattleManager.Instance.Transform)
            .GetComponent<PathArea>()!;
        updater.StateUpdates = new()
        {
            [State.Move] = new(update: UpdateMove, end: EndMove),
            [State.Attack] = new(BeginAttack, UpdateAttack, EndAttack),
            [State.RouteWait] = new(() => SetObstacleTag(true), UpdateRouteWait, EndRouteWait),
            [State.Avoid] = new(update: UpdateAvoid),
        };
    }

    private void UpdateMove()
    {
        if (IsAttack)
        {
            updater.State = State.Attack;
            return;
        }

        var foundMine = isMineSearch && MineSearch();
        UpdateAttackTarget();
        if (foundMine || NeedsNewGoal())
        {
            RequestGoal();
            return;
        }

        // Joining a comrade's fire comes first; NearAttack does nothing once a near target has
        // been taken.
        if (isAllSupport)
            AttackSupport(_ => true);
        else if (isWallSupport)
            AttackSupport(MapHelper.IsWallFacility);
        if (isNearAttack)
            NearAttack();

        // True means that the way is free. It is also false at the end of the route, which keeps
        // the index into Route below within bounds.
        if (!IsMoveHit(Position, moveHitScale))
        {
            CountBlockedStep();
            return;
        }

        sameCount = 0;
        if (targetNear && !targetFixed)
            ChaseNearTarget();
        else if (!HasClearShot())
            Vardok.MoveDirection = (Route[routeIndex] - Position).Normalized;
    }

    private void EndMove()
    {
        // The count survives a wait for a route, or a jammed unit that keeps asking for routes
        // would never reach the sidestep.
        if (updater.State != State.RouteWait)
            sameCount = 0;
    }

    // An attacker on its way to a flare does not turn on whoever shoots at it, or it would never get there.
    private bool NeedsNewGoal() =>
        IsAttacker && Flare is not null ? MainTarget is not null : MainTarget is null || IsChangeLastAttackTarget;

    private bool HasClearShot() =>
        IsDirectHit && BattleHelper.IsDistTarget(Vardok, AttackTarget!.CachedTransform.Position);

    private void ChaseNearTarget()
    {
        // A near target without a direct hit is given up for one on the route.
        if (!IsDirectHit)
        {
            targetNear = false;
            SetInRouteAttackTarget(null);
        }
        else if (!HasClearShot() && !HasReached(AttackTarget!.CachedTransform.Position))
        {
            Vardok.MoveDirection = (AttackTarget.CachedTransform.Position - Position).Normalized;
        }
    }

    /// <summary>
    /// Blocked steps 1 to 10 only wait, 11 to 18 ask for a route, 19 chooses the goal anew, and 20
    /// and 21 ask for a route again. Step 21 also lets the wait it has just started end in a
    /// sidestep, and restarts the count.
    /// </summary>
    private void CountBlockedStep()
    {
        sameCount++;
        if (sameCount == avoidFrame - 1)
            RequestGoal();
        else if (sameCount > stopFrame)
            RequestRoute();

        if (sameCount > avoidFrame)
            (avoidRoute, sameCount) = (true, 0);
    }

    private void BeginAttack()
    {
        VardokManager.Instance.CancelUpdate(this);
        SetObstacleTag(true);
    }

    private void UpdateAttack()
    {
        if (IsAttack)
        {
            // While the unit edges forward its obstacle mark is lifted, since the marked ground
            // would no longer be where it stands.
            SetObstacleTag(!AdvanceFromAttack());
            return;
        }

        UpdateAttackTarget();
        RequestRoute();
    }

    private void EndAttack()
    {
        SetObstacleTag(false);
        targetNear = attackAdvance = false;
    }

    private void UpdateRouteWait()
    {
        // The look ahead is wider here than in Move, 1.2 radii against 0.5, so a sidestep is taken
        // unless there is ample room.
        if (aiUpdated)
            updater.State = avoidRoute && !IsMoveHit(Position, avoidHitScale) ? State.Avoid : State.Move;
    }

    private void EndRouteWait()
    {
        avoidRoute = false;
        SetObstacleTag(false);
    }

    private void UpdateAvoid()
    {
        // Sidestepping ends when nothing close pushes the unit or the way out is barred; the new
        // request leads back to RouteWait.
        if (!AdvanceFromStop())
            RequestGoal();
    }
}

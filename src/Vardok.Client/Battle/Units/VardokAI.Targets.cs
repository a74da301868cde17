namespace Vardok.Client;

public sealed partial class VardokAI
{
    /// <summary>The enemy objects along the route, in the order in which the unit meets them.</summary>
    private List<IDefenseObject> defenseObjectInRoute = [];

    /// <summary>Whether the main target is an attacker that the unit has turned on; it keeps that one to the end.</summary>
    private bool targetFixed;

    /// <summary>Whether the attack target was picked up on the way.</summary>
    private bool targetNear;

    /// <summary>The buffer of the enemies within range, filled anew by each look round.</summary>
    [NotCloned]
    private readonly List<IDefenseObject> nearTargets = [];

    /// <summary>What the route leads to.</summary>
    public IDefenseObject? MainTarget { get; private set; }

    /// <summary>What the gun is aimed at.</summary>
    public IDefenseObject? AttackTarget
    {
        get => Vardok.AttackBehaviour.Target;
        set
        {
            Vardok.AttackBehaviour.Target = value;
            targetNear = false;
        }
    }

    /// <summary>Whether the unit has been hit by something that it can turn on.</summary>
    public bool IsChangeLastAttackTarget =>
        !targetFixed && Vardok.LastAttacker is IDefenseObject { Hp: not 0 } attacker && attacker != MainTarget;

    private static Transform? Flare => VardokManager.Instance.TopPriorityObject.LastOrDefault();

    private VardokType Type => Vardok.VardokData.TypeId;

    private BattleManager.BattleGroup Enemy => BattleHelper.InverseGroup(Vardok.BattleGroup);

    private bool isMineSearch => Type is VardokType.Armoerd;

    private bool isWallSupport => Type is VardokType.Light or VardokType.Destroyer or VardokType.Armoerd;

    private bool isAllSupport => Type is VardokType.Self;

    private bool isNearAttack => Type is VardokType.Medium or VardokType.Destroyer or VardokType.Armoerd;

    /// <summary>Chooses where to go, and asks for the way there.</summary>
    public void RequestGoal()
    {
        WaitForRoute();
        if (ChooseGoal() is { } goal)
            VardokManager.Instance.RequestGoal(this, goal);
        else
            aiUpdated = true;
    }

    public void SetMainTarget(IDefenseObject? target)
    {
        MainTarget = target;
        targetFixed = targetNear = false;
    }

    private Vector3? ChooseGoal()
    {
        if (IsAttacker && Flare is { } flare)
        {
            SetMainTarget(null);
            return flare.Position;
        }

        if (targetFixed)
            return MainTarget?.CachedTransform.Position;

        if (IsChangeLastAttackTarget)
        {
            SetMainTarget((IDefenseObject?)Vardok.LastAttacker);
            targetFixed = true;
        }
        else if (MainTarget is null)
        {
            SetMainTarget(GetAttackOrder().FirstOrDefault());
        }

        return MainTarget?.CachedTransform.Position ?? Vector3.Zero;
    }

    private void UpdateAttackTarget()
    {
        if (AttackTarget is { Hp: 0 })
            AttackTarget = null;
        if (MainTarget is { Hp: 0 })
            SetMainTarget(null);

        if (AttackTarget is not null)
            return;
        SetInRouteAttackTarget(null);
        AttackTarget ??= MainTarget;
    }

    /// <summary>A direct gun shoots its way along the route; an indirect one only at what stands far short of its target.</summary>
    private void SetInRouteAttackTarget(IDefenseObject? target)
    {
        if (MainTarget is null)
            return;

        var inTheWay = defenseObjectInRoute.Find(o => o.Hp != 0);
        if (Vardok.Direct)
        {
            target ??= inTheWay;
        }
        else
        {
            target ??= MainTarget;
            var position = target.CachedTransform.Position;
            if (
                inTheWay is not null
                && !BattleHelper.IsDistTarget(Vardok, position)
                && Vector3.DistanceSquared(position, inTheWay.CachedTransform.Position) >= 2 * Vardok.Range
            )
                target = inTheWay;
        }

        AttackTarget = target;
        var passed = target is null ? -1 : defenseObjectInRoute.IndexOf(target);
        defenseObjectInRoute.RemoveRange(0, passed < 0 ? defenseObjectInRoute.Count : passed);
    }

    private void TakeNearTarget(IDefenseObject target)
    {
        AttackTarget = target;
        targetNear = true;
    }

    /// <summary>Joins the fire of the first comrade whose target passes the rule and can be hit from here.</summary>
    private void AttackSupport(Func<IDefenseObject, bool> rule)
    {
        if (targetFixed || targetNear)
            return;

        foreach (var comrade in BattleManager.Instance.GetValidObjectList(Vardok.BattleGroup))
        {
            if (
                comrade is Vardok { AttackBehaviour.Target: { Hp: > 0 } target }
                && rule(target)
                && BattleHelper.IsDistTarget(Vardok, target.CachedTransform.Position)
                && (!Vardok.Direct || BattleHelper.IsAttackRayHit(Vardok, target))
            )
            {
                TakeNearTarget(target);
                return;
            }
        }
    }

    private void NearAttack()
    {
        if (!targetFixed && !targetNear && GetNearAttackTarget() is { } target)
            TakeNearTarget(target);
    }

    private IDefenseObject? GetNearAttackTarget()
    {
        // Copied, since the line-of-fire tests below reuse the query's buffer.
        var inRange = nearTargets;
        BattleHelper.OwnersOf(
            MapHelper.SphereHitCheck(Position, Vardok.Range, BattleHelper.GetDamageLayerMask(Enemy)),
            inRange
        );
        inRange.RemoveAll(o => !BattleManager.IsVardokTarget(o) || o.Hp == 0);
        return inRange.Count == 0
            ? null
            : CalcOrder(inRange).FirstOrDefault(o => BattleHelper.IsAttackRayHit(Vardok, o));
    }

    /// <summary>Reveals the hidden mines within range, and tells whether there were any.</summary>
    private bool MineSearch()
    {
        var found = false;
        foreach (var enemy in BattleManager.Instance.GetValidObjectList(Enemy))
        {
            if (
                enemy is MineFacility { IsFound: false } mine
                && BattleHelper.IsDistTarget(Vardok, mine.CachedTransform.Position)
            )
            {
                mine.Found();
                found = true;
            }
        }

        return found;
    }
}

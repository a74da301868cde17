namespace Vardok.Client;

/// <summary>The rules that every part of a battle shares: reach and line of fire here, loot and reports beside.</summary>
public static partial class BattleHelper
{
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>The layers of a side's bodies.</summary>
    public static int GetLayerMask(BattleManager.BattleGroup group) =>
        group == BattleManager.BattleGroup.Defenser
            ? LayerHelper.GetDefenserLayerMask()
            : LayerHelper.GetAttackerLayerMask();

    /// <summary>The layers of a side's bodies that a blast can damage.</summary>
    public static int GetDamageLayerMask(BattleManager.BattleGroup group) =>
        group == BattleManager.BattleGroup.Defenser
            ? LayerHelper.GetDefenserDamageLayerMask()
            : LayerHelper.GetAttackerLayerMask();

    public static BattleManager.BattleGroup InverseGroup(BattleManager.BattleGroup group) =>
        group == BattleManager.BattleGroup.Defenser
            ? BattleManager.BattleGroup.Attacker
            : BattleManager.BattleGroup.Defenser;

    /// <summary>The layer of a side's projectiles.</summary>
    public static int AttackLayer(BattleManager.BattleGroup group) =>
        group == BattleManager.BattleGroup.Defenser ? LayerHelper.DefenserAttackLayer : LayerHelper.AttackerAttackLayer;

    /// <summary>Whether the point lies in the attacker's range ring, both edges included.</summary>
    public static bool IsDistTarget(IAttackObject attacker, Vector3 target)
    {
        var squared = Vector3.DistanceSquared(target, attacker.CachedTransform.Position);
        return squared <= attacker.Range * attacker.Range && squared >= attacker.MinRange * attacker.MinRange;
    }

    public static bool IsAngleRange(Transform transform, Vector3 target, float angle) =>
        IsAngleRange(transform, target, transform.Forward, angle);

    public static bool IsAngleRange(Transform transform, Vector3 target, Vector3 forward, float angle) =>
        IsInSector(Heading(forward), target - transform.Position, angle);

    public static bool IsAngleRange(Quaternion rotation, Vector3 position, Vector3 target, float angle) =>
        IsInSector(rotation.Yaw, target - position, angle);

    /// <summary>Of the enemy bodies that the attacker stands inside, the one that queries report first.</summary>
    public static Collider? GetInHitCollider(IAttackObject attacker) =>
        Physics.FirstOverlap(
            attacker.CachedTransform.Position,
            0,
            GetLayerMask(InverseGroup(attacker.BattleGroup)),
            BodyOf(attacker)
        );

    /// <summary>Whether nothing of the base stands between the attacker and the target.</summary>
    public static bool IsAttackRayHit(IAttackObject attacker, IDefenseObject target) =>
        IsAttackRayHit(attacker, target, GetInHitCollider(attacker));

    /// <param name="inside">The enemy body that the attacker stands in; it alone then decides.</param>
    public static bool IsAttackRayHit(IAttackObject attacker, IDefenseObject target, Collider? inside)
    {
        var from = attacker.CachedTransform.Position;
        var first =
            inside
            ?? MapHelper.NearestRayHit(
                from,
                target.CachedTransform.Position,
                GetLayerMask(BattleManager.BattleGroup.Defenser),
                BodyOf(attacker),
                from
            );
        return first is null || (first.SceneObject.Layer != LayerHelper.ObstacleLayer && OwnerOf(first) == target);
    }

    /// <summary>1 plus the sum of one field of the modifiers.</summary>
    public static float GetParameterRate(List<ParameterRate> parameters, Func<ParameterRate, float> selector)
    {
        var sum = 0f;
        foreach (var parameter in parameters)
            sum += selector(parameter);
        return 1 + sum;
    }

    internal static IDefenseObject? OwnerOf(Collider collider) => collider.GetComponentInParent<IDefenseObject>();

    /// <summary>The units and facilities that the colliders belong to, each once, in order.</summary>
    internal static IEnumerable<IDefenseObject> OwnersOf(IEnumerable<Collider> colliders)
    {
        // A query finds a handful of bodies, so a list tells the owners already given faster than a set would.
        List<IDefenseObject> given = [];
        foreach (var collider in colliders)
        {
            if (OwnerOf(collider) is { } owner && !given.Contains(owner))
            {
                given.Add(owner);
                yield return owner;
            }
        }
    }

    /// <summary>Writes the units and facilities that the colliders belong to, each once, in order, over the list's contents.</summary>
    internal static void OwnersOf(ArraySegment<Collider> colliders, List<IDefenseObject> owners)
    {
        owners.Clear();
        foreach (var collider in colliders)
        {
            if (OwnerOf(collider) is { } owner && !owners.Contains(owner))
                owners.Add(owner);
        }
    }

    internal static Collider? BodyOf(IAttackObject attacker) => (attacker as IDefenseObject)?.Collider;

    /// <summary>The collider whose origin is nearest to the point; of equals, the first.</summary>
    /// <param name="leastSquared">The squared distance below which a collider is passed over.</param>
    internal static Collider? Nearest(ArraySegment<Collider> colliders, Vector3 point, float leastSquared = 0)
    {
        Collider? nearest = null;
        var least = float.PositiveInfinity;
        foreach (var collider in colliders)
        {
            var squared = Vector3.DistanceSquared(collider.Transform.Position, point);
            if (squared < least && squared >= leastSquared)
                (nearest, least) = (collider, squared);
        }

        return nearest;
    }

    private static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * DegreesPerRadian;

    private static bool IsInSector(float heading, Vector3 toTarget, float halfWidth) =>
        MathF.Abs(Maths.DeltaAngle(heading, Heading(toTarget))) <= halfWidth;
}

namespace Vardok.Client;

public sealed partial class VardokAI
{
    // In radii of the unit: the width and the reach of its look ahead for other units, the width of the look that
    // decides on a sidestep, and the neighbourhood that it keeps clear. A jam clears only if the last exceeds the reach.
    private const float moveHitScale = 0.5f;
    private const float moveHitLength = 1.8f;
    private const float avoidHitScale = 1.2f;
    private const float avoidLength = 2;

    private const float SmallestRadius = BattleUnits.Cell / 2;

    /// <summary>Whether the unit is pushing forward while it fires, to make room behind it.</summary>
    private bool attackAdvance;

    private static VardokAI? DriverOf(Collider body) => body.GetComponentInParent<VardokAI>();

    private float GetMinRadius(float scale) => MathF.Max(Vardok.BodyRadius, SmallestRadius) * scale;

    private bool IsFree(Vector3 from, Vector3 to) => MapHelper.RayHitCheckAll(from, to, Vardok.Collider).Count == 0;

    /// <summary>Whether the unit may drive on. An enemy building in the way becomes its target.</summary>
    private bool IsMoveHit(Vector3 position, float radiusScale)
    {
        NormalizeRouteIndex();
        if (routeIndex >= Route.Count)
            return false;

        var waypoint = Route[routeIndex];
        if (BuildingAhead(position, waypoint) is not { } building)
            return !IsCrowdedAhead(position, waypoint - position, radiusScale);

        if (building.BattleGroup != Vardok.BattleGroup)
            TakeNearTarget(building);
        return false;
    }

    private IDefenseObject? BuildingAhead(Vector3 position, Vector3 waypoint)
    {
        var end = Vector3.MoveTowards(position, waypoint, BattleUnits.Cell);
        foreach (
            var body in MapHelper.RayHitCheckAll(
                position,
                end,
                LayerHelper.GetAdvanseCheckLayerMask(Vardok.BattleGroup),
                Vardok.Collider
            )
        )
        {
            if (BattleHelper.OwnerOf(body) is var owner && owner != AttackTarget)
                return owner;
        }

        return null;
    }

    private bool IsCrowdedAhead(Vector3 position, Vector3 direction, float radiusScale)
    {
        var end = position + direction.Normalized * GetMinRadius(moveHitLength);
        foreach (
            var body in MapHelper.BoxHitCheck(
                position,
                end,
                GetMinRadius(radiusScale),
                LayerHelper.GetVardokLayerMask(),
                Vardok.Collider
            )
        )
        {
            if (DriverOf(body) is { } other && other != this && Vector3.Dot(direction, other.Position - position) >= 0)
                return true;
        }

        return false;
    }

    /// <summary>Edges towards the target while others press from behind, and tells whether it does.</summary>
    private bool AdvanceFromAttack()
    {
        var wasAdvancing = attackAdvance;
        attackAdvance = false;
        foreach (
            var body in MapHelper.SphereHitCheck(
                Position,
                GetMinRadius(avoidLength),
                LayerHelper.GetVardokLayerMask(),
                Vardok.Collider
            )
        )
        {
            if (DriverOf(body) is { } other && (wasAdvancing || other.CurrentState != State.Attack))
            {
                attackAdvance = true;
                break;
            }
        }
        return attackAdvance && TryEdge(AttackTarget!.CachedTransform.Position - Position);
    }

    /// <summary>Edges away from everything close by, and tells whether it does.</summary>
    private bool AdvanceFromStop()
    {
        var push = Vector3.Zero;
        foreach (var body in MapHelper.SphereHitCheck(Position, GetMinRadius(avoidLength), Vardok.Collider))
        {
            if (Position - body.Transform.Position is var away && away != Vector3.Zero)
                push += away / away.LengthSquared();
        }

        return push != Vector3.Zero && TryEdge(push);
    }

    private bool TryEdge(Vector3 towards)
    {
        var direction = towards.Normalized;
        if (!IsFree(Position, Position + direction * GetMinRadius(avoidLength)))
            return false;

        Vardok.MoveDirection = direction;
        return true;
    }
}

namespace Vardok.Client;

public sealed partial class VardokAI
{
    private SceneObject penaltyAreaTemplate = null!;

    [NotCloned]
    private PathArea penaltyArea = null!;

    /// <summary>The next waypoint.</summary>
    private int routeIndex;

    public List<Vector3> Route { get; private set; } = [];

    public PathRequester PathRequester { get; private set; } = null!;

    /// <summary>The ways to the unit's goal, on which its routes are traced.</summary>
    public FloodSearch? FloodSearch { get; set; }

    public TracedPath? TracedPath { get; set; }

    public void OnCreatedModel() => penaltyArea.ScalePoints(GetMinRadius(1));

    /// <summary>Asks for a fresh route to the same goal.</summary>
    public void RequestRoute()
    {
        if (FloodSearch is not { IsFinished: true })
        {
            RequestGoal();
            return;
        }

        WaitForRoute();
        VardokManager.Instance.RequestRoute(this, Position, first: false, obstacle: false);
    }

    /// <summary>Takes the <see cref="TracedPath"/> as the route.</summary>
    public void UpdateAIAfter()
    {
        aiUpdated = true;
        if (TracedPath?.Waypoints is not { } waypoints)
        {
            Log.Info("path = null");
            Route = [];
            return;
        }

        defenseObjectInRoute = IsAttacker
            ? [.. BattleHelper.OwnersOf(BodiesAlong(TracedPath.StartPoint, waypoints))]
            : [];
        Route = waypoints.Count > 0 ? waypoints : [FloodSearch!.StartPoint];
        routeIndex = FirstWaypoint(waypoints);
        NormalizeRouteIndex();
        SetInRouteAttackTarget(null);
    }

    public bool IsObstacle() => penaltyArea.PenaltyDelta > 0;

    /// <summary>Makes the ground under a standing unit dear, so that the others plan round it, or lifts that again.</summary>
    public void SetObstacleTag(bool on)
    {
        if (on == IsObstacle() || PathFinder.Active is not { } finder)
            return;

        if (on)
            penaltyArea.Transform.Position = Position;
        penaltyArea.PenaltyDelta = on ? finder.Ground.InitialPenalty : -finder.Ground.InitialPenalty;
        penaltyArea.Apply();
    }

    private void WaitForRoute()
    {
        aiUpdated = false;
        updater.State = State.RouteWait;
    }

    /// <summary>The first waypoint is where the unit stands; a second one right beside it is cut short when the way is free.</summary>
    private int FirstWaypoint(List<Vector3> waypoints) =>
        waypoints switch
        {
            [] => 0,
            [var here, var beside, var beyond, ..]
                when Vector3.Distance(here, beside) < VardokManager.ArrivalDistance && IsFree(here, beyond) => 2,
            _ => 1,
        };

    private IEnumerable<Collider> BodiesAlong(Vector3 start, List<Vector3> waypoints)
    {
        var defenders = BattleHelper.GetDamageLayerMask(BattleManager.BattleGroup.Defenser);
        foreach (var end in waypoints)
        {
            var crossed = MapHelper.RayHitCheckAll(start, end, defenders, Vardok.Collider);
            foreach (var body in crossed.OrderBy(body => Vector3.DistanceSquared(body.Transform.Position, end)))
                yield return body;
            start = end;
        }
    }

    private void NormalizeRouteIndex()
    {
        while (routeIndex < Route.Count && HasReached(Route[routeIndex]))
            routeIndex++;
    }

    private bool HasReached(Vector3 point) =>
        Vector3.DistanceSquared(Position, point) <= Vardok.ArrivalDistance * Vardok.ArrivalDistance;
}

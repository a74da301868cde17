namespace Vardok.Client;

/// <summary>The trains of one map, whose routes it searches one at a time in the order they ask.</summary>
public sealed class RailwayManager
{
    private readonly List<RequestInfo> updaters = [];
    private readonly List<RailFacility> foundRoute = [];
    private readonly Action<IReadOnlyList<SceneObject>> onPathFound;
    private bool pathfinding;

    // The trains of the home ask for a new trip whenever they stop, so a search leaves no garbage behind.
    public RailwayManager() => onPathFound = OnPathFound;

    public List<RailwayBehaviour> Railways { get; } = [];

    public void AddRailway(RailwayBehaviour train) => Railways.Add(train);

    public void RemoveRailway(RailwayBehaviour train) => Railways.Remove(train);

    public void SetRailwayActive(bool active) => Railways.ForEach(train => train.Enabled = active);

    /// <summary>Sends every train back to the cell that it was placed on.</summary>
    public void ResetOriginalPosition() => Railways.ForEach(train => train.ResetOriginalPosition());

    /// <summary>A train that asks again keeps its place in the queue, with the new goal.</summary>
    public void RequestRoute(RailwayBehaviour train, Vector3 goal, RailFacility onRail)
    {
        var request = new RequestInfo(train, onRail, goal);
        for (var i = 0; i < updaters.Count; i++)
            if (updaters[i].railway == train)
            {
                updaters[i] = request;
                return;
            }
        updaters.Add(request);
    }

    public void Update()
    {
        if (pathfinding)
            return;
        updaters.RemoveAll(request => request.railway == null);
        if (updaters is not [var (train, _, goal), ..])
            return;

        pathfinding = true;
        train.PathRequester.StartPointPath(train.CachedTransform.Position, goal, onPathFound);
    }

    private void OnPathFound(IReadOnlyList<SceneObject> path)
    {
        pathfinding = false;
        var (train, onRail, _) = updaters[0];
        updaters.RemoveAt(0);
        if (train == null)
            return;

        foundRoute.Clear();
        for (var i = 0; i < path.Count; i++)
        {
            if (path[i] == null)
            {
                foundRoute.Clear();
                break;
            }
            if (path[i].GetComponent<RailFacility>() is { } rail)
                foundRoute.Add(rail);
        }
        train.OnSetRoute(foundRoute, onRail);
    }

    private readonly record struct RequestInfo(RailwayBehaviour railway, RailFacility onRail, Vector3 position);
}

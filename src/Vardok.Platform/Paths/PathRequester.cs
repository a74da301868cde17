namespace Vardok.Platform;

/// <summary>Asks the active path finder for ways on behalf of one vehicle, with that vehicle's costs.</summary>
public sealed class PathRequester : Component
{
    /// <summary>What entering a node costs on top of its length and penalty, by the node's tag.</summary>
    public int[] TagCosts { get; set; } = [];

    private static PathFinder Finder =>
        PathFinder.Active ?? throw new InvalidOperationException("The map has no path finder.");

    /// <summary>Starts a flood over the ground; it finishes, and calls back, in the path finder's next step.</summary>
    public FloodSearch StartFlood(Vector3 goal, Action<FloodSearch> onFinished)
    {
        var search = new FloodSearch(Finder.Ground, goal);
        Finder.Enqueue(() =>
        {
            search.Run(TagCosts);
            onFinished(search);
        });
        return search;
    }

    /// <summary>
    /// Starts a search on the point graph. The callback always comes in the path finder's next step, with the objects
    /// on the way, or with none when the graph is empty.
    /// </summary>
    public void StartPointPath(Vector3 start, Vector3 goal, Action<IReadOnlyList<SceneObject>> onFinished)
    {
        // Trains search again whenever they stop, so the searches wait in a queue of their own behind one delegate.
        pointSearches.Enqueue((Finder.Points, start, goal, onFinished));
        Finder.Enqueue(runPointSearch ??= RunPointSearch);
    }

    [NotCloned]
    private readonly Queue<(PointGraph, Vector3, Vector3, Action<IReadOnlyList<SceneObject>>)> pointSearches = new();

    [NotCloned]
    private Action? runPointSearch;

    private void RunPointSearch()
    {
        var (points, start, goal, onFinished) = pointSearches.Dequeue();
        onFinished(points.FindPath(start, goal));
    }
}

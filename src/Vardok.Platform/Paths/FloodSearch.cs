namespace Vardok.Platform;

/// <summary>The cheapest ways from everywhere to one goal, frozen as the ground was when the search ran.</summary>
[Shared]
public sealed class FloodSearch
{
    private readonly GridGraph graph;
    private ushort[]? next;

    internal FloodSearch(GridGraph graph, Vector3 goal)
    {
        this.graph = graph;
        StartPoint = goal;
    }

    /// <summary>Where the flood starts: the goal.</summary>
    public Vector3 StartPoint { get; }

    public bool IsFinished => next is not null;

    /// <summary>The way from the node at the point to the goal's; it has no waypoints until the search has finished.</summary>
    public TracedPath Trace(Vector3 start)
    {
        if (next is null)
            return new TracedPath(start, null);
        var node = graph.NodeAt(start);
        List<Vector3> waypoints = [graph.PositionOf(node)];
        while (next[node] != node)
            waypoints.Add(graph.PositionOf(node = next[node]));
        return new TracedPath(start, waypoints);
    }

    internal void Run(ReadOnlySpan<int> tagCosts) => next = graph.Flood(graph.NodeAt(StartPoint), tagCosts);
}

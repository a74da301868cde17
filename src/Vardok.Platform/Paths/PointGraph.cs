namespace Vardok.Platform;

/// <summary>A graph of scene objects, joined where two lie one link length apart along x or z.</summary>
public sealed class PointGraph
{
    private readonly List<(SceneObject Object, Vector3 Position)> nodes = [];
    private readonly Dictionary<(int, int), int> byCell = [];
    private readonly Dictionary<int, int> previous = [];
    private readonly List<int> reached = [];
    private readonly List<SceneObject> path = [];

    /// <summary>Each active child of this transform is a node.</summary>
    public Transform? Root { get; set; }

    public float LinkLength { get; set; } = 1;

    internal void Scan()
    {
        nodes.Clear();
        byCell.Clear();
        if (Root == null)
            return;
        foreach (var child in Root.Children)
            if (child.SceneObject.ActiveSelf && byCell.TryAdd(KeyOf(child.Position), nodes.Count))
                nodes.Add((child.SceneObject, child.Position));
    }

    /// <summary>The shortest way from the node nearest the start to the reachable node nearest the goal.</summary>
    /// <remarks>The search reuses its tables, and the path that it returns holds until the next search.</remarks>
    internal List<SceneObject> FindPath(Vector3 start, Vector3 goal)
    {
        path.Clear();
        if (nodes.Count == 0)
            return path;
        var first = Nearest(nodes.Count, start);
        previous.Clear();
        previous[first] = -1;
        reached.Clear();
        reached.Add(first);
        for (var i = 0; i < reached.Count; i++)
            foreach (
                var direction in (ReadOnlySpan<Vector3>)[Vector3.Right, Vector3.Left, Vector3.Forward, Vector3.Back]
            )
                if (
                    byCell.TryGetValue(KeyOf(nodes[reached[i]].Position + direction * LinkLength), out var neighbour)
                    && previous.TryAdd(neighbour, reached[i])
                )
                    reached.Add(neighbour);

        for (var node = Nearest(reached.Count, goal, reached); node >= 0; node = previous[node])
            path.Add(nodes[node].Object);
        path.Reverse();
        return path;
    }

    /// <summary>The first of the nodes, or of those listed, that lies nearest the point.</summary>
    private int Nearest(int count, Vector3 point, List<int>? among = null)
    {
        var (best, bestDistance) = (-1, 0f);
        for (var i = 0; i < count; i++)
        {
            var node = among?[i] ?? i;
            var distance = Vector2.DistanceSquared(nodes[node].Position.XZ, point.XZ);
            if (best < 0 || Comparer<float>.Default.Compare(distance, bestDistance) < 0)
                (best, bestDistance) = (node, distance);
        }
        return best;
    }

    // Far finer than any grid that objects stand on, and coarse enough to absorb rounding.
    private (int, int) KeyOf(Vector3 position) =>
        (Maths.RoundToInt(position.X / LinkLength * 48), Maths.RoundToInt(position.Z / LinkLength * 48));
}

namespace Vardok.Platform;

/// <summary>A graph of scene objects, joined where two lie one link length apart along x or z.</summary>
public sealed class PointGraph
{
    readonly List<(SceneObject Object, Vector3 Position)> nodes = [];
    readonly Dictionary<(int, int), int> byCell = [];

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
    internal List<SceneObject> FindPath(Vector3 start, Vector3 goal)
    {
        if (nodes.Count == 0)
            return [];
        var first = Nearest(Enumerable.Range(0, nodes.Count), start);
        var previous = new Dictionary<int, int> { [first] = -1 };
        List<int> reached = [first];
        for (var i = 0; i < reached.Count; i++)
            foreach (
                var direction in (ReadOnlySpan<Vector3>)[Vector3.Right, Vector3.Left, Vector3.Forward, Vector3.Back]
            )
                if (
                    byCell.TryGetValue(KeyOf(nodes[reached[i]].Position + direction * LinkLength), out var neighbour)
                    && previous.TryAdd(neighbour, reached[i])
                )
                    reached.Add(neighbour);

        var path = new List<SceneObject>();
        for (var node = Nearest(reached, goal); node >= 0; node = previous[node])
            path.Add(nodes[node].Object);
        path.Reverse();
        return path;
    }

    int Nearest(IEnumerable<int> among, Vector3 point) =>
        among.MinBy(node => Vector2.DistanceSquared(nodes[node].Position.XZ, point.XZ));

    // Far finer than any grid that objects stand on, and coarse enough to absorb rounding.
    (int, int) KeyOf(Vector3 position) =>
        (Maths.RoundToInt(position.X / LinkLength * 48), Maths.RoundToInt(position.Z / LinkLength * 48));
}

using System.Runtime.InteropServices;

namespace Vardok.Platform;

/// <summary>Sorts the enabled colliders into square columns over the ground, so that a query tests only its neighbours.</summary>
/// <remarks>The columns wrap round, so the grid has no edge; far-apart colliders that share one are merely tested.</remarks>
internal sealed class ColliderGrid
{
    private const float CellSize = 0.5f;
    private const int Side = 64;

    /// <summary>How many colliders a column holds before it grows, which walls, a building and a passing tank fit in.</summary>
    private const int ColumnRoom = 8;

    /// <summary>Keeps rounding from losing a collider that just touches a column.</summary>
    private const float Slack = 1e-3f;

    // Every column is there from the start, so that a collider that moves somewhere new leaves no garbage.
    private readonly List<Collider>[] cells =
    [
        .. Enumerable.Range(0, Side * Side).Select(_ => new List<Collider>(ColumnRoom)),
    ];
    private readonly List<Collider> stale = [];
    private readonly List<Collider> candidates = [];
    private int serials;
    private int query;

    public int NextSerial() => ++serials;

    public void Add(Collider collider) => MarkStale(collider);

    public void Remove(Collider collider) => Place(collider, default);

    public void MarkStale(Collider collider)
    {
        if (collider.Entry.IsStale)
            return;
        collider.Entry.IsStale = true;
        stale.Add(collider);
    }

    /// <summary>The colliders on the mask that may touch the sphere, valid until the next query.</summary>
    public List<Collider> Near(Vector3 center, float radius, int mask)
    {
        BeginQuery();
        var (columns, rows) = AreaOf(center - new Vector3(radius), center + new Vector3(radius));
        for (var z = rows.First; z < rows.End; z++)
            Gather(columns, z, mask);
        return candidates;
    }

    /// <summary>The colliders on the mask that may touch the segment, valid until the next query.</summary>
    public List<Collider> Along(Vector3 start, Vector3 end, int mask)
    {
        BeginQuery();
        var (columns, rows) = AreaOf(Vector3.Min(start, end), Vector3.Max(start, end));
        var narrow = rows.Count is > 2 and < Side;
        for (var z = rows.First; z < rows.End; z++)
        {
            if (narrow)
            {
                var near = Maths.Lerp(start.X, end.X, (z * CellSize - Slack - start.Z) / (end.Z - start.Z));
                var far = Maths.Lerp(start.X, end.X, ((z + 1) * CellSize + Slack - start.Z) / (end.Z - start.Z));
                columns = RunOf(MathF.Min(near, far), MathF.Max(near, far));
            }
            Gather(columns, z, mask);
        }
        return candidates;
    }

    private static Area AreaOf(Vector3 min, Vector3 max) => new(RunOf(min.X, max.X), RunOf(min.Z, max.Z));

    private static Run RunOf(float min, float max)
    {
        if (!(max - min < (Side - 2) * CellSize))
            return new Run(0, Side);
        var first = Maths.FloorToInt((min - Slack) / CellSize);
        return new Run(first, Maths.FloorToInt((max + Slack) / CellSize) - first + 1);
    }

    private List<Collider> Cell(int x, int z) => cells[(x & (Side - 1)) + (z & (Side - 1)) * Side];

    private void BeginQuery()
    {
        query++;
        candidates.Clear();
        foreach (var collider in stale)
        {
            collider.Entry.IsStale = false;
            if (!collider.IsActiveAndEnabled)
                continue;
            collider.Settle();
            var bounds = collider.Bounds;
            Place(collider, AreaOf(bounds.Min, bounds.Max));
        }
        stale.Clear();
    }

    private void Gather(Run columns, int z, int mask)
    {
        for (var x = columns.First; x < columns.End; x++)
        {
            foreach (var collider in CollectionsMarshal.AsSpan(Cell(x, z)))
            {
                if (collider.Entry.LastQuery == query)
                    continue;
                collider.Entry.LastQuery = query;
                if (Layers.IsInMask(collider.SceneObject.Layer, mask))
                    candidates.Add(collider);
            }
        }
    }

    private void Place(Collider collider, Area area)
    {
        var former = collider.Entry.Area;
        if (former == area)
            return;
        collider.Entry.Area = area;
        for (var z = former.Rows.First; z < former.Rows.End; z++)
        for (var x = former.Columns.First; x < former.Columns.End; x++)
            Cell(x, z).Remove(collider);
        for (var z = area.Rows.First; z < area.Rows.End; z++)
        for (var x = area.Columns.First; x < area.Columns.End; x++)
            Cell(x, z).Add(collider);
    }

    internal readonly record struct Run(int First, int Count)
    {
        public int End => First + Count;
    }

    internal readonly record struct Area(Run Columns, Run Rows);

    /// <summary>What the grid remembers of one collider.</summary>
    internal struct Entry
    {
        public Area Area;
        public bool IsStale;
        public int LastQuery;
    }
}

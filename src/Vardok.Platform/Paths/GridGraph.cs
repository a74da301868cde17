using System.Numerics;
using System.Runtime.InteropServices;

namespace Vardok.Platform;

/// <summary>The ground as a square of cell-centred nodes around the origin, each with a tag and a penalty.</summary>
/// <remarks>No node is unwalkable: what stands on the ground only makes it dear.</remarks>
public sealed class GridGraph
{
    public const int StraightCost = 1000;
    public const int DiagonalCost = 1414;

    private readonly int[] penalties;
    private readonly byte[] tags;

    /// <summary>Which update gave each node its tag.</summary>
    private readonly int[] patches;
    private readonly int[] costs;
    private readonly int[] distances;

    /// <summary>A band of distance spans 512, a power of two narrower than the shortest step; see <see cref="Flood"/>.</summary>
    private const int BandShift = 9;

    /// <summary>The nodes waiting to be settled, by band of distance, used round and round; a power of two of them.</summary>
    private List<long>[] bands = [];
    private int updates;

    public GridGraph(int side, float nodeSize, int initialPenalty)
    {
        Side = side;
        NodeSize = nodeSize;
        InitialPenalty = initialPenalty;
        penalties = new int[side * side];
        tags = new byte[side * side];
        patches = new int[side * side];
        costs = new int[side * side];
        distances = new int[side * side];
        Reset();
    }

    public int Side { get; }

    public float NodeSize { get; }

    public int InitialPenalty { get; }

    /// <summary>A point off the map snaps to the nearest node.</summary>
    public int NodeAt(Vector3 point) => CellOf(point.X) + CellOf(point.Z) * Side;

    public Vector3 PositionOf(int node) =>
        new((node % Side + 0.5f - Side / 2f) * NodeSize, 0, (node / Side + 0.5f - Side / 2f) * NodeSize);

    public int TagOf(int node) => tags[node];

    public int PenaltyOf(int node) => penalties[node];

    internal void Reset()
    {
        Array.Fill(penalties, InitialPenalty);
        Array.Clear(tags);
        Array.Clear(patches);
    }

    /// <summary>Updates the nodes inside the polygon, or the nearest one when it is too small to hold any.</summary>
    internal void Update(ReadOnlySpan<Vector2> polygon, Vector3 center, int? tag, int penaltyDelta)
    {
        Vector2 min = center.XZ,
            max = min;
        foreach (var point in polygon)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        updates++;
        var any = false;
        for (var z = CellOf(min.Y); z <= CellOf(max.Y); z++)
        for (var x = CellOf(min.X); x <= CellOf(max.X); x++)
        {
            if (!Contains(polygon, PositionOf(x + z * Side).XZ))
                continue;
            any = true;
            Update(x + z * Side, tag, penaltyDelta);
        }
        if (!any)
            Update(NodeAt(center), tag, penaltyDelta);
    }

    /// <summary>For every node, the neighbour that lies next on its cheapest way to the goal; the goal names itself.</summary>
    /// <remarks>
    /// A step costs its length plus the penalty and tag cost of the node that it enters. A diagonal step also pays the
    /// dearer tag of the two nodes that it squeezes between, since a vehicle cannot slip past a corner. The area that
    /// the goal lies in costs nothing extra, or every way would go round to the side where that area is thinnest.
    /// </remarks>
    internal ushort[] Flood(int goal, ReadOnlySpan<int> tagCosts)
    {
        foreach (var cost in tagCosts)
            ArgumentOutOfRangeException.ThrowIfNegative(cost, nameof(tagCosts));
        var (dearestPenalty, dearestCost) = (0, 0);
        for (var node = 0; node < costs.Length; node++)
        {
            costs[node] = tags[node] < tagCosts.Length && patches[node] != patches[goal] ? tagCosts[tags[node]] : 0;
            dearestPenalty = Math.Max(dearestPenalty, penalties[node]);
            dearestCost = Math.Max(dearestCost, costs[node]);
        }
        var next = new ushort[costs.Length];
        Array.Fill(distances, int.MaxValue);
        distances[goal] = 0;
        next[goal] = (ushort)goal;

        // Every step is longer than a band, so a node is never put in the band that is being settled, a band is
        // complete before its first node is settled, and the nodes of one band cannot reach each other. A tie between
        // two ways into a node goes to the one from the node that a priority queue would settle first, by distance and
        // then by node, so a band may be settled in any order and still give the queue's result, ties included.
        var frontier = BandsFor(longestStep: dearestPenalty + dearestCost + DiagonalCost + dearestCost);
        var lap = frontier.Length - 1;
        frontier[0].Add(goal);
        var waiting = 1;
        for (var band = 0; waiting > 0; band++)
        {
            var entries = frontier[band & lap];
            waiting -= entries.Count;
            foreach (var entry in CollectionsMarshal.AsSpan(entries))
            {
                // The entry holds the distance it was offered at; a node offered a shorter one since is settled by that.
                var node = (int)(entry & 0xFFFF);
                if (entry >> 16 != distances[node])
                    continue;
                var (z, x) = Math.DivRem(node, Side);
                var entered = distances[node] + Math.Max(0, penalties[node]) + costs[node];
                var (straight, diagonal) = (entered + StraightCost, entered + DiagonalCost);
                var (west, east) = (x > 0, x < Side - 1);
                if (z > 0)
                {
                    var south = node - Side;
                    if (west)
                        Offer(south - 1, diagonal + Math.Max(costs[node - 1], costs[south]));
                    Offer(south, straight);
                    if (east)
                        Offer(south + 1, diagonal + Math.Max(costs[node + 1], costs[south]));
                }
                if (west)
                    Offer(node - 1, straight);
                if (east)
                    Offer(node + 1, straight);
                if (z < Side - 1)
                {
                    var north = node + Side;
                    if (west)
                        Offer(north - 1, diagonal + Math.Max(costs[node - 1], costs[north]));
                    Offer(north, straight);
                    if (east)
                        Offer(north + 1, diagonal + Math.Max(costs[node + 1], costs[north]));
                }

                void Offer(int neighbour, int distance)
                {
                    if (distance > distances[neighbour])
                        return;
                    if (distance == distances[neighbour])
                    {
                        if (SettlesBefore(node, next[neighbour]))
                            next[neighbour] = (ushort)node;
                        return;
                    }
                    distances[neighbour] = distance;
                    next[neighbour] = (ushort)node;
                    frontier[(distance >> BandShift) & lap].Add((long)distance << 16 | (uint)neighbour);
                    waiting++;
                }
            }
            entries.Clear();
        }
        return next;
    }

    /// <summary>Whether a priority queue of settled nodes, ordered by distance and then by node, gives one before the other.</summary>
    private bool SettlesBefore(int node, int other) =>
        distances[node] < distances[other] || distances[node] == distances[other] && node < other;

    /// <summary>Enough bands that a step from the band being settled never reaches round to it again.</summary>
    private List<long>[] BandsFor(int longestStep)
    {
        var needed = (int)BitOperations.RoundUpToPowerOf2((uint)(longestStep >> BandShift) + 2);
        if (bands.Length < needed)
        {
            var more = new List<long>[needed];
            bands.CopyTo(more, 0);
            for (var band = bands.Length; band < needed; band++)
                more[band] = [];
            bands = more;
        }
        return bands;
    }

    private static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }

    private int CellOf(float coordinate) =>
        Math.Clamp(Maths.FloorToInt(coordinate / NodeSize + Side / 2f), 0, Side - 1);

    private void Update(int node, int? tag, int penaltyDelta)
    {
        penalties[node] += penaltyDelta;
        if (tag is { } given)
            (tags[node], patches[node]) = ((byte)given, updates);
    }
}

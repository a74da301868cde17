/*
 * Turns what a pass has gathered into its draw calls. Finish sorts the items, cuts the sorted list
 * into runs that LookAlike accepts, and has MergeMeshes or MergeTriangles copy each run's data
 * side by side, so that one batch can name it by a first index and a count. It has to run after
 * the last item is added, and its results stand until it runs again.
 */
using System.Runtime.InteropServices;

namespace Vardok.Platform;

public partial class DrawPass
{
    private readonly List<DrawBatch> batches = [];
    private readonly List<Vertex> vertices = [];
    private readonly List<Placement> placements = [];

    /// <summary>The order within a sorting layer. The ground follows what stands on it, so its hidden pixels cost nothing.</summary>
    private enum Stage
    {
        Opaque,
        Ground,
        Marks,
        Blended,
        Canvas,
    }

    /// <summary>The draw calls, in order.</summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<Placement> Placements => CollectionsMarshal.AsSpan(placements);

    internal void Finish()
    {
        batches.Clear();
        vertices.Clear();
        placements.Clear();
        var sorted = CollectionsMarshal.AsSpan(items);
        // For opaque meshes the rank is the style index, so styles that arrive as 0, 1, 0 sort to
        // 0, 0, 1 and give two batches instead of three.
        sorted.Sort();
        for (int start = 0, end; start < sorted.Length; start = end)
        {
            end = start + 1;
            while (end < sorted.Length && LookAlike(sorted[start], sorted[end]))
            {
                end++;
            }
            batches.Add(sorted[start].IsMesh ? MergeMeshes(sorted[start..end]) : MergeTriangles(sorted[start..end]));
        }
    }

    /// <summary>
    /// Mesh styles are stored once each, so equal indices mean equal styles; triangle styles are
    /// stored once per item and have to be compared by value.
    /// </summary>
    private bool LookAlike(in Item a, in Item b) =>
        a.IsMesh == b.IsMesh && (a.IsMesh ? a.Style == b.Style : triangleStyles[a.Style] == triangleStyles[b.Style]);

    private DrawBatch MergeMeshes(ReadOnlySpan<Item> run)
    {
        var first = placements.Count;
        foreach (ref readonly var item in run)
        {
            placements.Add(addedPlacements[item.First]);
        }
        return new DrawBatch(meshStyles[run[0].Style], default, first, run.Length);
    }

    private DrawBatch MergeTriangles(ReadOnlySpan<Item> run)
    {
        var first = vertices.Count;
        foreach (ref readonly var item in run)
        {
            vertices.AddRange(CollectionsMarshal.AsSpan(addedVertices).Slice(item.First, item.Count));
        }
        return new DrawBatch(null, triangleStyles[run[0].Style], first, vertices.Count - first);
    }

    /// <param name="Rank">Settles equal orders: the style where order does not show, else the distance.</param>
    private readonly record struct Item(
        SortingLayer Layer,
        Stage Stage,
        int Order,
        float Rank,
        int Arrival,
        bool IsMesh,
        int Style,
        int First,
        int Count
    ) : IComparable<Item>
    {
        /// <summary>
        /// Arrival differs between items, so no two tie and the unstable sort still gives a
        /// repeatable order. Order is compared without subtraction, which could overflow for
        /// extreme values.
        /// </summary>
        public int CompareTo(Item other) =>
            Layer != other.Layer ? Layer - other.Layer
            : Stage != other.Stage ? Stage - other.Stage
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : Arrival - other.Arrival;
    }
}

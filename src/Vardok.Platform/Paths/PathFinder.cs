namespace Vardok.Platform;

/// <summary>The path graphs of one map and the searches that wait for its next step.</summary>
public sealed class PathFinder : Component
{
    [NotCloned]
    private readonly Queue<Action> searches = new();

    [NotCloned]
    private GridGraph? ground;

    /// <summary>The path finder enabled last, while it is.</summary>
    public static PathFinder? Active => Host.System<Registry>().LastOrDefault();

    public int GridSide { get; set; } = 66;

    public float NodeSize { get; set; } = 0.25f;

    public int InitialPenalty { get; set; } = 1000;

    public GridGraph Ground => ground ??= new GridGraph(GridSide, NodeSize, InitialPenalty);

    public PointGraph Points { get; } = new();

    /// <summary>Resets the ground, applies every enabled area that asks for it, and rebuilds the point graph.</summary>
    public void Scan()
    {
        Ground.Reset();
        foreach (var area in Host.System<PathArea.Registry>())
            if (area.ApplyOnScan)
                area.ApplyTo(Ground);
        Points.Scan();
    }

    /// <summary>Finishes the searches that were waiting, in order, each with its callback.</summary>
    public void Step()
    {
        for (var due = searches.Count; due > 0; due--)
            searches.Dequeue()();
    }

    internal void Enqueue(Action search) => searches.Enqueue(search);

    protected override void OnEnabled() => Host.System<Registry>().Add(this);

    protected override void OnDisabled() => Host.System<Registry>().Remove(this);

    private sealed class Registry : List<PathFinder>;
}

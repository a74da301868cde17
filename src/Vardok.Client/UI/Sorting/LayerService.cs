namespace Vardok.Client;

/// <summary>Numbers the sortable objects by their place in the screen stack and in the hierarchy.</summary>
public sealed class LayerService : SingletonComponent<LayerService>
{
    private static readonly Comparer<int[]> LevelByLevel = Comparer<int[]>.Create(
        (a, b) => a.AsSpan().SequenceCompareTo(b)
    );

    private readonly List<Transform> sortableObjects = [];
    private bool dirty;

    public void Add(Transform sortableObject)
    {
        if (!sortableObjects.Contains(sortableObject))
            sortableObjects.Add(sortableObject);
        dirty = true;
    }

    public void Remove(Transform sortableObject) => sortableObjects.Remove(sortableObject);

    /// <summary>Renumbers everything, when something has been registered or moved since the last time.</summary>
    public void Sort()
    {
        if (dirty && ViewService.Valid)
            Renumber();
    }

    private void Renumber()
    {
        dirty = false;
        var screens = Array.ConvertAll(ViewService.Instance.GetViews<ViewBase>(), view => view.Transform);
        var sorted = sortableObjects
            .Where(t => t != null)
            .Select(t => new DepthBuffer(t, DepthOf(t, screens)))
            .OrderBy(entry => entry.Transform.GetComponent<SortableObject>() is { AboveScreens: true })
            .ThenBy(entry => entry.Depth, LevelByLevel);
        foreach (var (order, entry) in sorted.Index())
            entry.Transform.GetComponent<ISortableObject>()?.SortingOrder = order;
    }

    // A screen's canvases register when its scene loads, which can be frames before it has a place on the stack.
    protected override IEnumerator OnInitialize()
    {
        while (!ViewService.Valid)
            yield return null;
        ViewService.Instance.OnInstantiateView.AddListener(_ => dirty = true);
    }

    protected override void OnLateFrame() => Sort();

    private static int[] DepthOf(Transform t, Transform[] screens)
    {
        var depth = new Stack<int>();
        for (var at = t; at is not null; at = at.Parent)
            depth.Push(Array.IndexOf(screens, at) is >= 0 and var stackIndex ? stackIndex : at.SiblingIndex);
        return [.. depth];
    }

    private readonly record struct DepthBuffer(Transform Transform, int[] Depth);
}

namespace Vardok.Platform;

/// <summary>Sizes elements to their content and lets groups place their children, once a frame and only where something changed.</summary>
/// <remarks>
/// An element whose <see cref="RectTransform.WantedSize"/> is 0 on an axis takes the size of its text or group there,
/// unless its anchors or its parent's group stretch it.
/// </remarks>
public sealed class Layout : IFrameSystem
{
    /// <summary>Ends a frame's work should two elements keep resizing each other.</summary>
    private const int MostRounds = 16;

    private static readonly Vector2 TopLeft = new(0, 1);

    private readonly HashSet<RectTransform> queued = [];
    private readonly List<RectTransform> queue = [];
    private readonly List<Action> followers = [];
    private RectTransform? driven;
    private int passCount;
    private int screenVersion;
    private bool isDraining;

    FramePhase IFrameSystem.Phase => FramePhase.Layout;

    /// <summary>How many trees have been laid out in this run.</summary>
    public static int PassCount => Current.passCount;

    private static Layout Current => Host.System<Layout>();

    /// <summary>Raised in every frame once all is in place, for what follows the sizes that layout gives.</summary>
    public static event Action Settled
    {
        add => Current.followers.Add(value);
        remove => Current.followers.Remove(value);
    }

    /// <summary>Does the pending work now, for code that needs sizes before the end of the frame.</summary>
    public static void Settle() => Current.Drain();

    /// <summary>Asks for the element, and the groups that depend on it, to be laid out again.</summary>
    public static void Invalidate(Transform transform)
    {
        if (!transform.SceneObject.ActiveInHierarchy || transform is not RectTransform rect)
            return;
        Enqueue(rect);
        if (GroupAbove(rect) is { } group)
            Enqueue(group.RectTransform);
    }

    void IFrameSystem.Run()
    {
        if (screenVersion != Screen.Version)
        {
            screenVersion = Screen.Version;
            Canvas.FollowScreen();
        }
        Drain();
        for (var i = 0; i < followers.Count; i++)
            Log.Guard(followers[i], static follow => follow());
        Drain();
    }

    /// <summary>For an element whose rectangle changed: it needs no new pass when the change came from layout itself.</summary>
    internal static void Resized(RectTransform rect)
    {
        if (!ReferenceEquals(Current.driven, rect))
            Enqueue(rect);
    }

    internal static bool TakesPart(Transform child) =>
        child is RectTransform
        && child.SceneObject is { ActiveSelf: true, IsDoomed: false }
        && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true };

    internal static bool IsFixed(RectTransform rect, Axis axis) => rect.WantedSize[(int)axis] > 0;

    internal static IContentSize? ContentOf(RectTransform rect) =>
        rect.GetComponent<LayoutGroup>() ?? rect.GetComponent<IContentSize>();

    internal static float PreferredSize(RectTransform rect, Axis axis) =>
        Limit(rect, axis, IsFixed(rect, axis) ? rect.WantedSize[(int)axis] : ContentOf(rect)?.Measure(axis) ?? 0);

    internal static float Limit(RectTransform rect, Axis axis, float size) =>
        rect.GetComponent<LayoutElement>()?.Limit(axis, size) ?? size;

    /// <summary>Puts a group's child at a distance from the group's left or top edge.</summary>
    internal static void Put(RectTransform child, Axis axis, float start, float size)
    {
        var position =
            axis == Axis.Horizontal
                ? child.AnchoredPosition.WithX(start + size * child.Pivot.X)
                : child.AnchoredPosition.WithY(-start - size * (1 - child.Pivot.Y));
        Drive(child, TopLeft, TopLeft, position, axis, size);
        child.GetComponent<LayoutGroup>()?.Arrange(axis);
    }

    private static void Drive(
        RectTransform rect,
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 position,
        Axis axis,
        float size
    )
    {
        var sizeDelta = rect.SizeDelta;
        sizeDelta[(int)axis] = size;
        Current.driven = rect;
        rect.Drive(anchorMin, anchorMax, rect.Pivot, position, sizeDelta);
        Current.driven = null;
    }

    private static LayoutGroup? GroupAbove(Transform child) =>
        child.Parent?.GetComponent<LayoutGroup>() is { Enabled: true } group ? group : null;

    private static void Enqueue(RectTransform rect)
    {
        while (GroupAbove(rect) is { } group && TakesPart(rect))
            rect = group.RectTransform;
        if (ContentOf(rect) is not null && Current.queued.Add(rect))
            Current.queue.Add(rect);
    }

    private void Drain()
    {
        if (isDraining)
            return;
        isDraining = true;
        for (var round = 0; round < MostRounds && queue.Count > 0; round++)
        {
            var count = queue.Count;
            for (var i = 0; i < count; i++)
            {
                queued.Remove(queue[i]);
                Log.Guard(queue[i], static root => Current.LayOut(root));
            }
            queue.RemoveRange(0, count);
        }
        isDraining = false;
    }

    private void LayOut(RectTransform root)
    {
        if (!root.SceneObject.ActiveInHierarchy)
            return;
        if (GroupAbove(root) is not null && TakesPart(root))
        {
            Enqueue(root);
            return;
        }
        passCount++;
        foreach (var axis in (ReadOnlySpan<Axis>)[Axis.Horizontal, Axis.Vertical])
        {
            if (root.WantedSize[(int)axis] == 0 && root.AnchorMin[(int)axis] == root.AnchorMax[(int)axis])
                Drive(root, root.AnchorMin, root.AnchorMax, root.AnchoredPosition, axis, PreferredSize(root, axis));
            root.GetComponent<LayoutGroup>()?.Arrange(axis);
        }
    }
}

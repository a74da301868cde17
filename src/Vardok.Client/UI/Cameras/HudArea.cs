namespace Vardok.Client;

/// <summary>
/// The part of the view that the display covers: in screen pixels, what the canvases drawn over a world canvas show
/// or let the pointer take. Labels and balloons over the map keep out of it. Read every frame, so it allocates nothing.
/// </summary>
public static class HudArea
{
    /// <summary>A part that covers more of the screen than this is a veil or a surface, not a piece of the display.</summary>
    private const float MostOfTheScreen = 0.5f;

    /// <summary>How many parts a label slides past before it counts as hemmed in.</summary>
    private const int MostSlides = 4;

    private static readonly List<Rect> area = [];
    private static readonly Predicate<ViewBase> collectAbove = CollectAbove;
    private static Transform? areaOf;
    private static int areaFrame = -1;
    private static bool pastOwner;

    /// <summary>
    /// What covers the world canvas in this frame: the display of its own screen and what the screens above it show,
    /// but for their dialogs, which cover the map on purpose; nothing for a canvas of no screen.
    /// </summary>
    public static IReadOnlyList<Rect> Over(Transform worldCanvas)
    {
        if (areaFrame == Time.FrameCount && areaOf == worldCanvas)
            return area;
        (areaFrame, areaOf) = (Time.FrameCount, worldCanvas);
        area.Clear();
        if (worldCanvas.Parent is not { } screen || !ViewService.Valid)
            return area;
        for (var i = worldCanvas.SiblingIndex + 1; i < screen.ChildCount; i++)
            if (screen.GetChild(i) is var part && part.GetComponent<Canvas>() is { InWorld: false })
                Collect(part, 1, CanvasAround(part));
        pastOwner = false;
        ViewService.Instance.TrueForAllViews(collectAbove);
        return area;
    }

    /// <summary>How opaque the part is drawn, by all the groups on it and above it but the one given.</summary>
    public static float AlphaOf(Transform part, CanvasGroup? except = null)
    {
        var alpha = 1f;
        for (var at = part; at is not null; at = at.Parent)
            alpha *= OwnAlpha(at, except, forPointer: false);
        return alpha;
    }

    /// <summary>
    /// The rectangle, in screen pixels, around everything that an element and its children draw, as if the group
    /// given were not there.
    /// </summary>
    public static Rect? DrawnRectOf(Transform element, CanvasGroup? except = null)
    {
        var alpha = AlphaOf(element.Parent ?? element, except);
        Rect? drawn = null;
        Enclose(element, alpha, except, CanvasAround(element), ref drawn);
        return drawn;
    }

    /// <summary>
    /// The shortest move, in pixels, that takes the rectangle clear of the area without leaving the screen; null
    /// when it is hemmed in.
    /// </summary>
    public static Vector2? WayOut(Rect element, IReadOnlyList<Rect> covering)
    {
        var moved = Vector2.Zero;
        for (var slide = 0; slide < MostSlides; slide++)
        {
            if (FirstOverlap(new Rect(element.Min + moved, element.Size), covering) is not { } part)
                return moved;
            moved += Shortest(new Rect(element.Min + moved, element.Size), part);
        }
        return FirstOverlap(new Rect(element.Min + moved, element.Size), covering) is null ? moved : null;
    }

    private static Rect? FirstOverlap(Rect element, IReadOnlyList<Rect> covering)
    {
        for (var i = 0; i < covering.Count; i++)
            if (covering[i].Overlaps(element))
                return covering[i];
        return null;
    }

    private static Vector2 Shortest(Rect element, Rect part)
    {
        Span<Vector2> ways =
        [
            new(part.XMin - element.XMax, 0),
            new(part.XMax - element.XMin, 0),
            new(0, part.YMin - element.YMax),
            new(0, part.YMax - element.YMin),
        ];
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var (best, bestStays) = (ways[0], false);
        foreach (var way in ways)
        {
            var stays = screen.Contains(element.Min + way) && screen.Contains(element.Max + way - Vector2.One);
            if ((stays && !bestStays) || (stays == bestStays && way.LengthSquared() < best.LengthSquared()))
                (best, bestStays) = (way, stays);
        }
        return best;
    }

    private static bool CollectAbove(ViewBase view)
    {
        if (pastOwner)
            Collect(view.Transform, 1, CanvasAround(view.Transform));
        else
            pastOwner = view.Transform == areaOf?.Parent;
        return true;
    }

    /// <summary>The canvas that the part's parent is shown on, which the part is too unless it has one of its own.</summary>
    private static Canvas? CanvasAround(Transform part) => part.Parent?.GetComponentInParent<Canvas>();

    /// <remarks>The canvas is handed down the tree, as finding it from each graphic again is most of the cost of a
    /// frame's labels in a large battle.</remarks>
    private static void Collect(Transform part, float alpha, Canvas? canvas)
    {
        if (!part.SceneObject.ActiveSelf || part.GetComponent<PopupMiddle>() is not null)
            return;
        alpha *= OwnAlpha(part, null, forPointer: true);
        if (alpha <= 0)
            return;
        canvas = part.GetComponent<Canvas>() ?? canvas;
        if (
            part.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic
            && (graphic.RaycastTarget || graphic.Color.A > 0)
            && graphic.RectTransform.ScreenRectOn(canvas) is { IsEmpty: false } rect
            && rect.Width * rect.Height < MostOfTheScreen * Screen.Size.X * Screen.Size.Y
        )
            area.Add(rect);
        for (var i = 0; i < part.ChildCount; i++)
            Collect(part.GetChild(i), alpha, canvas);
    }

    private static void Enclose(Transform part, float alpha, CanvasGroup? except, Canvas? canvas, ref Rect? drawn)
    {
        if (!part.SceneObject.ActiveSelf)
            return;
        alpha *= OwnAlpha(part, except, forPointer: false);
        if (alpha <= 0)
            return;
        canvas = part.GetComponent<Canvas>() ?? canvas;
        if (
            part.GetComponent<Graphic>() is { IsActiveAndEnabled: true, Color.A: > 0 } graphic
            && graphic.RectTransform.ScreenRectOn(canvas) is { IsEmpty: false } rect
        )
            drawn = drawn is { } sum
                ? Rect.FromMinMax(Vector2.Min(sum.Min, rect.Min), Vector2.Max(sum.Max, rect.Max))
                : rect;
        for (var i = 0; i < part.ChildCount; i++)
            Enclose(part.GetChild(i), alpha, except, canvas, ref drawn);
    }

    /// <summary>The opacity that the part's own groups give it; for the pointer, a group that lets it through is clear.</summary>
    private static float OwnAlpha(Transform part, CanvasGroup? except, bool forPointer)
    {
        var alpha = 1f;
        foreach (var component in part.SceneObject.Components)
            if (component is CanvasGroup { Enabled: true } group && group != except)
                alpha *= forPointer && !group.BlocksRaycasts ? 0 : group.Alpha;
        return alpha;
    }
}

namespace Vardok.Client;

/// <summary>Switches off the interface components of a list's items while they are out of view.</summary>
public sealed class ScrollMaskCulling : CachedBehaviour
{
    /// <summary>For each culled item, what was switched off on it.</summary>
    [NotCloned]
    private readonly Dictionary<Transform, UiBehaviour[]> activeObjects = [];

    public ScrollView? Scroll { get; set; }

    // Late, so that an item scrolled into view in this frame is drawn in it.
    protected override void OnLateFrame()
    {
        if (Scroll == null)
            return;

        foreach (var item in activeObjects.Keys)
        {
            if (item == null)
                activeObjects.Remove(item!);
        }

        var viewport = Scroll.Viewport.WorldRect;
        var screen = new Rect(-Screen.Extent / 2, Screen.Extent);
        for (var i = 0; i < Scroll.Content.ChildCount; i++)
        {
            if (Scroll.Content.GetChild(i) is not RectTransform item)
                continue;

            if (IsOutside(item.WorldRect, viewport) || IsOutside(item.WorldRect, screen))
                Cull(item);
            else
                Restore(item);
        }
    }

    private void Cull(Transform item)
    {
        if (activeObjects.ContainsKey(item))
            return;

        // What takes part in the layout stays on, so that the list keeps its shape.
        var components = Array.FindAll(
            item.GetComponentsInChildren<UiBehaviour>(),
            component => component is { Enabled: true } and not (LayoutElement or LayoutGroup)
        );
        Array.ForEach(components, component => component.Enabled = false);
        activeObjects.Add(item, components);
    }

    private void Restore(Transform item)
    {
        if (!activeObjects.Remove(item, out var components))
            return;

        foreach (var component in components.Where(component => component != null))
            component.Enabled = true;
    }

    private static bool IsOutside(Rect item, Rect area) =>
        item.XMax < area.XMin || item.XMin > area.XMax || item.YMax < area.YMin || item.YMin > area.YMax;
}

/*
 * Wraps a column, grid or row in a framed, clipped view with a scrollbar and an optional sentence
 * for when it is empty. The shortcuts only choose the content and the axis; the generic Scrolling
 * method prepares that content, gets a bar from ScrollbarAlong and adds the scroll view last, when
 * both can be handed to it.
 */
namespace Vardok.Client;

// A list needs a height, a Grow or anchors. Its rows go into Content, and its sentence shows while none is active.
public static partial class Kit
{
    /// <summary>
    /// Thickness of the scrollbar's lane and also the content's padding on that side, so rows do
    /// not run under the bar.
    /// </summary>
    private const float BarLane = 14;

    public static ScrollView ScrollList(string? emptyTextId, params Component?[] rows) =>
        Scrolling(Axis.Vertical, Column(rows), emptyTextId);

    public static ScrollView ScrollGrid(
        float cellWidth,
        float cellHeight,
        string? emptyTextId,
        params Component?[] cells
    ) => Scrolling(Axis.Vertical, Grid(cellWidth, cellHeight, cells).Justify(Align.Center), emptyTextId);

    /// <summary>A list that scrolls sideways.</summary>
    public static ScrollView ScrollRow(string? emptyTextId, params Component?[] cells) =>
        Scrolling(Axis.Horizontal, Row(cells), emptyTextId);

    /// <summary>Fits scrolling around any row, column or grid; <typeparamref name="T"/> may be a scroll view of the game's own.</summary>
    public static T Scrolling<T>(Axis axis, RectTransform content, string? emptyTextId)
        where T : ScrollView, new()
    {
        var isVertical = axis == Axis.Vertical;
        // Replaces the padding, anchoring and name of the content passed in, so settings of these
        // made earlier by the caller are lost. The wide side is the right for a vertical list and
        // the bottom for a horizontal one.
        content
            .Pad(Theme.Unit, Theme.Unit, isVertical ? BarLane : Theme.Unit, isVertical ? Theme.Unit : BarLane)
            .Dock(isVertical ? Anchor.Top : Anchor.Left)
            .Named("Content");
        var note = emptyTextId is null ? null : EmptyNote(emptyTextId);
        // The watcher sits on the content whose rows it watches, but the note is placed beside the
        // viewport, so it neither scrolls nor counts as a row.
        if (note is not null)
            content.Add<EmptyListWatcher>().Note = note.SceneObject;

        var bar = ScrollbarAlong(axis);
        return Box(Box(content).Fill(1).Clipped().Named("Viewport"), note, bar)
            .On(Plates.Well)
            .Blocking()
            .Named("List")
            .Add<T>(scroll =>
                (scroll.Content, scroll.Scrollbar, scroll.Vertical, scroll.Horizontal) = (
                    content,
                    bar,
                    isVertical,
                    !isVertical
                )
            );
    }

    /// <summary>Leaves out the list's sunken frame.</summary>
    public static T Frameless<T>(this T list)
        where T : ScrollView => list.Tinted(Color.Clear);

    /// <summary>
    /// Spares the shortcuts a type argument, since T appears only in the return type and cannot be
    /// inferred.
    /// </summary>
    private static ScrollView Scrolling(Axis axis, RectTransform content, string? emptyTextId) =>
        Scrolling<ScrollView>(axis, content, emptyTextId);

    private static Scrollbar ScrollbarAlong(Axis axis)
    {
        var handle = Surface(Plates.Disc).Tinted(Theme.Line.Lighten(0.12f)).Fill();
        // The insets leave a handle 14 - 4 - 5 = 5 units thick, with 8 units free at both ends of
        // its path.
        var lane =
            axis == Axis.Vertical
                ? Box(Box(handle).Fill(4, 8, 5, 8)).Width(BarLane).Dock(Anchor.Right)
                : Box(Box(handle).Fill(8, 4, 8, 5)).Height(BarLane).Dock(Anchor.Bottom);
        // Blocking lets the whole lane take presses, not just the thin handle.
        return lane.Blocking()
            .Hidden()
            .Named("Scrollbar")
            .Add<Scrollbar>(bar =>
                (bar.Axis, bar.HandleRect, bar.TargetGraphic) = (axis, handle.RectTransform, handle)
            );
    }
}

namespace Vardok.Client;

/// <summary>The finished parts that scenes and templates are written with.</summary>
/// <remarks>
/// Every part is a dormant tree and is returned as its most useful component. It is as large as its content until it
/// is given a size. A child that is null is skipped.
/// </remarks>
public static partial class Kit
{
    /// <summary>A bare rectangle whose children place themselves by anchors.</summary>
    public static RectTransform Box(params Component?[] children) => Node("Box").Holding(children);

    /// <summary>Left to right, centred vertically.</summary>
    public static RectTransform Row(params Component?[] children) =>
        Stacked("Row", Axis.Horizontal, Align.Center, children);

    /// <summary>Top to bottom, each child as wide as the column unless it has a width.</summary>
    public static RectTransform Column(params Component?[] children) =>
        Stacked("Column", Axis.Vertical, Align.Stretch, children);

    /// <summary>As many cells to a row as fit.</summary>
    public static RectTransform Grid(float cellWidth, float cellHeight, params Component?[] children) =>
        Node("Grid")
            .With((GridLayout grid) => (grid.CellSize, grid.Spacing) = (new(cellWidth, cellHeight), Theme.Unit))
            .Holding(children);

    /// <summary>A grid whose width is shared among a number of columns.</summary>
    public static RectTransform Columns(int count, float cellHeight, params Component?[] children) =>
        Grid(0, cellHeight, children).Adjust((GridLayout grid) => grid.Columns = count);

    /// <summary>Takes the spare room of its row or column.</summary>
    public static RectTransform Spacer() => Node("Spacer").Grow();

    /// <summary>A hairline across a column.</summary>
    public static Image Divider() => Solid(Theme.Line.WithAlpha(0.6f)).Height(1);

    /// <summary>A hairline down a row.</summary>
    public static Image Separator() => Solid(Theme.Line.WithAlpha(0.6f)).Width(1);

    /// <summary>A column on a bordered surface that stops taps.</summary>
    public static RectTransform Panel(params Component?[] children) =>
        Column(children).On(Plates.Panel).Blocking().Pad(Theme.Padding).Named("Panel");

    /// <summary>A panel that lets the map or the backdrop shine through.</summary>
    public static RectTransform GlassPanel(params Component?[] children) => Panel(children).On(Plates.Glass).Pad(12);

    /// <summary>A raised column inside a panel or a list.</summary>
    public static RectTransform Card(params Component?[] children) =>
        Column(children).On(Plates.Card).Pad(12).Named("Card");

    /// <summary>A sunken column, for figures, pictures and lists.</summary>
    public static RectTransform Well(params Component?[] children) =>
        Column(children).On(Plates.Well).Pad(12).Named("Well");

    /// <summary>A raised row of a list.</summary>
    public static RectTransform ListRow(params Component?[] children) =>
        Row(children).On(Plates.Card).Pad(Theme.Padding, Theme.Unit).Gap(12).MinHeight(60).Named("ListRow");

    /// <summary>A small dark row with round ends.</summary>
    public static RectTransform Pill(params Component?[] children) =>
        Row(children).On(Plates.Pill).Pad(12, 2).Gap(6).MinHeight(32).Justify(Align.Center).Named("Pill");

    /// <summary>A column under a small brass heading and a rule.</summary>
    public static RectTransform Section(string titleId, params Component?[] children) =>
        Column([Row(Caption(titleId).Bold().Tinted(Theme.Brass), Divider().Grow()), .. children]).Named("Section");

    /// <summary>A muted name at the left and its values at the right.</summary>
    public static RectTransform Fact(string nameId, params Component?[] values) =>
        Row([Label(nameId).Muted(), Spacer(), .. values]).MinHeight(32).Named("Fact");

    private static RectTransform Node(string name)
    {
        var node = SceneObject.WithRect(name);
        node.Layer = Layers.UI;
        node.RectTransform.SizeDelta = Vector2.Zero;
        return node.RectTransform;
    }

    private static RectTransform Stacked(string name, Axis axis, Align align, Component?[] children) =>
        Node(name)
            .With((StackLayout stack) => (stack.Axis, stack.Align, stack.Spacing) = (axis, align, Theme.Unit))
            .Holding(children);
}

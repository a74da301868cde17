namespace Vardok.Platform;

/// <summary>Equal cells, filled row by row, or column by column when the number of rows is given.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>A width of 0 shares the grid's width among <see cref="Columns"/>.</summary>
    public Vector2 CellSize
    {
        get;
        set => ChangeLayout(ref field, value);
    } = new(100);

    /// <summary>0 for as many as fit.</summary>
    public int Columns
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>Set for a grid that grows sideways.</summary>
    public int Rows
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    private protected override float MeasureMembers(List<RectTransform> members, Axis axis)
    {
        var takesOneRow = axis == Axis.Horizontal && Columns == 0 && Rows == 0;
        return Span(takesOneRow ? members.Count : Lines(members.Count, axis), CellSize[(int)axis]);
    }

    private protected override void ArrangeMembers(List<RectTransform> members, Axis axis, float room)
    {
        var lines = Lines(members.Count, axis);
        var cell = CellSize[(int)axis] > 0 ? CellSize[(int)axis] : (room - Gaps(lines)) / Math.Max(1, lines);
        var start = Padding.Before(axis) + (axis == Axis.Horizontal ? (room - Span(lines, cell)) * Justify.Lead() : 0);
        var run = Rows > 0 ? Rows : Lines(members.Count, Axis.Horizontal);
        var alongRun = axis == (Rows > 0 ? Axis.Vertical : Axis.Horizontal);
        for (var i = 0; i < members.Count; i++)
            Layout.Put(members[i], axis, start + (alongRun ? i % run : i / run) * (cell + Spacing), cell);
    }

    private float Span(int lines, float cell) => lines * cell + Gaps(lines);

    /// <summary>The number of columns or of rows.</summary>
    private int Lines(int count, Axis axis)
    {
        if (Rows > 0)
            return axis == Axis.Vertical ? Rows : (count + Rows - 1) / Rows;
        var columns =
            Columns > 0
                ? Columns
                : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing + 0.01f) / MathF.Max(1, CellSize.X + Spacing)));
        return axis == Axis.Horizontal ? columns : (count + columns - 1) / columns;
    }
}

/*
 * Works out caret and selection from the fitted lines of the text it covers and from the field's
 * shared TextEditor, which it only reads. Attach comes first; after a change of text or caret the
 * field calls Moved, which scrolls and redraws. PointOf turns a string index into a place and
 * IndexAt goes the other way, so IndexOnLine can step between rows by shifting a point.
 */
namespace Vardok.Platform;

/// <summary>Draws the caret and selection over the text of a focused field, and scrolls the text to keep the caret in view.</summary>
internal sealed class InputCaret : Graphic
{
    private const float Width = 2;
    private const float BlinkSeconds = 1;
    private const float SelectionAlpha = 0.35f;

    private TextGraphic text = null!;
    private TextEditor editor = null!;
    private double movedAt;
    private bool isLit;

    public void Attach(TextGraphic shown, TextEditor edited, Color color)
    {
        (text, editor, Color) = (shown, edited, color);
        // With the text's pivot and size, both share one local space, so places measured in the
        // text can be drawn here as they are.
        RectTransform.Pivot = text.RectTransform.Pivot;
        RectTransform.FillParent();
        Moved();
    }

    public void Moved()
    {
        // Measured without scroll, then moved only as far as needed: on one line, with the box
        // ending at 100 and the caret at 130, the scroll is 100 - 2 - 130 = -32.
        text.Scroll = Vector2.Zero;
        var box = text.RectTransform.Rect;
        var at = PointOf(editor.Caret);
        text.Scroll = text.Wraps
            ? new Vector2(0, MathF.Max(0, box.YMin + text.LineHeight / 2 - at.Y))
            : new Vector2(MathF.Min(0, box.XMax - Width - at.X), 0);
        // Restarts the blink, so the caret is lit for the half second after a move.
        movedAt = Time.UnscaledNow;
        Repaint();
    }

    /// <summary>The place in the string nearest to a point in the text's own space.</summary>
    public int IndexAt(Vector2 point)
    {
        var flow = text.Fitted();
        var row = Math.Clamp(
            Maths.RoundToInt((text.LineOrigin(0).Y - point.Y) / text.LineHeight),
            0,
            flow.Lines.Count - 1
        );
        var line = flow.Lines[row];
        var x = point.X - text.LineOrigin(row).X;
        var isLast = row == flow.Lines.Count - 1;
        // A point left of a letter's middle puts the caret before that letter. Past the end of a
        // row that is not the last, the row's final letter is taken, which keeps the caret on that
        // row.
        for (var i = line.Start; i < line.End; i++)
            if (x < flow.Letters[i].X + flow.Letters[i].Advance / 2 || (!isLast && i == line.End - 1))
                return flow.Letters[i].Index;
        return text.Text.Length;
    }

    public int IndexOnLine(int linesDown) =>
        IndexAt(PointOf(editor.Caret) - new Vector2(0, linesDown * text.LineHeight));

    protected internal override void OnFrame() =>
        Repaint(ref isLit, (Time.UnscaledNow - movedAt) % BlinkSeconds < BlinkSeconds / 2);

    protected internal override void BuildMesh(UiMesh mesh)
    {
        var flow = text.Fitted();
        var height = text.LineHeight;
        for (var row = 0; row < flow.Lines.Count; row++)
        for (var i = flow.Lines[row].Start; i < flow.Lines[row].End; i++)
            if (
                flow.Letters[i] is var letter
                && letter.Index >= editor.SelectionStart
                && letter.Index < editor.SelectionEnd
            )
                mesh.AddSolid(
                    new Rect(
                        text.LineOrigin(row) + new Vector2(letter.X, -height / 2),
                        new Vector2(letter.Advance, height)
                    ),
                    Color.WithAlpha(SelectionAlpha)
                );
        if (isLit)
            mesh.AddSolid(
                new Rect(PointOf(editor.Caret) - new Vector2(0, height / 2), new Vector2(Width, height)),
                Color
            );
    }

    private Vector2 PointOf(int index)
    {
        // Takes the first letter at or after the index, so an index without a letter of its own
        // still gets a place; beyond them all it is the end of the last line.
        var flow = text.Fitted();
        for (var row = 0; row < flow.Lines.Count; row++)
        for (var i = flow.Lines[row].Start; i < flow.Lines[row].End; i++)
            if (flow.Letters[i].Index >= index)
                return text.LineOrigin(row) + new Vector2(flow.Letters[i].X, 0);
        return text.LineOrigin(flow.Lines.Count - 1) + new Vector2(flow.Lines[^1].Width, 0);
    }
}

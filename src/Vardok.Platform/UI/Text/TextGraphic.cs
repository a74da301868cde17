namespace Vardok.Platform;

/// <summary>Shows plain text. What is too long for the rectangle first shrinks, then ends in an ellipsis.</summary>
public class TextGraphic : Graphic, IContentSize
{
    private const float LineHeightPerSize = 1.35f;
    private const float CapHeightPerSize = 0.73f;

    /// <summary>Glyphs smaller than this many pixels are painted at quarter-pixel shifts, which keeps their spacing even.</summary>
    private const float FinePlacementBelow = 40;

    [NotCloned]
    private readonly TextFlow flow = new();

    /// <summary>The rectangle that <see cref="flow"/> is fitted to; none while it holds a measurement or nothing.</summary>
    [NotCloned]
    private Vector2? fittedTo;

    [NotCloned]
    private float? naturalWidth;

    [NotCloned]
    private (float Width, float Height)? wrapped;

    public virtual string Text
    {
        get;
        set => Reflow(ref field, value ?? "");
    } = "";

    public Font Font
    {
        get;
        set => Reflow(ref field, value);
    } = Font.Regular;

    public float FontSize
    {
        get;
        set => Reflow(ref field, value);
    } = 18;

    /// <summary>The smallest fraction of <see cref="FontSize"/> that the text shrinks to; 1 for none.</summary>
    public float MinScale
    {
        get;
        set => Reflow(ref field, value);
    } = 0.7f;

    public float LineSpacing
    {
        get;
        set => Reflow(ref field, value);
    } = 1;

    public bool Wraps
    {
        get;
        set => Reflow(ref field, value);
    } = true;

    /// <summary>Lets the text run beyond its rectangle at full size.</summary>
    public bool Overflows
    {
        get;
        set => Reflow(ref field, value);
    }

    /// <summary>Marks text written by players, for which an ellipsis is no fault of the screen.</summary>
    public bool MayTruncate { get; set; }

    public Align HorizontalAlign
    {
        get;
        set => Repaint(ref field, value);
    }

    public Align VerticalAlign
    {
        get;
        set => Repaint(ref field, value);
    } = Align.Center;

    /// <summary>How much paler the letters are at their tops, from 0 to 1.</summary>
    public float Sheen
    {
        get;
        set => Repaint(ref field, value);
    }

    public float OutlineWidth
    {
        get;
        set => Repaint(ref field, value);
    }

    public Color OutlineColor
    {
        get;
        set => Repaint(ref field, value);
    } = Color.Black;

    /// <summary>Whether part of the text has been replaced by an ellipsis.</summary>
    public bool IsTruncated => Fitted().IsTruncated;

    /// <summary>Whether the text is cut short although it was meant to fit.</summary>
    public bool IsOverflowing => !MayTruncate && IsTruncated;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Fitted().FontSize;

    public int LineCount => Fitted().Lines.Count;

    /// <summary>Shifts the text within its rectangle, for a field that scrolls to its caret.</summary>
    internal Vector2 Scroll
    {
        get;
        set => Repaint(ref field, value);
    }

    internal float LineHeight => Fitted().FontSize * LineHeightPerSize * LineSpacing;

    public float Measure(Axis axis)
    {
        if (axis == Axis.Horizontal)
            return naturalWidth ??= MathF.Ceiling(Trial(float.PositiveInfinity).Width);
        var width = Wraps ? RectTransform.Rect.Width : float.PositiveInfinity;
        if (wrapped?.Width != width)
            wrapped = (
                width,
                MathF.Ceiling(FontSize * LineHeightPerSize * (1 + (Trial(width).Lines.Count - 1) * LineSpacing))
            );
        return wrapped.Value.Height;
    }

    internal TextFlow Fitted()
    {
        var size = RectTransform.Size;
        if (fittedTo != size)
            Fit(size);
        fittedTo = size;
        return flow;
    }

    /// <summary>The left end of a line, half way up its height.</summary>
    internal Vector2 LineOrigin(int line)
    {
        var rect = RectTransform.Rect;
        var lines = Fitted().Lines;
        var single = flow.FontSize * LineHeightPerSize;
        var top = rect.YMax - (rect.Height - single - (lines.Count - 1) * LineHeight) * VerticalAlign.Lead();
        return Scroll
            + new Vector2(
                rect.X + (rect.Width - lines[line].Width) * HorizontalAlign.Lead(),
                top - single / 2 - line * LineHeight
            );
    }

    protected internal override void BuildMesh(UiMesh mesh)
    {
        mesh.SnapToPixels();
        if (OutlineWidth > 0)
            AddGlyphs(mesh, OutlineWidth * mesh.Density, OutlineColor.WithAlpha(OutlineColor.A * Color.A));
        AddGlyphs(mesh, 0, Color);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        InvalidateLayout();
    }

    protected internal override void OnParentChanged() => InvalidateLayout();

    protected internal override void OnRectChanged()
    {
        base.OnRectChanged();
        Layout.Resized(RectTransform);
    }

    private void Reflow<T>(ref T field, T value)
    {
        if (!Change(ref field, value))
            return;
        (fittedTo, naturalWidth, wrapped) = (null, null, null);
        Repaint();
        InvalidateLayout();
    }

    private TextFlow Trial(float width)
    {
        fittedTo = null;
        flow.Set(Text, Font, FontSize, width);
        return flow;
    }

    private void Fit(Vector2 size)
    {
        var wrapWidth = Wraps ? size.X : float.PositiveInfinity;
        if (Overflows)
            Trial(wrapWidth);
        else if (
            !ShrinkToFit(size, wrapWidth, maySplitWords: false) && !ShrinkToFit(size, wrapWidth, maySplitWords: true)
        )
            flow.Truncate(Font, size.X, LinesThatFit(size.Y));
    }

    private bool ShrinkToFit(Vector2 size, float wrapWidth, bool maySplitWords)
    {
        for (var fontSize = FontSize; ; fontSize--)
        {
            flow.Set(Text, Font, fontSize, wrapWidth);
            if (
                flow.Width <= size.X + TextFlow.Tolerance
                && flow.Lines.Count <= LinesThatFit(size.Y)
                && (maySplitWords || !flow.SplitsWord)
            )
                return true;
            if (fontSize - 1 < MathF.Max(1, FontSize * MinScale))
                return false;
        }
    }

    /// <summary>The leading above the first line and below the last may stick out.</summary>
    private int LinesThatFit(float height) =>
        1 + (int)MathF.Max(0, (height - flow.FontSize) / (flow.FontSize * LineHeightPerSize * LineSpacing));

    private void AddGlyphs(UiMesh mesh, float outline, Color color)
    {
        var lines = Fitted().Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var pen = LineOrigin(i) - mesh.Rect.Min - new Vector2(0, flow.FontSize * CapHeightPerSize / 2);
            pen = new Vector2(mesh.Pixels(pen.X), mesh.Pixels(pen.Y));
            for (var at = lines[i].Start; at < lines[i].End; at++)
                AddGlyph(mesh, flow.Letters[at], pen, outline, color);
            if (lines[i].Ellipsis is { } ellipsis)
                AddGlyph(mesh, ellipsis, pen, outline, color);
        }
    }

    private void AddGlyph(UiMesh mesh, TextFlow.Letter letter, Vector2 penInPixels, float outline, Color color)
    {
        if (letter.IsBlank)
            return;
        var size = flow.FontSize * mesh.Density;
        var steps = size < FinePlacementBelow ? 4 : 1;
        var x = MathF.Round((penInPixels.X + letter.X * mesh.Density) * steps) / steps;
        var (uv, bounds) = mesh.Atlas.Get(new GlyphStencil(letter.Glyph, size, x - MathF.Floor(x), outline));
        var corner = new Vector2(MathF.Floor(x) + bounds.Left, penInPixels.Y - bounds.Bottom);
        mesh.AddQuad(
            new Rect(mesh.Rect.Min + corner / mesh.Density, new Vector2(bounds.Width, bounds.Height) / mesh.Density),
            uv,
            outline > 0 ? color : color.Lighten(Sheen),
            color
        );
    }
}

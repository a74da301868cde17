namespace Vardok.Platform;

/// <summary>Something that a canvas draws in its object's rectangle and that can take taps there.</summary>
public abstract class Graphic : UiBehaviour
{
    [NotCloned]
    private GraphicCache? cache;

    [NotCloned]
    private Fade? fade;

    private Color tint = Color.White;

    public Color Color
    {
        get;
        set => Repaint(ref field, value);
    } = Color.White;

    /// <summary>Whether it stops the pointer, which it does however transparent it is.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Recolours the picture; rows are the outputs red, green, blue and alpha.</summary>
    public Matrix4x4? ColorMatrix { get; set; }

    /// <summary>A second colour multiplied in, with which controls show their state.</summary>
    public Color Tint =>
        fade is { } running
            ? Color.Lerp(running.From, tint, (float)(Time.UnscaledNow - running.Start) / running.Seconds)
            : tint;

    internal GraphicCache Cache => cache ??= new GraphicCache(this);

    /// <summary>Moves <see cref="Tint"/> to a colour over real time.</summary>
    public void CrossFadeColor(Color target, float seconds)
    {
        if (seconds > 0 && target == tint)
            return;
        fade = seconds > 0 ? new Fade(Tint, Time.UnscaledNow, seconds) : null;
        tint = target;
    }

    /// <summary>Has the triangles built again before they are next drawn.</summary>
    public void Repaint() => cache?.Invalidate();

    protected internal abstract void BuildMesh(UiMesh mesh);

    protected void Repaint<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            Repaint();
    }

    protected internal override void OnRectChanged() => Repaint();

    protected override void OnEnabled() => Repaint();

    private readonly record struct Fade(Color From, double Start, float Seconds);
}

namespace Vardok.Platform;

/// <summary>How one element wants to be treated by layout, beyond its size.</summary>
public sealed class LayoutElement : UiBehaviour
{
    public float MinWidth
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    public float MinHeight
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    public float MaxWidth
    {
        get;
        set => ChangeLayout(ref field, value);
    } = float.PositiveInfinity;

    public float MaxHeight
    {
        get;
        set => ChangeLayout(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>Its share of the room that the other elements of its row or column leave.</summary>
    public float Grow
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>Its place across its row or column, when that differs from its siblings'.</summary>
    public Align? Align
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>Leaves the element where its anchors put it.</summary>
    public bool IgnoreLayout
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    internal float Limit(Axis axis, float size) =>
        axis == Axis.Horizontal ? Maths.Clamp(size, MinWidth, MaxWidth) : Maths.Clamp(size, MinHeight, MaxHeight);

    protected override void OnEnabled() => InvalidateLayout();
}

namespace Vardok.Platform;

/// <summary>The transform of an interface element: a rectangle anchored in its parent's, y up.</summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Centre = new(0.5f);

    private Vector2 anchorMin = Centre;
    private Vector2 anchorMax = Centre;
    private Vector2 pivot = Centre;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100);

    internal RectTransform() { }

    /// <summary>The rectangle in this element's own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>Where the pivot is, measured from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            Want(value);
            Change(ref sizeDelta, value);
        }
    }

    /// <summary>The size last set by hand; on an axis where it is 0, layout sizes the element to its content.</summary>
    public Vector2 WantedSize { get; private set; } = new(100);

    /// <summary>The actual size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentRect.Size * (anchorMax - anchorMin);
    }

    /// <summary>The lower left corner, measured from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, measured from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            anchoredPosition = value.XY - AnchorPoint;
            StoreLocalPosition(value);
        }
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    /// <summary>Sets the whole placement in one change.</summary>
    public void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Want(sizeDelta);
        Drive(anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta);
    }

    public void SetOffsets(Vector2 min, Vector2 max) =>
        Place(anchorMin, anchorMax, pivot, min + (max - min) * pivot, max - min);

    /// <summary>Fills four corners: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = TransformPoint(new Vector3(Rect.XMin, Rect.YMin, 0));
        corners[1] = TransformPoint(new Vector3(Rect.XMin, Rect.YMax, 0));
        corners[2] = TransformPoint(new Vector3(Rect.XMax, Rect.YMax, 0));
        corners[3] = TransformPoint(new Vector3(Rect.XMax, Rect.YMin, 0));
    }

    /// <summary>Places the element for a layout, which leaves <see cref="WantedSize"/> alone.</summary>
    internal void Drive(
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 pivot,
        Vector2 anchoredPosition,
        Vector2 sizeDelta
    )
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
        FollowParentRect();
    }

    internal override Transform CopyPlacement() =>
        CopyPlacementTo(
            new RectTransform
            {
                anchorMin = anchorMin,
                anchorMax = anchorMax,
                pivot = pivot,
                anchoredPosition = anchoredPosition,
                sizeDelta = sizeDelta,
                Rect = Rect,
                WantedSize = WantedSize,
            }
        );

    internal override void FollowParentRect()
    {
        StoreLocalPosition(new Vector3(AnchorPoint + anchoredPosition, LocalPosition.Z));
        var size = ParentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
            return;
        Rect = rect;
        for (var i = 0; i < ChildCount; i++)
            GetChild(i).FollowParentRect();
        foreach (var component in SceneObject.Components)
            if (component.IsActiveAndEnabled)
                component.OnRectChanged();
    }

    private void Want(Vector2 size)
    {
        if (WantedSize == size && sizeDelta == size)
            return;
        WantedSize = size;
        Layout.Invalidate(this);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        FollowParentRect();
    }
}

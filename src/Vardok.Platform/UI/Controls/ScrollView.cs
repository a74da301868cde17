namespace Vardok.Platform;

/// <summary>Moves a content larger than its viewport by drag, wheel and scroll bar, with momentum and springy ends.</summary>
public class ScrollView : UiBehaviour, IPointerDownHandler, IDragHandler, IScrollHandler
{
    private const float WheelStep = 80;

    /// <summary>The share of its speed that a flung list keeps after a second.</summary>
    private const float Glide = 0.08f;

    /// <summary>How quickly, per second, the content closes the gap to an end it was pulled past or to where the wheel sent it.</summary>
    private const float Spring = 18;

    private const float RestingSpeed = 4;
    private const float SmallestHandle = 0.1f;

    [NotCloned]
    private (Vector2 Pointer, Vector2 Content)? drag;

    [NotCloned]
    private Vector2 wheelTravel;

    [NotCloned]
    private (Vector2 Offset, Vector2 Range)? reported;

    [NotCloned]
    private Vector2 lastPosition;

    /// <summary>A child of the viewport.</summary>
    public RectTransform Content { get; set; } = null!;

    public RectTransform Viewport => (RectTransform)Content.Parent!;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Shown only while there is something to scroll.</summary>
    public Scrollbar? Scrollbar { get; set; }

    /// <summary>How fast the content moves, in units a second.</summary>
    [field: NotCloned]
    public Vector2 Velocity { get; set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> when the content has moved or changed its size.</summary>
    public Signal<Vector2> OnValueChanged { get; } = new();

    /// <summary>(0, 0) shows the content's bottom left, (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => Fraction(Axis.Horizontal);
        set => JumpTo(Axis.Horizontal, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Fraction(Axis.Vertical);
        set => JumpTo(Axis.Vertical, value);
    }

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Rect ContentRect =>
        new(Content.LocalPosition.XY + Content.Rect.Min * Content.LocalScale.XY, Content.Size * Content.LocalScale.XY);

    /// <summary>How far the content can travel.</summary>
    private Vector2 Range => Vector2.Max(Vector2.Zero, ContentRect.Size - Viewport.Size) * FreeAxes;

    /// <summary>How far the viewport is from the content's left end, and from its top.</summary>
    private Vector2 Offset
    {
        get => new(Viewport.Rect.XMin - ContentRect.XMin, ContentRect.YMax - Viewport.Rect.YMax);
        set => Content.AnchoredPosition += (value - Offset) * new Vector2(-1, 1) * FreeAxes;
    }

    /// <summary>The move that would bring the content back within its ends.</summary>
    private Vector2 Overshoot => (Vector2.Clamp(Offset, Vector2.Zero, Range) - Offset) * new Vector2(-1, 1) * FreeAxes;

    public void StopMovement() => (Velocity, wheelTravel) = (Vector2.Zero, Vector2.Zero);

    /// <summary>Scrolls just far enough for a descendant of the content to be wholly in view.</summary>
    public void Reveal(RectTransform item)
    {
        Layout.Settle();
        StopMovement();
        var shown = RectExtensions.Enclose(item.Rect, item.LocalToWorld * Viewport.WorldToLocal);
        var view = Viewport.Rect;
        Content.AnchoredPosition +=
            (Vector2.Max(Vector2.Zero, view.Min - shown.Min) + Vector2.Min(Vector2.Zero, view.Max - shown.Max))
            * FreeAxes;
        Content.AnchoredPosition += Overshoot;
    }

    public virtual void OnPointerDown(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Primary || !Viewport.ScreenToLocal(pointer.PressPosition, out var start))
            return;
        StopMovement();
        drag = (start, lastPosition = Content.AnchoredPosition);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (
            pointer.Button != PointerButton.Primary
            || drag is not { } start
            || !Viewport.ScreenToLocal(pointer.Position, out var local)
        )
            return;
        Content.AnchoredPosition = start.Content + (local - start.Pointer) * FreeAxes;

        // Past an end the content follows less and less, like a stretched band.
        var beyond = Overshoot;
        Content.AnchoredPosition += beyond - beyond / (new Vector2(2) + Vector2.Abs(beyond) / 100);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Primary)
            drag = null;
    }

    public virtual void OnScroll(PointerEvent pointer)
    {
        var notches = Vertical
            ? pointer.ScrollDelta * new Vector2(1, -1)
            : new Vector2(pointer.ScrollDelta.X + pointer.ScrollDelta.Y, 0);
        Velocity = Vector2.Zero;
        wheelTravel += notches * WheelStep * FreeAxes;
    }

    protected override void OnEnabled()
    {
        Layout.Settled += Follow;
        Scrollbar?.OnValueChanged.AddListener(OnBarMoved);
    }

    protected override void OnDisabled()
    {
        Layout.Settled -= Follow;
        Scrollbar?.OnValueChanged.RemoveListener(OnBarMoved);
        drag = null;
        StopMovement();
    }

    private float Fraction(Axis axis)
    {
        var range = Range[(int)axis];
        var offset = Offset[(int)axis];
        var fromStart =
            range <= 0 || MathF.Abs(offset) < 0.01f ? 0
            : MathF.Abs(range - offset) < 0.01f ? 1
            : offset / range;
        return axis == Axis.Horizontal ? fromStart : 1 - fromStart;
    }

    private void JumpTo(Axis axis, float fraction)
    {
        Layout.Settle();
        var offset = Offset;
        offset[(int)axis] = Range[(int)axis] * (axis == Axis.Horizontal ? fraction : 1 - fraction);
        Offset = offset;
        StopMovement();
    }

    private void OnBarMoved(float value) => JumpTo(Scrollbar!.Axis, value);

    private void Follow()
    {
        var seconds = Time.UnscaledDelta;
        if (drag is null && reported?.Range != Range)
            Content.AnchoredPosition += Overshoot;
        if (drag is null)
            Coast(seconds);
        else if (seconds > 0)
            Velocity = Vector2.Lerp(
                Velocity,
                (Content.AnchoredPosition - lastPosition) / seconds,
                MathF.Min(1, seconds * Spring)
            );
        lastPosition = Content.AnchoredPosition;
        Report();
    }

    private void Coast(float seconds)
    {
        var pull = 1 - MathF.Exp(-Spring * seconds);
        if (wheelTravel != Vector2.Zero)
        {
            var step = wheelTravel.Length() < 1 ? wheelTravel : wheelTravel * pull;
            wheelTravel -= step;
            Content.AnchoredPosition += step;
            Content.AnchoredPosition += Overshoot;
        }

        Content.AnchoredPosition += Velocity * FreeAxes * seconds;
        var beyond = Overshoot;
        var isBeyond = beyond.Length() > 0.01f;
        Velocity *= isBeyond ? (1 - pull) * (1 - pull) : MathF.Pow(Glide, seconds);
        if (Velocity.Length() < RestingSpeed)
            Velocity = Vector2.Zero;
        if (isBeyond)
            Content.AnchoredPosition += beyond.Length() < 0.5f ? beyond : beyond * pull;
    }

    private void Report()
    {
        if (!Change(ref reported, (Offset, Range)))
            return;
        if (Scrollbar is { } bar)
        {
            var axis = (int)bar.Axis;
            bar.SetActive(Range[axis] > 0.5f);
            bar.Show(
                Fraction(bar.Axis),
                MathF.Max(SmallestHandle, Viewport.Size[axis] / MathF.Max(1, ContentRect.Size[axis]))
            );
        }
        OnValueChanged.Invoke(NormalizedPosition);
    }
}

/*
 * Holds a number between MinValue and MaxValue and shows it through the anchors of the fill and
 * the handle. Dragging sets NormalizedValue, which becomes Value, and each way of setting ends in
 * Set, where the number is limited, rounded if asked, shown, and announced if it changed.
 */
namespace Vardok.Platform;

/// <summary>A number in a range, shown as a bar that grows to the right and set by dragging.</summary>
public class Slider : Selectable, IDragHandler
{
    private float current;

    /// <summary>Stretched over the filled part of its parent.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the value's place along its parent.</summary>
    public RectTransform? HandleRect { get; set; }

    public Signal<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get;
        set => ChangeRange(ref field, value);
    }

    public float MaxValue
    {
        get;
        set => ChangeRange(ref field, value);
    } = 1;

    public bool WholeNumbers
    {
        get;
        set => ChangeRange(ref field, value);
    }

    public float Value
    {
        get => current;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, current);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        // Measures along the handle's parent, else the fill's, else the slider itself.
        var track = (HandleRect ?? FillRect)?.Parent as RectTransform ?? RectTransform;
        if (Accepts(pointer) && track.ScreenToLocal(pointer.Position, out var local))
            NormalizedValue = Maths.InverseLerp(track.Rect.XMin, track.Rect.XMax, local.X);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }

    private void ChangeRange<T>(ref T field, T value)
    {
        // Assigns the value again to fit the new range: with 8 set, lowering MaxValue to 5 makes
        // it 5 and raises OnValueChanged.
        if (Change(ref field, value))
            Value = current;
    }

    private void Set(float value, bool notify)
    {
        // NaN becomes MinValue, as comparisons alone would not catch it.
        value = Maths.Clamp(float.IsNaN(value) ? MinValue : value, MinValue, MaxValue);
        // Round takes halves to the even number, so 12.5 becomes 12 and 13.5 becomes 14.
        var changed = Change(ref current, WholeNumbers ? MathF.Round(value) : value);
        ShowValue();
        if (changed && notify)
            OnValueChanged.Invoke(current);
    }

    private void ShowValue()
    {
        var fraction = NormalizedValue;
        // Only the right edge moves, so the fill grows from where its left anchor stands.
        FillRect?.AnchorMax = FillRect.AnchorMax.WithX(fraction);
        HandleRect?.AnchorMin = HandleRect.AnchorMin.WithX(fraction);
        HandleRect?.AnchorMax = HandleRect.AnchorMax.WithX(fraction);
    }
}

namespace Vardok.Client;

/// <summary>
/// A slider of two positions used as an on/off switch: a click anywhere on it, or on the row that holds it, flips it,
/// and a drag slides the knob to the nearer end.
/// </summary>
public sealed class SwitchSlider : Slider, IPointerClickHandler
{
    public SeId SeId { get; set; } = SeId.Se002;

    public void OnPointerClick(PointerEvent pointer) => Flip(pointer);

    /// <summary>Flips the switch for a click that did not end a drag; a press alone does not move the knob.</summary>
    public void Flip(PointerEvent pointer)
    {
        if (pointer.IsDragging || !ControlFeedback.IsClick(pointer) || !IsUsable)
            return;
        ControlFeedback.PlaySe(this, SeId);
        Value = Value >= MaxValue ? MinValue : MaxValue;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (pointer.IsDragging)
            base.OnDrag(pointer);
    }
}

/// <summary>Lets a click anywhere on a row flip the switch it holds.</summary>
public sealed class SwitchRow : CachedBehaviour, IPointerClickHandler
{
    public SwitchSlider? Switch { get; set; }

    public void OnPointerClick(PointerEvent pointer) => Switch?.Flip(pointer);
}

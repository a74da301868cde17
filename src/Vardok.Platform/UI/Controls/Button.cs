/*
 * Raises OnClick for an accepted primary click or for Enter reaching OnSubmit, in both cases only
 * while the control is usable.
 */
namespace Vardok.Platform;

/// <summary>A control that reports clicks.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public Signal OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            OnClick.Invoke();
    }

    public override void OnSubmit()
    {
        if (IsUsable)
            OnClick.Invoke();
    }
}

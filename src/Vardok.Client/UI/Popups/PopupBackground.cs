/*
 * Turns clicks beside a popup into OnClick, dropping those of a non-primary button during a
 * multi-touch.
 */
namespace Vardok.Client;

/// <summary>The catcher behind a popup, which reports taps beside it.</summary>
public sealed class PopupBackground : CachedBehaviour, IPointerClickHandler
{
    public Signal OnClick { get; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Primary || !ControlFeedback.IsMultiTouch)
            OnClick.Invoke();
    }

    /// <summary>
    /// The anchors span the parent and the size adds a whole screen extent, so the catcher reaches
    /// well beyond the parent's edges.
    /// </summary>
    protected override void OnCreated() =>
        RectTransform.Place(Vector2.Zero, Vector2.One, RectTransform.Pivot, Vector2.Zero, Screen.Extent);
}

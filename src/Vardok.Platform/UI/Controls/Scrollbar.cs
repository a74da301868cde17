/*
 * Keeps a value and a handle size, both from 0 to 1, and shows them as the handle's anchors along
 * one axis. Presses and drags set Value, which raises OnValueChanged; a ScrollView calls Show
 * instead, which raises nothing, so its own scrolling is not sent back to it.
 */
namespace Vardok.Platform;

/// <summary>A draggable handle on a track; its value is 0 at the left or bottom and 1 at the right or top.</summary>
public class Scrollbar : Selectable, IDragHandler
{
    private float current;
    private float grip;

    public Axis Axis { get; set; } = Axis.Vertical;

    /// <summary>Stretched over its share of its parent.</summary>
    public RectTransform HandleRect { get; set; } = null!;

    public Signal<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => current;
        set
        {
            if (Change(ref current, Maths.Clamp01(value)))
                Show(current, Size);
            // Raised on each assignment, changed or not.
            OnValueChanged.Invoke(current);
        }
    }

    /// <summary>The handle's share of the track.</summary>
    public float Size { get; private set; } = 1;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // The distance from the handle's start to the pointer, as a share of the track. Off the
        // handle it is half the size, which centres the handle on the pointer: with size 0.2, a
        // press at 0.5 gives (0.5 - 0.1) / 0.8 = 0.5.
        grip = HandleRect.ContainsScreenPoint(pointer.Position) ? AlongTrack(pointer) - current * (1 - Size) : Size / 2;
        OnDrag(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        // A full-size handle has no travel, and 1 - Size would be a division by zero.
        if (Accepts(pointer) && Size < 1)
            Value = (AlongTrack(pointer) - grip) / (1 - Size);
    }

    internal void Show(float value, float size)
    {
        (current, Size) = (Maths.Clamp01(value), Maths.Clamp01(size));
        var (min, max) = (Vector2.Zero, Vector2.One);
        min[(int)Axis] = current * (1 - Size);
        max[(int)Axis] = min[(int)Axis] + Size;
        (HandleRect.AnchorMin, HandleRect.AnchorMax) = (min, max);
    }

    private float AlongTrack(PointerEvent pointer)
    {
        var track = (RectTransform)HandleRect.Parent!;
        track.ScreenToLocal(pointer.Position, out var local);
        return ((local - track.Rect.Min) / track.Size)[(int)Axis];
    }
}

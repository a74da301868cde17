/*
 * Receives pointer callbacks on a transparent image and reports them as signals. A press starts a
 * timer for the long tap, which releasing or wandering too far cancels; drags and taps are
 * reported from their own callbacks, while OnFrame compares two fingers between frames to produce
 * zoom steps. A pinch counts only while downed says that a press on this surface is held, and its
 * first frame just records a distance.
 */
namespace Vardok.Client;

/// <summary>Turns the pointer input on an invisible surface into taps, long taps, drags and zoom steps, in screen pixels.</summary>
public sealed class UIGesture
    : CachedBehaviour,
        IPointerDownHandler,
        IPointerUpHandler,
        IScrollHandler,
        IDragHandler,
        IPointerClickHandler
{
    private const float WheelStep = 1.1f;

    /// <summary>The frame rate that the last movement of a drag is scaled to.</summary>
    private const float GlideFrameRate = 60;

    /// <summary>A zoom step and its centre; a factor above 1 zooms out.</summary>
    public readonly Signal<float, Vector2> EventScale = new();

    /// <summary>The three drag events carry the position and the previous one.</summary>
    public readonly Signal<Vector2, Vector2> EventMoveBegin = new();
    public readonly Signal<Vector2, Vector2> EventMove = new();
    public readonly Signal<Vector2, Vector2> EventMoveEnd = new();
    public readonly Signal<Vector2> EventTap = new();
    public readonly Signal<Vector2> EventLongTap = new();

    private float oldDist;
    private bool downed;

    [NotCloned]
    private IDisposable? disposable;

    public float LongPressSec { get; set; } = 1;

    /// <summary>How far a press may wander and still be a long tap, as a fraction of the screen's size.</summary>
    public float LongPressCancelRate { get; set; } = 0.05f;

    private static bool IsMultiTouch => Input.TouchCount > 1;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsPrimary(pointer))
            return;

        downed = true;
        CancelLongPress();
        disposable = After(
            LongPressSec,
            () =>
            {
                disposable = null;
                if (downed)
                    EventLongTap.Invoke(pointer.Position);
            }
        );
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!IsPrimary(pointer))
            return;

        downed = false;
        CancelLongPress();
    }

    /// <summary>
    /// Wheel steps have a fixed size however far the wheel turned: up sends about 0.91, which zooms
    /// in, and otherwise 1.1 is sent.
    /// </summary>
    public void OnScroll(PointerEvent pointer) =>
        EventScale.Invoke(pointer.ScrollDelta.Y > 0 ? 1 / WheelStep : WheelStep, pointer.Position);

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsPrimary(pointer) && !IsMultiTouch)
            EventMoveBegin.Invoke(pointer.Position, pointer.Position - pointer.Delta);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsPrimary(pointer))
            return;

        // The limit grows with the screen: at 1920 by 1080 the root is 1440 pixels, and 0.05 of it
        // allows 72. Multi-touch movement cancels the long tap too, although it sends no drag
        // event.
        if (
            Vector2.Distance(pointer.Position, pointer.PressPosition)
            > LongPressCancelRate * MathF.Sqrt(Screen.Width * Screen.Height)
        )
            CancelLongPress();
        if (!IsMultiTouch)
            EventMove.Invoke(pointer.Position, pointer.Position - pointer.Delta);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsPrimary(pointer))
            return;

        // Rescales the last movement to one frame at 60 per second, so the release speed does not
        // depend on the frame rate: 20 pixels in 1/30 second become 10. With no elapsed time the
        // glide is zero, which avoids dividing by it.
        var glide = Time.UnscaledDelta > 0 ? pointer.Delta / (Time.UnscaledDelta * GlideFrameRate) : Vector2.Zero;
        EventMoveEnd.Invoke(pointer.Position, pointer.Position - glide);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsPrimary(pointer) && !IsMultiTouch && !pointer.IsDragging)
            EventTap.Invoke(pointer.Position);
    }

    protected override void OnCreated()
    {
        RectTransform.FillParent();
        var surface = SceneObject.GetOrAddComponent<Image>();
        surface.Color = Color.Clear;
        surface.RaycastTarget = true;
    }

    protected override void OnFrame()
    {
        if (!downed || Input.Touches is not [var first, var second, ..])
        {
            // Zero marks that no distance is known, so the next pinch is not compared with the
            // last.
            oldDist = 0;
            return;
        }

        var distance = Vector2.Distance(first.Position, second.Position);
        // Spreading from 200 to 250 pixels gives 0.8, which zooms in. A second finger that has
        // just landed is skipped, since oldDist may belong to another pair.
        if (second.Phase != TouchPhase.Began && oldDist > 0 && distance > 0)
            EventScale.Invoke(oldDist / distance, (first.Position + second.Position) / 2);
        oldDist = distance;
    }

    private static bool IsPrimary(PointerEvent pointer) => pointer.Button == PointerButton.Primary;

    private void CancelLongPress()
    {
        disposable?.Dispose();
        disposable = null;
    }
}

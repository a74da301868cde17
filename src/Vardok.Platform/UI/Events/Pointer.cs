/*
 * Follows one button or finger and calls the handlers of the objects concerned. Press, Release,
 * Scroll and a Move to a new position first refresh state.Hovered, the chain in which Nearest
 * looks for receivers. Press picks the objects for the press, click and drag; Move and Release use
 * them until Release clears them. Handlers share one PointerEvent that is changed in place, so its
 * values do not last beyond the call.
 */
namespace Vardok.Platform;

/// <summary>Turns what one mouse button or finger does into events for the objects under it.</summary>
internal sealed class Pointer(PointerButton button, EventRouter router)
{
    /// <summary>How far a press moves, in reference units, before it is a drag.</summary>
    private const float DragThreshold = 8;

    private readonly PointerEvent state = new() { Button = button };
    private readonly List<SceneObject> under = [];
    private SceneObject? pressed;
    private SceneObject? clicked;
    private SceneObject? dragged;
    private int lastMoveFrame;

    public bool IsDown { get; private set; }

    public void Press(Vector2 position)
    {
        (IsDown, state.Position, state.PressPosition, state.Delta) = (true, position, position, Vector2.Zero);
        // Has to precede the Nearest calls, which read the chain that it refreshes.
        Hover();
        clicked = Nearest<IPointerClickHandler>();
        // Without a down handler the click's object counts as pressed, so it can still take the
        // focus.
        pressed = Nearest<IPointerDownHandler>() ?? clicked;
        dragged = Nearest<IDragHandler>();
        if (button == PointerButton.Primary)
            router.Focus(pressed?.GetComponent<Selectable>());
        Send<IPointerDownHandler>(pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    public void Move(Vector2 position)
    {
        // Leaves Delta and lastMoveFrame alone, so that Release can tell how long the pointer has
        // rested.
        if (position == state.Position)
            return;
        (state.Delta, state.Position, lastMoveFrame) = (position - state.Position, position, Time.FrameCount);
        Hover();
        if (dragged == null)
            return;
        // Measured straight from the press point, not along the path; at a Screen.Scale of 2 a
        // drag begins 16 pixels away.
        if (!state.IsDragging && Vector2.Distance(position, state.PressPosition) >= DragThreshold * Screen.Scale)
            BeginDrag();
        if (state.IsDragging)
            Send<IDragHandler>(dragged, static (handler, e) => handler.OnDrag(e));
    }

    public void Release()
    {
        // A pointer that came to rest before it was lifted has no momentum.
        if (Time.FrameCount - lastMoveFrame > 1)
            state.Delta = Vector2.Zero;
        Hover();
        Send<IPointerUpHandler>(pressed, static (handler, e) => handler.OnPointerUp(e));
        // No click if the pointer has moved to another click handler. A drag by the pressed object
        // itself does not prevent one.
        if (clicked != null && ReferenceEquals(clicked, Nearest<IPointerClickHandler>()))
            Send<IPointerClickHandler>(clicked, static (handler, e) => handler.OnPointerClick(e));
        if (state.IsDragging)
            Send<IDragHandler>(dragged, static (handler, e) => handler.OnEndDrag(e));
        (IsDown, state.IsDragging, pressed, clicked, dragged) = (false, false, null, null, null);
    }

    public void Scroll(Vector2 position, Vector2 notches)
    {
        (state.Position, state.ScrollDelta) = (position, notches);
        Hover();
        Send<IScrollHandler>(Nearest<IScrollHandler>(), static (handler, e) => handler.OnScroll(e));
        // Keeps later events of this pointer from repeating the notches.
        state.ScrollDelta = Vector2.Zero;
    }

    /// <summary>Finds what is under the pointer now, which can change without the pointer moving.</summary>
    public void Hover() => HoverOver(EventSystem.Raycast(state.Position));

    public void HoverOver(SceneObject? target)
    {
        under.Clear();
        for (var at = target?.Transform; at is not null; at = at.Parent)
            under.Add(at.SceneObject);

        // The mouse enters and leaves once, not once for each of its buttons.
        if (button == PointerButton.Primary)
        {
            // Exits go out before enters, while state.Hovered still holds the old chain. Going
            // from A to its sibling B under P, only A is left and only B entered, since P is in
            // both chains.
            foreach (var left in state.Hovered)
                if (!under.Contains(left))
                    Send<IPointerExitHandler>(left, static (handler, e) => handler.OnPointerExit(e));
            foreach (var entered in under)
                if (!state.Hovered.Contains(entered))
                    Send<IPointerEnterHandler>(entered, static (handler, e) => handler.OnPointerEnter(e));
        }
        state.Hovered.Clear();
        state.Hovered.AddRange(under);
    }

    private void BeginDrag()
    {
        // Another object takes the press over: the pressed one hears its release now, and clearing
        // both fields keeps Release from sending it a second one or a click.
        if (!ReferenceEquals(pressed, dragged))
        {
            Send<IPointerUpHandler>(pressed, static (handler, e) => handler.OnPointerUp(e));
            (pressed, clicked) = (null, null);
        }
        state.IsDragging = true;
        Send<IDragHandler>(dragged, static (handler, e) => handler.OnBeginDrag(e));
    }

    /// <summary>
    /// Searches from the top-most object up through its ancestors, passing over inactive
    /// components.
    /// </summary>
    private SceneObject? Nearest<T>()
    {
        foreach (var candidate in state.Hovered)
        foreach (var component in candidate.Components)
            if (component is T && component.IsActiveAndEnabled)
                return candidate;
        return null;
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEvent> call)
    {
        if (target == null)
            return;
        // Each active handler on the object is called under its own guard.
        foreach (var component in target.Components)
            if (component is T handler && component.IsActiveAndEnabled)
                Log.Guard((call, handler, state), static send => send.call(send.handler, send.state));
    }
}

namespace Vardok.Platform;

/// <summary>Owns the pointers and the keyboard focus.</summary>
internal sealed class EventRouter
{
    /// <summary>How often a resting mouse looks again at what lies under it.</summary>
    private const int HoverFrames = 6;

    private readonly Pointer[] mouse;
    private readonly Dictionary<int, Pointer> fingers = [];
    private Selectable? focused;
    private bool hasMouse;

    public EventRouter() => mouse = [.. Enum.GetValues<PointerButton>().Select(button => new Pointer(button, this))];

    public Selectable? Focused => focused is { IsActiveAndEnabled: true } ? focused : null;

    public Pointer Mouse(PointerButton button) => mouse[(int)button];

    public Pointer Finger(int id) =>
        fingers.TryGetValue(id, out var finger) ? finger : fingers[id] = new Pointer(PointerButton.Primary, this);

    public void LiftFinger(int id)
    {
        Finger(id).Release();
        Finger(id).HoverOver(null);
    }

    public void MoveMouse(Vector2 position)
    {
        hasMouse = true;
        foreach (var button in mouse)
            if (button.IsDown || button == Mouse(PointerButton.Primary))
                button.Move(position);
    }

    public void EndInput()
    {
        if (hasMouse && Time.FrameCount % HoverFrames == 0)
            Mouse(PointerButton.Primary).Hover();
    }

    public void Focus(Selectable? control)
    {
        if (control is { IsInteractable: false })
            control = null;
        if (ReferenceEquals(control, focused))
            return;
        var former = Focused;
        focused = control;
        Log.Guard(former, static c => c?.OnFocusLost());
        Log.Guard(control, static c => c?.OnFocusGained());
    }

    /// <summary>True when the focused control used the key.</summary>
    public bool OfferKey(Key key, bool isRepeat) => Listener()?.OnKey(key, isRepeat) ?? false;

    public void Type(string text) => Listener()?.OnTyped(text);

    /// <summary>A control that a dialog or an input blocker has covered keeps the focus but hears no keys.</summary>
    private Selectable? Listener() =>
        Focused is { IsInteractable: true } control && control.IsReachable ? control : null;
}

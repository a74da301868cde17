/*
 * Turns pointer events, the control's own switch and the canvas groups above it into one
 * ControlState, shown on the target graphic. Each of these ends in RefreshState, which works out
 * the state afresh; only a change or an instant refresh goes on to ShowState and OnStateChanged. A
 * CanvasGroup calls it on the controls below when its Interactable changes. Subclasses act through
 * OnSubmit, OnKey and the pointer methods, with Accepts and IsUsable to tell whether they may, and
 * their overrides of OnEnabled and OnDisabled must call the base to keep the state right.
 */
namespace Vardok.Platform;

/// <summary>The base of every control: it follows the pointer, shows its state and can hold the keyboard focus.</summary>
public abstract class Selectable
    : UiBehaviour,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    [NotCloned]
    private bool isHovered;

    [NotCloned]
    private bool isHeld;

    public Graphic? TargetGraphic { get; set; }

    public ControlTransition Transition { get; set; } = ControlTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SpriteBlock Sprites { get; set; }

    /// <summary>The control's own switch; a canvas group above can disable it too.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (Change(ref field, value))
                RefreshState();
        }
    } = true;

    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public ControlState State { get; private set; }

    /// <summary>Raised when the control is enabled and whenever its state changes.</summary>
    public Signal<ControlState> OnStateChanged { get; } = new();

    /// <summary>Whether a tap on its middle would reach it.</summary>
    public virtual bool IsReachable =>
        EventSystem.Raycast(RectTransform.ScreenCenter)?.Transform.IsChildOf(Transform) ?? false;

    protected bool IsUsable => IsActiveAndEnabled && IsInteractable;

    public virtual void OnPointerEnter(PointerEvent pointer) => Track(ref isHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => Track(ref isHovered, false);

    /// <summary>
    /// Other buttons neither start nor end a hold.
    /// </summary>
    public virtual void OnPointerDown(PointerEvent pointer) =>
        Track(ref isHeld, isHeld || pointer.Button == PointerButton.Primary);

    public virtual void OnPointerUp(PointerEvent pointer) =>
        Track(ref isHeld, isHeld && pointer.Button != PointerButton.Primary);

    /// <summary>Runs when Enter is pressed while the control has the focus.</summary>
    public virtual void OnSubmit() { }

    internal virtual bool OnKey(Key key, bool isRepeat)
    {
        // A held Enter submits once; its repeats are left untaken.
        if (key != Key.Enter || isRepeat)
            return false;
        OnSubmit();
        return true;
    }

    internal virtual void OnTyped(string text) { }

    internal virtual void OnFocusGained() { }

    internal virtual void OnFocusLost() { }

    internal void RefreshState(bool instant = false)
    {
        // Disabled outranks the pointer, and a hold counts only while hovered: dragging off a
        // pressed control shows Normal, and coming back shows Pressed again.
        var state =
            !IsInteractable ? ControlState.Disabled
            : !isHovered ? ControlState.Normal
            : isHeld ? ControlState.Pressed
            : ControlState.Highlighted;
        // Instant lets OnEnabled show a state that equals the stored one, as Normal does at first.
        if (!IsActiveAndEnabled || (state == State && !instant))
            return;
        State = state;
        ShowState(state, instant);
        OnStateChanged.Invoke(state);
    }

    protected bool Accepts(PointerEvent pointer) => pointer.Button == PointerButton.Primary && IsUsable;

    protected virtual void ShowState(ControlState state, bool instant)
    {
        if (Transition == ControlTransition.ColorTint)
            TargetGraphic?.CrossFadeColor(Colors.For(state), instant ? 0 : Colors.FadeSeconds);
        else if (Transition == ControlTransition.SpriteSwap && TargetGraphic is Image image)
            image.OverrideSprite = Sprites.For(state);
    }

    protected override void OnEnabled() => RefreshState(instant: true);

    protected override void OnDisabled()
    {
        (isHovered, isHeld, State) = (false, false, ControlState.Normal);
        // With the whole object inactive there is nothing to show; this goes on only when the
        // component alone was switched off.
        if (!SceneObject.ActiveInHierarchy)
            return;
        ShowState(State, instant: true);
        OnStateChanged.Invoke(State);
    }

    /// <summary>
    /// A new parent can bring other canvas groups above the control.
    /// </summary>
    protected internal override void OnParentChanged() => RefreshState();

    private void Track(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }
}

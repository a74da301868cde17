namespace Vardok.Platform;

/// <summary>A control that is on or off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private const float MarkFadeSeconds = 0.1f;

    private bool isOn;

    /// <summary>Seen only while the toggle is on.</summary>
    public Graphic? CheckMark { get; set; }

    /// <summary>Raised on every change, also one made by code or by the group.</summary>
    public Signal<bool> OnValueChanged { get; } = new();

    /// <summary>Raised whenever the look must follow the value, even when nobody else is told.</summary>
    public Signal<bool> OnValueShown { get; } = new();

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            if (IsActiveAndEnabled)
                field?.Join(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Flip();
    }

    public override void OnSubmit()
    {
        if (IsUsable)
            Flip();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue(0);
        Group?.Join(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Group?.Leave(this);
    }

    private void Flip()
    {
        if (!isOn || Group is not { AllowSwitchOff: false })
            IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (!Change(ref isOn, value))
            return;
        if (value)
            Group?.SwitchOffAllBut(this, notify);
        if (IsActiveAndEnabled)
            ShowValue(MarkFadeSeconds);
        if (notify)
            OnValueChanged.Invoke(isOn);
    }

    private void ShowValue(float seconds)
    {
        CheckMark?.CrossFadeColor(Color.White.WithAlpha(isOn ? 1 : 0), seconds);
        OnValueShown.Invoke(isOn);
    }
}

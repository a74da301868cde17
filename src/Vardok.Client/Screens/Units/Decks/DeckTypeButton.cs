namespace Vardok.Client.View;

/// <summary>The tab of the attack decks or of the defence decks.</summary>
public sealed class DeckTypeButton : CachedBehaviour
{
    private CustomToggle button = null!;
    private Image lockIcon = null!;
    private HoverHint hint = null!;

    /// <summary>Only the defence tab is ever locked, until a defence base stands.</summary>
    private const string LockedHint = "HoverHint009";

    /// <summary>Raised whenever the tab turns on, also by code.</summary>
    public Action? OnClick { get; set; }

    public bool IsSelect
    {
        get => button.IsOn;
        set => button.IsOn = value;
    }

    public bool IsLock
    {
        get => lockIcon.SceneObject.ActiveSelf;
        set
        {
            lockIcon.SetActive(value);
            button.Interactable = !value;
            hint.SetText(value ? LockedHint : null);
        }
    }

    public static DeckTypeButton Build(string textId) =>
        Widget<DeckTypeButton>(tab =>
            tab.button = Tab(textId, tab.OnToggled)
                .Holding(tab.lockIcon = Icon("lock", 24).At(Anchor.Left, 10).Hidden())
                .Hinted(out tab.hint)
        );

    private void OnToggled(bool isOn)
    {
        if (isOn)
            OnClick?.Invoke();
    }
}

namespace Vardok.Client.View;

/// <summary>The tab of the attack decks or of the defence decks.</summary>
public sealed class DeckTypeButton : CachedBehaviour
{
    private CustomToggle button = null!;
    private CustomText text = null!;
    private Image lockIcon = null!;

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
            text.SetActive(!value);
            button.Interactable = !value;
        }
    }

    public static DeckTypeButton Build(string textId) =>
        Widget<DeckTypeButton>(tab =>
            tab.button = Tab(textId, tab.OnToggled)
                .Expose(out tab.text)
                .Holding(tab.lockIcon = Icon("lock", 28).Hidden())
        );

    private void OnToggled(bool isOn)
    {
        if (isOn)
            OnClick?.Invoke();
    }
}

/*
 * Keeps one selected index and derives the buttons' state from it: Apply makes every button
 * pressable except the one at that index. A click goes through OnClick, which selects and then
 * raises OnTabChange, while setting SelectedIndex or calling VisibleOnlyTab changes the selection
 * silently.
 */
namespace Vardok.Client;

/// <summary>A row of tab buttons, of which the selected one cannot be pressed.</summary>
public class TabHeader : CachedBehaviour
{
    private List<CustomButton> buttons = [];
    private int selectedIndex;

    /// <summary>Raised by a click only, with the new index.</summary>
    public TabChangeEvent OnTabChange { get; } = new();

    public int TabCount => buttons.Count;

    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            selectedIndex = value;
            Apply();
        }
    }

    public static TabHeader Build(Action<int> onTabChange, params string[] textIds) =>
        Widget<TabHeader>(header =>
        {
            header.OnTabChange.Bind(onTabChange);
            // The click handlers look their button up in header.buttons when pressed, by which
            // time the list has been assigned.
            header.buttons =
            [
                .. textIds.Select((textId, index) => TabButton(textId, () => header.OnClick(header.buttons[index]))),
            ];
            return Row([.. header.buttons]).Gap(4).Named("Tabs");
        });

    /// <summary>
    /// Hiding the selected tab leaves the selection on it; a caller that needs another must set
    /// SelectedIndex.
    /// </summary>
    public void SetTabVisibility(int tabIndex, bool visibility) => buttons[tabIndex].SetActive(visibility);

    public void VisibleOnlyTab(int tabIndex)
    {
        for (var i = 0; i < buttons.Count; i++)
            SetTabVisibility(i, i == tabIndex);
        SelectedIndex = tabIndex;
    }

    public void OnClick(CustomButton button)
    {
        SelectedIndex = buttons.IndexOf(button);
        OnTabChange.Invoke(selectedIndex);
    }

    public virtual void Apply()
    {
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].Interactable = i != selectedIndex;
    }

    protected override void OnFirstFrame() => Apply();

    /// <summary>Carries the index of the tab that was chosen.</summary>
    public sealed class TabChangeEvent : Signal<int>;
}

/*
 * Fills the shared menu entry with the deck that belongs to the selected defence base, and opens
 * the deck editor on that deck. The deck is read from the cache at each use through the index the
 * building supplies, so nothing is stored here. While the building is selected, a received change
 * to its deck redraws only the tank icons; the button and the title are set when the menu is
 * shown.
 */
namespace Vardok.Client.View.Home;

/// <summary>Shows a defence base's deck in its menu and opens it for editing.</summary>
public sealed class DefenseBaseBehaviour : BuildingBehaviour
{
    /// <summary>
    /// Counts from zero, as it indexes the cached deck list directly. The menu shows it plus one,
    /// so index 0 reads as deck 1.
    /// </summary>
    private int DeckIndex => ((DefenseBaseFacility)Building).GetDefenseDeckIndex();

    private UserDefenseDeckStruct Deck => Cache.Get<UserDefenseDeckList>().ListData[DeckIndex];

    public override void OnShow() => UpdateDisp();

    public void UpdateDisp()
    {
        var item = Menu.Activate<MenuItemDefenseBase>();
        item.EditButton.Runs(MoveEdit);
        item.EditButton.Interactable = Deck.IsUnlock;
        item.DeckIndexText.SetTextParams(Text(TextId.Common036, DeckIndex + 1));
        UpdateVardokIcons();
    }

    public void MoveEdit() =>
        ViewService.Instance.AddView(
            new DeckEditView.Context
            {
                DeckType = DeckEditView.DeckType.Defense,
                DeckIndex = DeckIndex,
                OnClose = () =>
                {
                    // Closing the editor replays the assignment on each defence base of the map,
                    // not only on the one it was opened from.
                    foreach (var defenseBase in MapManager.Instance.BuildingList.OfType<DefenseBaseFacility>())
                        defenseBase.PlayVardokAssigned();
                },
            }
        );

    protected override void OnCreated()
    {
        base.OnCreated();
        Receive<UserDefenseDeckStruct>(deck =>
        {
            // The item is shared: the other base's deck must not be drawn into it.
            if (Home is not null && Building.Selected && deck.DeckIndex == DeckIndex)
                UpdateVardokIcons();
        });
    }

    private void UpdateVardokIcons()
    {
        var tanks = Cache.Get<UserVardokList>().ListData;
        foreach (var (index, icon) in Menu.Item<MenuItemDefenseBase>().VardokIcons.Index())
        {
            // An icon beyond the deck's slots gets null here and its parent is hidden. A slot
            // whose tank is not among the owned ones keeps the parent visible and hides only the
            // icon.
            var slot = Deck.Slots.ElementAtOrDefault(index);
            var tank = tanks.Find(owned => owned.UserVardokId == slot?.UserVardokId);
            icon.Transform.Parent!.SetActive(slot is not null);
            icon.SetActive(tank is not null);
            if (tank is not null)
                StartRoutine(icon.Setup(tank));
        }
    }
}

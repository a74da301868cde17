/*
 * Builds one info tile that already leads to DormitoryView, so the kept button needs no further
 * wiring to open it.
 */
using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>The way into the dormitory.</summary>
public sealed class MenuItemGift : BuildingMenu.MenuItem
{
    public CustomButton GiftButton { get; private set; } = null!;

    internal static MenuItemGift Build() =>
        ItemOf<MenuItemGift>(item =>
            item.GiftButton = Tile("gift", "BuildingMenuLabel004", Tone.Info).LeadsTo<DormitoryView>()
        );
}

using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>Widens the selection from one wall to its whole line.</summary>
public sealed class MenuItemMultiSelect : BuildingMenu.MenuItem
{
    public CustomButton SelectButton { get; private set; } = null!;

    internal static MenuItemMultiSelect Build() =>
        ItemOf<MenuItemMultiSelect>(item => item.SelectButton = Tile("link", "BuildingMenuLabel006"));
}

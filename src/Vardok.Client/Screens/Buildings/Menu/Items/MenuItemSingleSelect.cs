using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>Narrows a selected line of walls to one.</summary>
public sealed class MenuItemSingleSelect : BuildingMenu.MenuItem
{
    public CustomButton SelectButton { get; private set; } = null!;

    internal static MenuItemSingleSelect Build() =>
        ItemOf<MenuItemSingleSelect>(item => item.SelectButton = Tile("minus", "BuildingMenuLabel007"));
}

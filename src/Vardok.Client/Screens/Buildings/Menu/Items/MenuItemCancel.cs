using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>Calls off a running construction, upgrade or removal.</summary>
public sealed class MenuItemCancel : BuildingMenu.MenuItem
{
    public CustomButton CancelButton { get; private set; } = null!;

    internal static MenuItemCancel Build() =>
        ItemOf<MenuItemCancel>(item => item.CancelButton = Tile("close", "BuildingMenuLabel002"));
}

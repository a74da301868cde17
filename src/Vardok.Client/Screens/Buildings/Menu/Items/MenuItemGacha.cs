/*
 * Builds one info tile and keeps its button, whose action has to be added from outside before a
 * press does anything.
 */
using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>The headquarters' way to the scouting office.</summary>
public sealed class MenuItemGacha : BuildingMenu.MenuItem
{
    public CustomButton ScoutButton { get; private set; } = null!;

    internal static MenuItemGacha Build() =>
        ItemOf<MenuItemGacha>(item => item.ScoutButton = Tile("scout", "BuildingMenuLabel003", Tone.Info));
}

/*
 * Builds one info tile and keeps its button; unlike a tile with LeadsTo, it has no destination
 * until one is wired from outside.
 */
using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>The way into the laboratory.</summary>
public sealed class MenuItemLaboratory : BuildingMenu.MenuItem
{
    public CustomButton ResearchButton { get; private set; } = null!;

    internal static MenuItemLaboratory Build() =>
        ItemOf<MenuItemLaboratory>(item => item.ResearchButton = Tile("research", "BuildingMenuLabel005", Tone.Info));
}

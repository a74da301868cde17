/*
 * Builds a single tile whose picture is a ResourceIcon instead of a named symbol, so that the
 * goods shown can be changed later through the kept reference, while the press is wired from
 * outside.
 */
using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>Collects what a producer has made.</summary>
public sealed class MenuItemCollection : BuildingMenu.MenuItem
{
    public ResourceIcon ResourceIcon { get; private set; } = null!;
    public CustomButton CollectionButton { get; private set; } = null!;

    internal static MenuItemCollection Build() =>
        ItemOf<MenuItemCollection>(item =>
            item.CollectionButton = Tile(
                item.ResourceIcon = CardParts.GoodsIcon(ResourceIcon.IconSizes.W58H58),
                "BuildingMenuLabel014",
                Tone.Go
            )
        );
}

/*
 * Builds one tile with a small number pill laid over its top right corner, 4 units in from both
 * edges. The pill is held by the button itself, so it moves and hides together with it.
 */
using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>The way into a factory, with its number.</summary>
public sealed class MenuItemFactory : BuildingMenu.MenuItem
{
    public CustomButton CreationButton { get; private set; } = null!;
    public CustomText NumberText { get; private set; } = null!;

    internal static MenuItemFactory Build() =>
        ItemOf<MenuItemFactory>(item =>
            item.CreationButton = Tile("factory", "BuildingMenuLabel012", Tone.Info)
                .Holding(
                    Pill(item.NumberText = Number("BuildingMenuLabel013").FontSize(Theme.CaptionSize))
                        .Pad(8, 0)
                        .MinHeight(22)
                        .At(Anchor.TopRight, 4, 4)
                )
        );
}

/*
 * Lines up a clock, a caption and a duration in a plaque; the duration starts with an empty
 * argument, which SetDuration replaces with the formatted time.
 */
using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>How long one gift takes to make.</summary>
public sealed class MenuItemGiftProduction : BuildingMenu.MenuItem
{
    public CustomText ProductionTimeText { get; private set; } = null!;

    internal static MenuItemGiftProduction Build() =>
        ItemOf<MenuItemGiftProduction>(item =>
            Plaque(Icon("clock", 36), Caption(TextId.Facilityparam069), item.ProductionTimeText = Duration())
                .Items(Align.Center)
        );
}

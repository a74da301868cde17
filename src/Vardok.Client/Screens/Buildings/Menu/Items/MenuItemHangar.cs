/*
 * Builds two tiles side by side, each with its destination set right here: HangarButton leads to
 * HangarView and ViewerButton to GarageView. The buttons are kept for callers that need to reach
 * them.
 */
using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>The ways into the hangar and the garage.</summary>
public sealed class MenuItemHangar : BuildingMenu.MenuItem
{
    public CustomButton HangarButton { get; private set; } = null!;
    public CustomButton ViewerButton { get; private set; } = null!;

    internal static MenuItemHangar Build() =>
        ItemOf<MenuItemHangar>(item =>
            Row(
                    item.HangarButton = Tile("hangar", "BuildingMenuLabel008", Tone.Info).LeadsTo<HangarView>(),
                    item.ViewerButton = Tile("garage", "BuildingMenuLabel009", Tone.Info).LeadsTo<GarageView>()
                )
                .Gap(12)
        );
}

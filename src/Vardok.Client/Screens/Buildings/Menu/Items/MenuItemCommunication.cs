/*
 * Lays two info tiles side by side with a gap of 12 and keeps both buttons. Tile gives them no
 * action of their own, so a press does nothing until a listener is added from outside.
 */
using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>The alliance buttons of the communication centre, which no behaviour switches on.</summary>
public sealed class MenuItemCommunication : BuildingMenu.MenuItem
{
    public CustomButton AllianceButton { get; private set; } = null!;
    public CustomButton SupportButton { get; private set; } = null!;

    internal static MenuItemCommunication Build() =>
        ItemOf<MenuItemCommunication>(item =>
            Row(
                    item.AllianceButton = Tile("alliance", "BuildingMenuLabel010", Tone.Info),
                    item.SupportButton = Tile("support", "BuildingMenuLabel011", Tone.Info)
                )
                .Gap(12)
        );
}

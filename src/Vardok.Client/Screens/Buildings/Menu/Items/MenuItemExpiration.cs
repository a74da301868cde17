/*
 * Stacks a heading, a remaining time and a small danger-toned cost button in one plaque. Time,
 * cost, icon and action are all left open here: the kept references let a caller fill them for the
 * building shown, and the item stays hidden until it is switched on.
 */
using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>How long an alliance building still stands, and the button that takes it down early.</summary>
public sealed class MenuItemExpiration : BuildingMenu.MenuItem
{
    public CustomText RemainingTimeText { get; private set; } = null!;
    public CustomText CostText { get; private set; } = null!;
    public ResourceIcon ResourceIcon { get; private set; } = null!;
    public CustomButton CostButton { get; private set; } = null!;

    internal static MenuItemExpiration Build() =>
        ItemOf<MenuItemExpiration>(item =>
            Plaque(
                Caption("BuildingMenuLabel016").Centered(),
                item.RemainingTimeText = Duration().Centered(),
                item.CostButton = Kit.CostButton(
                        "BuildingMenuLabel017",
                        item.ResourceIcon = CardParts.GoodsIcon(),
                        item.CostText = Number(),
                        WiredByCode,
                        Tone.Danger
                    )
                    .Small()
            )
        );
}

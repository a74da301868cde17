/*
 * Lays out one building card and keeps the widgets that change later in the entry's fields, from
 * where the Data setter fills them. The card has a picture stage with its overlays, a row for
 * building time and count, and a pill for the cost and the available time. HomeShopView builds it
 * once as a hidden template and clones it for each building listed.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View;

public sealed partial class BuildingShopButton
{
    public static BuildingShopButton Build() =>
        Widget<BuildingShopButton>(entry =>
        {
            // One icon for each kind that ShowCost can show: oil, metal and gold. The array is
            // filled before the card is laid out, because the pill below spreads these same icons
            // into its row.
            entry.resourceIcon = [GoodsIcon(), GoodsIcon(), GoodsIcon()];
            entry.Button = ShopCard
                .Frame(
                    entry.buildingName = Label(),
                    ShopCard.Stage(
                        ShopCard.Light(Theme.Brass).As(out entry.lightEffect),
                        entry.thumbnail = Picture().Fill(4).Add<BuildingThumbnail>(),
                        ShopCard.Shade().As(out entry.blackMask),
                        Icon("lock", 30).At(Anchor.TopLeft, 6, 6).As(out entry.lockImage),
                        entry.detailText = ShopCard.Description(),
                        entry.unlockText = ShopCard.Condition(),
                        Tag("HomeShopLabel018", Theme.Go).At(Anchor.TopLeft, 8, 8).As(out entry.newImage),
                        ShopCard.InformationButton(entry.OnInformation)
                    ),
                    Row(
                            Icon("clock", 20),
                            entry.needTime = Caption().Tinted(Theme.Paper),
                            Spacer(),
                            Caption("HomeShopLabel019"),
                            entry.buildingNum = Caption("HomeLabel018").Args(0, 0).Bold().Tinted(Theme.Paper)
                        )
                        .Gap(4),
                    Pill([
                            .. entry.resourceIcon,
                            entry.cost = Number().FontSize(Theme.ButtonSize),
                            entry.availableTimeLabel = Caption("HomeShopLabel020"),
                            entry.availableTime = Caption(TextId.Common007).Args(0).Bold().Tinted(Theme.Sky),
                        ])
                        .Height(40)
                )
                .Tappable(WiredByCode);

            // The shade and the lock say that a card is not to be had; its words stay readable.
            entry.Button.Colors = entry.Button.Colors with
            {
                Disabled = new Color(0.85f, 0.85f, 0.85f),
            };
            // No tap action is set here, since it depends on the building: OpenConstructionList
            // adds the listener to each clone.
            return entry.Button;
        });
}

/*
 * Builds the shop card and fills, as it goes, the fields that the other half of the class works
 * with. The stage stacks the picture, the shade, the description and the warning in one place, and
 * Setup, OnInformation and ShowWaitingTime later choose which of them show. Below it, the row of
 * goods and the list pill share a role: the pill starts hidden, and ShowGoods swaps the two for a
 * gacha or a scout.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View;

public sealed partial class ShopButton
{
    /// <summary>
    /// Setup has to follow, as the card comes out with no entry, picture or price.
    /// </summary>
    public static ShopButton Build() =>
        Widget<ShopButton>(entry =>
            ShopCard.Frame(
                entry.itemName = Label(),
                ShopCard.Stage(
                    ShopCard.Light(Theme.Brass).Hidden().As(out entry.lightEffect),
                    entry.thumbnail = Picture().Fill(6),
                    entry.blackImage = ShopCard.Shade(),
                    entry.detailText = ShopCard.Description(),
                    entry.warningText = ShopCard.Condition(),
                    entry.informationButton = ShopCard.InformationButton(entry.OnInformation)
                ),
                Row(
                        entry.itemIcon = GoodsIcon(),
                        entry.itemText = Caption(),
                        entry.itemAmount = Number("HomeShopLabel021")
                    )
                    .Gap(6)
                    .Justify(Align.Center)
                    .Height(32)
                    .As(out entry.itemData),
                Pill(entry.listButtonImage = Picture().Size(26), Caption("HomeShopLabel022").Bold().Tinted(Theme.Sky))
                    .Height(32)
                    .Named("GachaList")
                    .Tappable(entry.OpenGachaList)
                    .Hidden()
                    .As(out entry.listButton),
                entry.TradeButton = CostButton(
                        "HomeShopLabel023",
                        entry.tradeIcon = GoodsIcon(),
                        entry.tradePrice = Number(),
                        entry.OnBuy,
                        Tone.Go
                    )
                    .Small()
                    .Height(48)
                    .Named("Buy")
            )
        );
}

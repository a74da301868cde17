/*
 * Lays out and fills the panel of one side: its player, alliance emblem, medals and seven kinds of
 * loot. Build creates the widgets and stores those that change in fields, so it has to run before
 * Setup, which writes into them. Loot amounts go through KeptLoot.Show, which decides whether a
 * second, kept amount appears beside the first. The emblem image is loaded in a routine of its
 * own, so Setup returns without waiting for it.
 */
namespace Vardok.Client.View;

/// <summary>What one side of a replayed battle came away with.</summary>
public sealed class ReplayResuletEachSide : CachedBehaviour
{
    /// <summary>
    /// Shared by the box, the emblem and the stock icon, so that either picture fills the same
    /// place.
    /// </summary>
    private const float EmblemSize = 44;

    private CustomText nameText = null!;
    private CustomText medalValueText = null!;
    private CustomText goldValueText = null!;
    private CustomText oilValueText = null!;
    private CustomText metalValueText = null!;
    private CustomText flowerValueText = null!;
    private CustomText wearValueText = null!;
    private CustomText cakeValueText = null!;
    private CustomText bathAdditiveValueText = null!;
    private AllianceEmblem allianceEmblem = null!;

    /// <summary>Stands in for the emblem of a player who was in no alliance.</summary>
    private SceneObject noAllianceIcon = null!;

    /// <param name="keptResource">What the attacker kept of the loot, where the log knows it.</param>
    public void Setup(
        ResourceStruct resource,
        GiftStruct gift,
        int medal,
        string nickname,
        EmblemId allianceEmblemId,
        ResourceStruct? keptResource = null,
        GiftStruct? keptGift = null
    )
    {
        // Without keptResource the third argument is null and only the taken amount shows. With
        // 500 taken and 450 kept, both numbers appear in the shortage style; with 500 and 500, a
        // single 500. The gift lines below work the same way.
        KeptLoot.Show(goldValueText, resource.Gold, keptResource?.Gold);
        KeptLoot.Show(oilValueText, resource.Oil, keptResource?.Oil);
        KeptLoot.Show(metalValueText, resource.Metal, keptResource?.Metal);
        KeptLoot.Show(flowerValueText, gift.Flower, keptGift?.Flower);
        KeptLoot.Show(wearValueText, gift.Wear, keptGift?.Wear);
        KeptLoot.Show(cakeValueText, gift.Cake, keptGift?.Cake);
        KeptLoot.Show(bathAdditiveValueText, gift.BathAdditive, keptGift?.BathAdditive);
        // The number keeps its sign, which also picks the colour: -20 is shown in the alert
        // colour, while 0 counts as a gain.
        medalValueText.SetTextParams(medal);
        medalValueText.Color = medal < 0 ? Theme.Alert : Theme.Go;
        nameText.SetTextParams(nickname);
        // This test and the one below are exact opposites, so a side either shows the stock icon
        // or loads an emblem. A value below None counts as no alliance.
        noAllianceIcon.SetActive(allianceEmblemId <= EmblemId.None);
        if (allianceEmblemId > EmblemId.None)
            StartRoutine(allianceEmblem.SetupAllianceImage(allianceEmblemId));
    }

    internal static ReplayResuletEachSide Build(string roleId, Color color, string goodsId) =>
        Widget<ReplayResuletEachSide>(side =>
        {
            // The emblem and the stock icon share one box, and Setup switches only the stock icon
            // on or off, which is why its scene object is kept.
            var emblem = Picture().Size(EmblemSize);
            side.allianceEmblem = AllianceEmblem.AddTo(emblem);
            var stock = Icon("alliance", EmblemSize);
            side.noAllianceIcon = stock.SceneObject;
            // The fields are assigned inside the layout expression itself. Taking a cell out of
            // the layout also leaves its field null, and Setup would then fail on it.
            return Card(
                    Row(
                            Box(stock, emblem).Size(EmblemSize),
                            Column(
                                    Tag(roleId, color).Self(Align.Start),
                                    side.nameText = Subheading(TextId.Common073).Args("").PlayerText()
                                )
                                .Gap(2)
                                .Grow(),
                            Amount(
                                "medal",
                                side.medalValueText = Number("ReplayResultLabel009").FontSize(Theme.TitleSize)
                            )
                        )
                        .Gap(12),
                    Section(
                        goodsId,
                        Well(
                            // Two to a line, so that an amount kept beside one taken has room.
                            Columns(
                                2,
                                36,
                                Amount("gold", side.goldValueText = Number()),
                                Amount("oil", side.oilValueText = Number()),
                                Amount("metal", side.metalValueText = Number())
                            ),
                            Columns(
                                4,
                                36,
                                Amount("bouquet", side.flowerValueText = Number()),
                                Amount("clothes", side.wearValueText = Number()),
                                Amount("cake", side.cakeValueText = Number()),
                                Amount("bathadditive", side.bathAdditiveValueText = Number())
                            )
                        )
                    )
                )
                .Pad(Theme.Padding)
                .Gap(12);
        });
}

/*
 * Builds the widgets of a result's first page and the clips that reveal them. BuildPanels assigns
 * the fields that Set and its helpers fill, so it has to run before Set. The loot rows, gift cells
 * and lost unit icon are made once as hidden templates, which AddRow and AddLostUnit copy for the
 * actual amounts. The parts for all kinds of battle are laid out together, and the function handed
 * back makes a clip that switches them on or off for one kind and star count.
 */
using static Vardok.Client.CardParts;
using BattleType = Vardok.Client.View.BattleResultView.BattleType;

namespace Vardok.Client.View;

public sealed partial class BattleResultFirstHalf
{
    /// <summary>
    /// Shared by the loot and the damage, so that the two panels side by side end level.
    /// </summary>
    private const float PanelHeight = 288;
    private const float StripHeight = 80;

    /// <summary>When the loot gives way to the loot with its star bonus.</summary>
    private const float BonusTime = 1;

    /// <summary>Lays the page out, and hands back what makes the clip that reveals it for a kind of battle and its stars.</summary>
    internal RectTransform BuildPanels(out Func<BattleType, int, Clip> reveal)
    {
        // One hidden tag for each entry of StarBonusRate, in the same order, so that
        // bonusTags[stars] is the tag for that many stars.
        var bonusTags = SharedConfig.StarBonusRate.Select(BonusTag).ToArray();
        var plain = LootTable(
            rewardRes = ResourceRow(LootFigure()),
            out rewardResGroup,
            rewardItem = GiftCell(GiftFigure()),
            out rewardItemGroup
        );
        // AddRow pairs a template's texts with the amounts before and after the bonus by position.
        // The mark between the two figures of a row is an Image and takes no amount. The gift cell
        // hides its first figure, which still takes the first amount so that the visible one gets
        // the second: 10 and 12 show as 12.
        var boosted = LootTable(
            rewardResAfter = ResourceRow(Label().Muted(), Becomes(18), LootFigure().Tinted(Theme.Go)),
            out rewardResAfterGroup,
            rewardItemAfter = GiftCell(GiftFigure().Hidden(), GiftFigure().Tinted(Theme.Go)),
            out rewardItemAfterGroup
        );
        // Kept in a field as well, since SetResource sets the count and switches the caption on
        // when it is above zero.
        var giftsFull = giftsLeftBehind = Caption("BattleResultLabel041")
            .Args(0)
            .Bold()
            .Tinted(Theme.Alert)
            .Named("GiftsFull")
            .Hidden();
        var loot = Sheet(
                Row([Title("BattleResultLabel008"), Spacer(), giftsFull, .. bonusTags]).Gap(8).Height(24),
                plain,
                boosted
            )
            .Size(440, PanelHeight);
        var damage = BuildDamage().Size(440, PanelHeight);
        var medals = BuildMedals();
        // Both standings are built; the clip shows the winning one from one star up, the same
        // split by which Set picks the one to fill.
        var alliances = Column(
            allianceInformationWin = BattleResultAllianceInformation
                .Build(OnOpenAllianceInformation, showsGain: true)
                .Height(StripHeight),
            allianceInformationLose = BattleResultAllianceInformation
                .Build(OnOpenAllianceInformation, showsGain: false)
                .Height(StripHeight),
            Strip(
                    Picture().Size(40).Set(picture => emblem = AllianceEmblem.AddTo(picture)),
                    Title("BattleResultLabel013"),
                    Spacer(),
                    allianceBonus = BonusList.Build()
                )
                .Height(56)
        );

        // Called while the screen is built, so it knows no result and takes both facts as
        // arguments. The stars index StarBonusRate and bonusTags, which need an entry for each
        // count asked for, zero included.
        reveal = (type, stars) =>
        {
            // The alliance battle's attacks loot nothing, so there is nothing for the stars to add to.
            var hasBonus = SharedConfig.StarBonusRate[stars] > 1 && type is BattleType.Single or BattleType.Multi;
            // With a bonus, the plain loot gives way to the boosted loot at 1 second; without one,
            // the second key repeats the first and the plain loot stays. The unit area is switched
            // on here because SetLostUnit leaves it off.
            var clip = new Clip()
                .Call(0, () => SoundService.Instance.PlaySe(SeId.Se058))
                .Scale(loot, Ease.OutBack, (0, 0.8f), (0.3f, 1))
                .Scale(damage, Ease.OutBack, (0.08f, 0.8f), (0.38f, 1))
                .Show(unit, (0, true))
                .Show(plain.SceneObject, (0, true), (hasBonus ? BonusTime : 0.5f, !hasBonus))
                .Show(boosted.SceneObject, (0, false), (hasBonus ? BonusTime : 0.5f, hasBonus))
                .Show(medals.SceneObject, (0, type == BattleType.Multi))
                .Show(medalWinValue.SceneObject, (0, stars > 0))
                .Show(medalLoseValue.SceneObject, (0, stars == 0))
                .Show(alliances.SceneObject, (0, type == BattleType.Match))
                .Show(allianceInformationWin.SceneObject, (0, stars > 0))
                .Show(allianceInformationLose.SceneObject, (0, stars == 0));
            // The tag appears at 0.85 at 2.5 times its size and reaches its own size at 1,
            // together with the boosted loot and the sound.
            return !hasBonus
                ? clip
                : clip.Show(bonusTags[stars].SceneObject, (0, false), (BonusTime - 0.15f, true))
                    .Scale(bonusTags[stars], Ease.InQuad, (BonusTime - 0.15f, 2.5f), (BonusTime, 1))
                    .Scale(boosted, Ease.OutQuad, (BonusTime, 1.05f), (BonusTime + 0.2f, 1))
                    .Call(BonusTime, () => SoundService.Instance.PlaySe(SeId.Se053));
        };
        // Medals and alliances follow each other in the column, but a clip shows at most one of
        // them, and neither for a single battle.
        return Column(Row(loot, damage).Gap(Theme.Padding), medals, alliances)
            .Justify(Align.Center)
            .Size(896, 456)
            .At(Anchor.Top, 0, 204);
    }

    private static RectTransform Sheet(params Component?[] children) =>
        Column(children).On(Plates.Panel).Pad(Theme.Padding);

    private static RectTransform Strip(params Component?[] children) =>
        Row(children).On(Plates.Panel).Pad(Theme.Padding, 0).Gap(12);

    private static CustomText Title(string textId) => Label(textId).Bold().Tinted(Theme.Brass);

    private static CustomText LootFigure() => Heading().RightAligned();

    private static CustomText GiftFigure() => Label().Bold();

    private static Image Becomes(float size) => Mark(Symbols.Becomes, size).Tinted(Theme.Muted);

    /// <summary>
    /// Shows the percentage that the rate adds. It rounds before the cast because a rate of 1.2
    /// gives slightly less than 20 in floating point, which the cast alone would cut to 19.
    /// </summary>
    private static RectTransform BonusTag(double rate) =>
        Tag("BattleResultLabel009", Theme.Go)
            .Expose(out CustomText text)
            .Set(_ => text.Args((int)Math.Round((rate - 1) * 100)))
            .Hidden();

    /// <summary>
    /// The amount gained has to stay the last text of the row, since ShowKept rewrites the last one
    /// it finds.
    /// </summary>
    private static SceneObject ResourceRow(params Component[] figures) =>
        Row([GoodsIcon(ResourceIcon.IconSizes.W40H40), StorageFull(), Spacer(), .. figures])
            .On(Plates.Well)
            .Pad(12, 0, 16, 0)
            .Height(50)
            .Hidden()
            .SceneObject;

    /// <summary>
    /// AddRow leaves out the text of this name when it hands out amounts, and ShowKept finds the
    /// note by it.
    /// </summary>
    private const string StorageFullName = "StorageFull";

    /// <summary>Beside the icon, for loot that the storages had no room for; the figures make room for it.</summary>
    private static CustomText StorageFull() =>
        Caption("BattleResultLabel040").Args(0).Bold().Tinted(Theme.Alert).Named(StorageFullName).Hidden();

    private static SceneObject GiftCell(params Component[] figures) =>
        Row([GoodsIcon(), .. figures]).On(Plates.Well).Gap(4).Justify(Align.Center).Size(96, 50).Hidden().SceneObject;

    /// <summary>
    /// Each group is made around its template, so copies added to it line up the same way:
    /// resources below each other, gifts side by side.
    /// </summary>
    private static RectTransform LootTable(
        SceneObject resourceRow,
        out Transform resources,
        SceneObject giftCell,
        out Transform gifts
    ) => Column(resources = Column(resourceRow.Transform), gifts = Row(giftCell.Transform));

    /// <summary>
    /// The grid and the note for no losses share one box. SetLostUnit shows the note when the list
    /// of losses is empty, and copies lostUnit into the grid for each loss with a count other than
    /// zero.
    /// </summary>
    private RectTransform BuildDamage() =>
        Sheet(
            Row(
                    Title("BattleResultLabel010"),
                    Spacer(),
                    destructionRatio = Headline("BattleLabel011").Args(0).Tinted(Theme.Paper)
                )
                .Height(56),
            Divider(),
            Title("BattleResultLabel011"),
            Box(
                    lostGroup = Grid(
                            100,
                            76,
                            lostUnit = VardokIcon.Build(100, VardokThumbnailBgType.Oblong, withCount: true).Hidden()
                        )
                        .Gap(0)
                        .Fill(),
                    NoneText = EmptyNote("BattleResultLabel012")
                )
                .Grow()
                .As(out unit)
        );

    /// <summary>
    /// SetMedal fills both figures whatever the outcome, the losing one with its sign turned, so
    /// that a change of -12 reads 12 there; the clip shows one of them by the stars.
    /// </summary>
    private RectTransform BuildMedals() =>
        Row(
                Strip(
                        rankBonusIcon = RankInsignia(),
                        Column(Title("BattleResultLabel014"), multiBonus = BonusList.Build()).Gap(0)
                    )
                    .Size(440, StripHeight),
                Strip(
                        Icon("medal", 48),
                        Title("BattleResultLabel015"),
                        Spacer(),
                        medalWinValue = Number("BattleLabel008").FontSize(36).Tinted(Theme.Go),
                        medalLoseValue = Number().FontSize(36).Tinted(Theme.Alert)
                    )
                    .Size(440, StripHeight)
            )
            .Gap(Theme.Padding);
}

/*
 * Lays out one battle as a row: result on the left, opponent, deck and loot in the middle, time
 * and buttons on the right. The Build methods also store their widgets in the fields that
 * DisplayLogData fills later. BattleLog keeps one such row as a hidden template and clones it per
 * battle, so the states set here, such as stars off, are what a new row starts from.
 */
namespace Vardok.Client.View.Communication;

public sealed partial class ReplayObject
{
    /// <summary>
    /// A box's place in unitObjects is the slot index SetDeck looks up, so these are slots 0 to 5;
    /// the supporter's unit has a box of its own.
    /// </summary>
    private const int DeckSlots = 6;
    private const int GiftKinds = 4;

    /// <summary>
    /// The order has to match KeptLoot.Kinds, whose results SetResourceInfo shows by index.
    /// </summary>
    private static readonly string[] LootIcons = ["clothes", "bouquet", "cake", "bathadditive", "gold", "oil", "metal"];
    private static readonly Plate VictoryPlate = new(Theme.Go.Darken(0.15f), Theme.Go.Darken(0.4f), Theme.Radius);
    private static readonly Plate DefeatPlate = new(Theme.Alert.Darken(0.1f), Theme.Alert.Darken(0.35f), Theme.Radius);

    public static ReplayObject Build() =>
        Widget<ReplayObject>(row =>
            ListRow(
                    row.BuildResult(),
                    Column(row.BuildOpponent(), row.BuildDeck(), row.BuildLoot()).Gap(4).Grow(),
                    row.BuildActions()
                )
                .Items(Align.Stretch)
                .Pad(10)
                .Named(nameof(ReplayObject))
        );

    /// <summary>
    /// Starts off, with the empty star it was made with as the off picture; ResultDetail switches
    /// on as many as the battle earned.
    /// </summary>
    private static Image StarToggle()
    {
        var star = Icon("star_empty", 32);
        ImageToggle.AddTo(
            star.SceneObject,
            Bundled.Sprite(PathHelper.IconTexturePath("star")),
            star.Sprite,
            isOn: false
        );
        return star;
    }

    private RectTransform BuildResult()
    {
        var plate = Row(Label().Bold()).On(VictoryPlate).Justify(Align.Center).Height(34);
        // On means victory. This toggle sits outside starGroup, so ResultDetail does not take it
        // for a star when it searches that group.
        resultObject = ImageToggle.AddTo(plate.SceneObject, VictoryPlate, DefeatPlate);
        return Well(
                plate,
                starGroup = Row(StarToggle(), StarToggle(), StarToggle()).Gap(0).Justify(Align.Center),
                crashText = Number("BattleLogLabel003").FontSize(Theme.TitleSize).Centered(),
                Amount("medal", medalResultText = Number("BattleLogLabel004").Tinted(Theme.Go)).Justify(Align.Center)
            )
            .Pad(6)
            .Gap(4)
            .Width(116);
    }

    /// <summary>
    /// The whole strip can be tapped, not just the name. Set comes last, when the Row arguments
    /// have already assigned userName.
    /// </summary>
    private CustomButton BuildOpponent() =>
        Row(
                userName = Subheading(TextId.Common073).Args("").PlayerText(),
                Amount(Icon("medal", 22), medalText = Number().Muted()),
                allianceImage = Picture().Size(26),
                allianceName = Caption(TextId.Common073).Args("").PlayerText().Grow()
            )
            .Height(34)
            .Named("Opponent")
            .Tappable(OnCreatePopup)
            .Set(button => button.TargetGraphic = userName);

    private RectTransform BuildDeck()
    {
        unitObjects = [.. Enumerable.Range(0, DeckSlots).Select(_ => UnitObject.Build())];
        return Row([.. unitObjects, Solid(Theme.Sky).Size(2, 80), battleFriend = UnitObject.Build()]).Gap(4);
    }

    private RectTransform BuildLoot()
    {
        lootTexts = Array.ConvertAll(LootIcons, _ => Number().FontSize(Theme.CaptionSize));
        // Zip pairs icon and amount by place, giving 7 cells: 0 to 3 go in the first line, 4 to 6
        // in the second.
        var cells = LootIcons.Zip(lootTexts, (icon, amount) => (Component)Amount(Icon(icon, 22), amount)).ToArray();

        // The gift goods and the resources each have a line, so that an amount kept beside one taken has room.
        return Column(Row(cells[..GiftKinds]).Gap(12).Height(26), Row(cells[GiftKinds..]).Gap(12).Height(26)).Gap(0);
    }

    /// <summary>
    /// Both buttons are built for every row; SetLogInfo later hides revenge in the attack log and
    /// disables what the battle does not allow.
    /// </summary>
    private RectTransform BuildActions() =>
        Column(
                timeText = Caption("BattleLogLabel007").Args("").RightAligned().Height(34),
                Spacer(),
                revengeButton = TextButton(Tone.Danger, "BattleLogLabel006", PlayRevenge, "revenge")
                    .Small()
                    .Pad(6, 0, 6, Tone.LipHeight)
                    .Gap(4),
                replayButton = TextButton(Tone.Info, "BattleLogLabel005", PlayReplay, "replay")
                    .Small()
                    .Pad(6, 0, 6, Tone.LipHeight)
                    .Gap(4)
            )
            .Width(132);
}

/*
 * Lays out the deck screen as one nested expression and keeps references to the pieces that the
 * rest of the class drives later. BuildScene makes the whole tree and calls BuildDeck, BuildTotals
 * and BuildPassiveSkill for its larger parts. The fields are filled while the tree is being built,
 * either by an assignment inside an argument list or through As with an out argument, so they
 * cannot be used before BuildScene has run. For the slots only a template row is made here;
 * SetupDeckSlots copies it when the view loads.
 */
namespace Vardok.Client.View;

public sealed partial class DeckEditView
{
    /// <summary>
    /// The bands are stacked down from the header and up from the bottom frame. SlotsTop comes to
    /// HeaderHeight + 10 + 52 + 12, that is HeaderHeight + 74, so a change to ToolbarHeight moves
    /// the slots and the change panel as well.
    /// </summary>
    private const float ToolbarTop = Theme.HeaderHeight + 10;
    private const float ToolbarHeight = 52;
    private const float SlotsTop = ToolbarTop + ToolbarHeight + 12;
    private const float ActionsBottom = BottomFrame.FrameHeight + 10;

    /// <summary>
    /// The children are listed from back to front. Background fills the screen but comes before the
    /// deck and the buttons, so it gets only the taps that nothing above it takes, and those clear
    /// the selection. The change panel starts 4 above the slots and reaches down to ActionsBottom,
    /// which covers the whole slot area.
    /// </summary>
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<DeckEditView>(view =>
            Box(
                    Backdrop("Hangar"),
                    Solid(Theme.Veil).Fill(),
                    Box().Fill().Named("Background").Tappable(view.OnBackgroundClick).Sounding(SeId.None),
                    view.BuildDeck().As(out view.deckRoot),
                    view.BuildTotals(),
                    view.BuildPassiveSkill().As(out view.passiveSkillRoot),
                    view.recommendedDeckButton = TextButton(
                            Tone.Primary,
                            "DeckEditLabel008",
                            view.OnRecommendedDeck,
                            "star"
                        )
                        .Small()
                        .Width(198)
                        .At(Anchor.BottomRight, Theme.Padding, ActionsBottom),
                    view.header = CommonHeader
                        .Build(Heading("DeckEditLabel001"), view.OnClose, view.OnHelp)
                        .Dock(Anchor.Top),
                    view.changeInfo = ChangeInfo.Build(
                        new Insets(Theme.Padding, SlotsTop - 4, Theme.Padding, ActionsBottom)
                    ),
                    view.BottomFrame = BottomFrame
                        .Build([view.vardokList = VardokList.Build(), view.characterList = CharacterList.Build()])
                        .Dock(Anchor.Bottom)
                )
                .Fill()
                .With((ViewTransitionEffect _) => { })
        );

    /// <summary>
    /// The slots stop at ActionsBottom + Theme.Target + 10, which leaves room for the label of
    /// height Theme.Target and a gap of 10 above it. The book button is shifted by 210 because the
    /// recommended-deck button, made in BuildScene, takes 198 in the same corner, so 12 remain
    /// between them. If that width changes, this offset must follow.
    /// </summary>
    private RectTransform BuildDeck() =>
        Box(
                TabBar(
                        AttackDeckButton = DeckTypeButton.Build("DeckEditLabel002"),
                        DefenseDeckButton = DeckTypeButton.Build("DeckEditLabel003")
                    )
                    .Size(300, ToolbarHeight)
                    .At(Anchor.TopLeft, Theme.Padding, ToolbarTop),
                Row(
                        unitIcon = CardParts.AssignMark(),
                        unitNumber = Subheading(),
                        prevArrow = IconButton(Symbols.Left, OnDeckPrev)
                            .Width(56)
                            .At(Anchor.Left, 4)
                            .Named("PreviousDeck"),
                        nextArrow = IconButton(Symbols.Right, OnDeckNext)
                            .Width(56)
                            .At(Anchor.Right, 4)
                            .Named("NextDeck")
                    )
                    .On(Plates.Glass)
                    .Justify(Align.Center)
                    .Size(392, ToolbarHeight)
                    .At(Anchor.TopLeft, 332, ToolbarTop),
                // The leader's row is the last child, and stands first.
                Row(deckSlotSrc = DeckSlot.Build())
                    .Items(Align.Stretch)
                    .Gap(12)
                    .Adjust((StackLayout row) => row.Reversed = true)
                    .Fill(Theme.Padding, SlotsTop, Theme.Padding, ActionsBottom + Theme.Target + 10),
                Label("DeckEditLabel013")
                    .FontSize(16)
                    .Muted()
                    .Centered()
                    .Outlined()
                    .Size(420, Theme.Target)
                    .At(Anchor.Bottom, 0, ActionsBottom),
                TextButton(Tone.Secondary, "UnitLabel022", OpenVardokType, "book")
                    .Small()
                    .Width(198)
                    .At(Anchor.BottomRight, Theme.Padding + 210, ActionsBottom)
            )
            .Fill()
            .Named("Deck");

    private RectTransform BuildTotals()
    {
        return Row(
                CostObject = Total("cost", TextId.Button032, deckCost = UnitParts.Fraction()).Width(228),
                TotalPowerArea = Total("power", "DeckEditLabel007", totalPowerText = Number()).Width(280)
            )
            .Gap(Theme.Padding)
            .At(Anchor.TopRight, Theme.Padding, ToolbarTop);

        // The figure is placed inside the plate while the caller keeps its own reference from the
        // assignment in the argument, so the text can change later without a search through the
        // tree.
        static RectTransform Total(string icon, string nameId, CustomText figure) =>
            UnitParts
                .Stat(icon, nameId, figure.FontSize(Theme.ButtonSize))
                .On(Plates.Glass)
                .Pad(14, 0)
                .Height(ToolbarHeight);
    }

    /// <summary>
    /// The name label grows into whatever the icons and the caption leave of the 408. The button is
    /// both stored and returned, so passiveSkillButton and passiveSkillRoot refer to the same
    /// widget.
    /// </summary>
    private CustomButton BuildPassiveSkill() =>
        passiveSkillButton = FaceButton(
                Tone.Hud,
                OnPassiveSkill,
                Icon("boost", 28),
                Label("DeckEditLabel012").Muted(),
                passiveSkillName = UnitParts.PlainLabel().Bold().Grow(),
                Icon("info", 26)
            )
            .Small()
            .Width(408)
            .At(Anchor.BottomLeft, Theme.Padding, ActionsBottom)
            .Named("PassiveSkill");
}

/*
 * Builds the bar for choosing a deck: the deck pages with their toolbar, the supporter slot and
 * the order buttons. It creates one empty page and hidden patterns for a tank card, an empty slot
 * and a page marker, which the view clones once the decks are known. The page width set here is
 * also the distance that the view slides per page, so layout and paging have to change together.
 */
namespace Vardok.Client.View;

public sealed partial class BattleDeckSelectView
{
    private const int MaxSlot = 6;
    private const float SlotGap = 4;
    /// <summary>
    /// Counts six gaps although six cards have five between them; the spare one is shared by both
    /// edges. With cards 100 wide a page is 624, of which cards and gaps take 620.
    /// </summary>
    private const float deckWidth = MaxSlot * (UnitIcon.Width + SlotGap);
    private const float ToolbarHeight = Theme.Target;

    /// <summary>The corner at the left stays free for the battle screen's retreat button.</summary>
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<BattleDeckSelectView>(view =>
            Row(view.BuildDecks(), view.BuildSupporter(), Spacer(), view.BuildOrders())
                .Items(Align.End)
                .Width(1152)
                .At(Anchor.BottomRight, 16, 16)
                .SlidesIn(0, -80)
                .As(out view.uiCanvas)
        );

    private static Image PageMarker(Color color) => Surface(Plates.Disc).Tinted(color).Size(10);

    /// <summary>
    /// The lane keeps its size when the arrow in it is hidden at the first or last deck, so the
    /// pages beside it do not shift.
    /// </summary>
    private static RectTransform ArrowLane(CustomButton arrow) =>
        Box(arrow.Size(Theme.Target, 88)).Size(Theme.Target, UnitIcon.Height);

    private RectTransform BuildDecks()
    {
        recoverButton = CostButton(
                "DeckSelectLabel002",
                Icon("rarestone", 24),
                recoverCostText = Number(),
                OnRecoverCondition,
                Tone.Secondary
            )
            .Small();
        // The pager starts with the single brass marker, which stands for the page shown. Markers
        // for the other pages are added as clones in the line colour.
        var toolbar = Row(
            deckName = Subheading(TextId.Common035).Args(1),
            pager = Row(PageMarker(Theme.Brass)).Gap(6),
            Spacer(),
            Caption("DeckSelectLabel001"),
            Amount("power", totalPowerText = Number()),
            recoverButton
        );
        // The first page and also the pattern for the rest, so it has to stay empty until the
        // clones are made.
        deckRoot = Row().Gap(SlotGap).Justify(Align.Center).Size(deckWidth, UnitIcon.Height).Named("Page");
        // No gap between pages, so page i begins exactly i page widths from the left.
        decksRoot = Row(deckRoot).Gap(0).At(Anchor.Left);
        var warning = Row(
                Mark(Symbols.Warning, 20).Tinted(Theme.Alert),
                Caption("DeckSelectLabel007").Bold().Tinted(Theme.Alert)
            )
            .Gap(6)
            .Pad(8, 0, 0, 0)
            .Named("LeaderWarning")
            .Hidden();
        return GlassPanel(
                warning.As(out leaderWarning),
                toolbar.Gap(12).Pad(8, 0, 0, 0).Height(ToolbarHeight),
                Row(
                        ArrowLane(IconButton(Symbols.Left, PrevPage).Named("PrevDeck").As(out prevArrow)),
                        Box(decksRoot).Size(deckWidth, UnitIcon.Height).Clipped(),
                        ArrowLane(IconButton(Symbols.Right, NextPage).Named("NextDeck").As(out nextArrow))
                    )
                    .Gap(2),
                unitIcon = UnitIcon.Build().Hidden(),
                UnitIcon.BuildEmpty().As(out noneIcon).Hidden(),
                PageMarker(Theme.Line).As(out otherPageMarker).Hidden()
            )
            .Pad(8)
            .Gap(6);
    }

    private CustomButton BuildSupporter()
    {
        // Shares its box with the supporter's card and is switched off once a supporter has been
        // chosen.
        var invitation = Card(
                Icon("friends", 56),
                Row(Mark(Symbols.Plus, 18), Label("DeckSelectLabel004").Bold()).Gap(4)
            )
            .CenterItems();
        return GlassPanel(
                Label("DeckSelectLabel003").Bold().Centered().Tinted(Theme.Sky).Height(ToolbarHeight),
                Box(supporterUnit = UnitIcon.Build(), invitation.Fill(-1).As(out supporterEmpty))
                    .Size(UnitIcon.Width, UnitIcon.Height)
            )
            .Pad(8)
            .Gap(6)
            .Named("SupporterSlot")
            .As(out supporterObject)
            .Tappable(OnOpenSupporter);
    }

    private RectTransform BuildOrders()
    {
        var search = Order(
            Tone.Hud,
            ChangeUser,
            Label("DeckSelectLabel005").Bold().Centered(),
            Pill(Icon("gold", 24), searchCostText = Number())
        );
        // The selection glow is a sibling behind the button and not a part of it, so it has to be
        // switched separately when the button cannot be used.
        decisionButton = Order(
            Tone.Primary,
            SelectEnd,
            Icon("attack", 56),
            ButtonLabel(Tone.Primary, "DeckSelectLabel006"),
            Pill(Icon("oil", 24), cost = Number())
        );
        return Column(
                search.Height(82).As(out searchUser),
                Box(Surface(Plates.Selection).Fill(-4).Blinking().As(out uiParticle), decisionButton.Fill()).Height(148)
            )
            .Width(140);

        static CustomButton Order(Tone tone, Action onClick, params Component[] content) =>
            FaceButton(tone, onClick, Column(content).Gap(2).CenterItems()).Pad(4, 0, 4, Tone.LipHeight);
    }
}

/*
 * Lays out the dialog that explains the match battle as a row of equal pages behind a clipped
 * window one page wide. BuildScene turns each entry of Pages into a panel through Page and hands
 * the strip to a DescriptionScroller, together with one lit star per page. The arrow buttons call
 * that scroller, so it has to exist before they do, and they are passed back to it afterwards.
 */
namespace Vardok.Client.View;

public sealed partial class AllianceBattleDescriptionView
{
    /// <summary>
    /// The viewport shows exactly one page, and the strip is this width times the number of pages:
    /// 4 × 700 = 2800.
    /// </summary>
    private const float PageWidth = 700;
    private const float PageHeight = 240;

    /// <summary>The icon, heading and text of each page, with what the text says in figures.</summary>
    private static readonly (string Icon, string Heading, string Body, object[] Args)[] Pages =
    [
        ("alliance", "AllianceBattle8101", "AllianceBattle8102", [SharedConfig.MatchBattleMinAllianceMember]),
        ("calendar", "AllianceBattle8103", "AllianceBattle8104", []),
        ("attack", "AllianceBattle8105", "AllianceBattle8106", []),
        ("support", "AllianceBattle8107", "AllianceBattle8108", []),
    ];

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<AllianceBattleDescriptionView>(view =>
        {
            // With no gap, page n starts at n × PageWidth, so the third page starts at 1400; a gap
            // would push later pages out of step with the step given to the scroller.
            var strip = Row([.. Pages.Select(Page)]).Gap(0).Size(PageWidth * Pages.Length, PageHeight).At(Anchor.Left);
            var viewport = Box(strip).Clipped().Size(PageWidth, PageHeight).Named("DescriptionPages");
            var indicators = Pages.Select(_ => Icon("star", 18).At(Anchor.Center)).ToArray();
            // Each lit star lies over an empty one in the same box, so the empty star is what
            // remains where the lit one is hidden.
            var dots = Row([.. indicators.Select(lit => Box(Icon("star_empty", 18).At(Anchor.Center), lit).Size(22))])
                .Gap(6)
                .Justify(Align.Center);
            view.scroller = DescriptionScroller.AddTo(
                viewport,
                strip,
                PageWidth,
                [.. indicators.Select(lit => lit.SceneObject)]
            );
            // The handlers are bound to view.scroller here, so this must follow the AddTo call
            // above.
            var left = IconButton(Symbols.Left, view.scroller.MoveLeft).Named("DescriptionLeft");
            var right = IconButton(Symbols.Right, view.scroller.MoveRight).Named("DescriptionRight");
            view.scroller.SetArrows(left.SceneObject, right.SceneObject);
            var body = Column(
                    Row(Box(left.At(Anchor.Center)).Size(48), viewport, Box(right.At(Anchor.Center)).Size(48))
                        .Gap(8)
                        .CenterItems(),
                    dots
                )
                .Gap(12);
            return Dialog(
                DialogSize.Large,
                Heading("AllianceBattle401"),
                CloseButton(view.OnClose),
                body,
                PrimaryButton(DialogText.Ok, view.OnClose).Named("DescriptionClose")
            );
        });

    private static RectTransform Page((string Icon, string Heading, string Body, object[] Args) page) =>
        Row(
                Box(Icon(page.Icon, 96).At(Anchor.Center)).On(Plates.Well).Size(160),
                Column(Heading(page.Heading).Tinted(Theme.Brass), Paragraph(page.Body).Args(page.Args).Wrapping())
                    .Gap(12)
                    .Grow()
            )
            .Pad(Theme.Padding * 2, Theme.Padding)
            .Gap(Theme.Padding * 2)
            .Items(Align.Center)
            .Size(PageWidth, PageHeight);
}

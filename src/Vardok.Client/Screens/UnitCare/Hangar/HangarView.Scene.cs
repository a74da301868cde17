/*
 * Builds the hangar's screen: backdrop, stock display, toolbar, tank list, header and a band for
 * popups. The three build helpers also assign the texts, buttons and list that the view's loading
 * and scrapping code uses, so a control removed here leaves its field null there. Button handlers
 * are bound during the build, while whether the factory and delete buttons can be pressed is
 * decided later from the player's data.
 */
using static Vardok.Client.UnitParts;

namespace Vardok.Client.View;

public sealed partial class HangarView
{
    /// <summary>
    /// Measured from the top of the screen, which leaves a gap of 10 under the header.
    /// </summary>
    private const float ToolbarTop = Theme.HeaderHeight + 10;
    private const float ToolbarHeight = 52;
    /// <summary>
    /// One cell's height plus padding above and below and 8 to spare; with a padding of 16, a cell
    /// of 212 would give 252.
    /// </summary>
    private const float ListHeight = VardokPanel.Height + 2 * Theme.Padding + 8;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<HangarView>(view =>
            Box(
                    Backdrop("Hangar"),
                    Solid(Theme.Ink.WithAlpha(0.2f)).Fill(),
                    view.BuildStock(),
                    view.BuildToolbar(),
                    view.BuildList(),
                    CommonHeader.Build(Heading(TextId.Hangar001), view.OnClose).Dock(Anchor.Top),
                    Box().Fill().Named("Popups").Set(popups => view.popupBand = popups.Transform)
                )
                .Fill()
                .With((ViewTransitionEffect _) => { })
        );

    /// <summary>The stock of every hangar together, large in the middle of the hall.</summary>
    private RectTransform BuildStock() =>
        GlassPanel(
                Row(
                        Icon("hangar", 72),
                        Column(
                                Caption(TextId.Hangar009),
                                storageCount = Label(TextId.Hangar005).Args(0, 0).Bold().FontSize(48)
                            )
                            .Gap(0)
                    )
                    .Gap(Theme.Padding),
                Paragraph(TextId.Hangar008).Muted().Width(420)
            )
            .Gap(8)
            .At(Anchor.Center, 0, 86)
            .Named("Stock");

    private RectTransform BuildToolbar() =>
        Row(
                factoryButton = TextButton(Tone.Secondary, "HomeLabel005", OnOpenFactory, "factory")
                    .Small()
                    .Named("Factory")
            )
            .On(Plates.Glass)
            .Pad(4)
            .Height(ToolbarHeight + 4)
            .At(Anchor.TopRight, Theme.Padding, ToolbarTop);

    private RectTransform BuildList()
    {
        vardokList = VardokList.Build(VardokPanel.Build());
        // Cancelling and rebuilding walk this content's children as tank cells, and a rebuild
        // destroys the active ones, so nothing else that should last belongs under it.
        vardokObjectRoot = vardokList.ScrollView.Content;
        bottom = BottomFrame.Build(
            [vardokList],
            searchable: false,
            deleteButton = TileButton("remove", TextId.Hangar007, OnConfirmDestroy, Tone.Danger, 96),
            TileButton("refresh", DialogText.Cancel, OnCancelButton, Tone.Secondary, 96)
        );
        return Box(bottom.Fill()).Height(ListHeight).Dock(Anchor.Bottom).Named("TankList");
    }
}

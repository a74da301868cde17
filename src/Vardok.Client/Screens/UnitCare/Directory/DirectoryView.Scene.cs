/*
 * Lays out the collection book and fills the view's fields with the parts that its other methods
 * switch and write to. BuildScene runs the builders in order: the two viewers, the toolbar and
 * pages of the book, the portrait zoom, then the close view, which needs the tank viewer's studio.
 * The book and the zoom share one canvas, while the close view has its own, so either canvas can
 * be hidden without the other. Templates stay in hidden boxes on the pages and are cloned when a
 * list is made.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View;

public sealed partial class DirectoryView
{
    private const float ToolbarTop = Theme.HeaderHeight + 12;
    /// <summary>
    /// The pages start below the toolbar row: the header's height, 12, one Theme.Target for the row
    /// and 12 more, which makes HeaderHeight + Target + 24.
    /// </summary>
    private const float PageTop = ToolbarTop + Theme.Target + 12;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<DirectoryView>(view =>
        {
            var viewer = VardokViewer.Build();
            view.vardokViewer = viewer.SceneObject;
            // The officer viewer is built before the pages because BuildOfficerPage wires it into
            // its tab; its callback opens the portrait zoom.
            var characterViewer = CharacterViewer.Build(view.SetZoomCharaImage);
            view.characterViewer = characterViewer.SceneObject;
            var book = Box(
                    Backdrop("Office"),
                    Surface(Plates.Scrim).Fill(),
                    view.BuildToolbar(),
                    Box(
                            view.BuildTankPage(),
                            view.BuildOfficerPage(characterViewer),
                            viewer.Fill().Hidden(),
                            characterViewer.Fill().Hidden()
                        )
                        .Fill(Theme.Padding, PageTop, Theme.Padding, Theme.Padding),
                    CommonHeader.Build(Heading(TextId.Directory001), view.Close).Dock(Anchor.Top)
                )
                .Fill()
                .Named("Main")
                .With((ViewTransitionEffect _) => { });
            // The zoom is a sibling of this group and not a child, so SetZoomCharaImage can hide
            // the book and still show the portrait.
            view.mainGroup = book.SceneObject;
            var zoom = view.BuildPortraitZoom();
            var canvas = OwnCanvas(book, zoom).Named("Book");
            view.uiCanvas = canvas.SceneObject;
            var closeView = view.BuildCloseView(viewer);
            // This has to follow BuildCloseView and the assignment of uiCanvas, since it copies
            // those fields as they are now; run earlier, it would hand over nulls.
            view.HandOverTheCloseView();
            view.vardokTabSet.GetComponent<VardokTab>()!.VardokViewer = view.vardokViewer;
            return [.. closeView, canvas];
        });

    private RectTransform BuildToolbar()
    {
        // Tab 0 is the tanks and any other index the officers, in the order of the two labels
        // below.
        tabGroup = TabHeader.Build(
            tab =>
            {
                if (tab == 0)
                    VardokListTabAction();
                else
                    MemberListTabAction();
            },
            TextId.Directory002,
            "DirectoryLabel001"
        );
        // The first button found under the header is kept as the tank tab. IsCharacterTab reads
        // its state to tell which page is open, so a button placed ahead of it would break that
        // test.
        vardokTab = tabGroup.GetComponentInChildren<CustomButton>()!;
        // The button starts disabled because a list is shown first and there is no viewer to
        // leave; BackButtonReady enables it.
        backButton = TextButton(Tone.Secondary, "DirectoryLabel002", Back, "back").Named("BackToList").Disabled();
        return Box(
                tabGroup.At(Anchor.TopLeft, Theme.Padding, ToolbarTop),
                backButton.At(Anchor.TopRight, Theme.Padding, ToolbarTop)
            )
            .Fill();
    }

    /// <summary>The arrows, flag and name of the shown country, with the count of what is collected at the right.</summary>
    private static RectTransform Pager(
        out NationalFlagIcon flag,
        out CustomText name,
        out CustomText count,
        out CustomButton prev,
        out CustomButton next,
        Action onPrev,
        Action onNext
    ) =>
        Row(
                prev = IconButton(Symbols.Left, onPrev).Named("PreviousCountry"),
                Row(
                        flag = FlagIcon(NationalFlagIcon.IconSizeType.W48H32).Set(icon => icon.IconType = CountryId.De),
                        name = Subheading()
                    )
                    .Gap(10)
                    .Justify(Align.Center)
                    .Width(300),
                next = IconButton(Symbols.Right, onNext).Named("NextCountry"),
                Spacer(),
                count = Label().Bold().Tinted(Theme.Brass)
            )
            .On(Plates.Glass)
            .Pad(6, 6, 16, 6)
            .Gap(8)
            .Height(Theme.Target + 12);

    /// <summary>
    /// Builds the tanks' page and keeps the containers that are filled later: vardokInfoGroup for
    /// the rows and rankImageGroup for the rank headings. The VardokTab added to the page gets the
    /// list, the flag, the arrows and the templates.
    /// </summary>
    private RectTransform BuildTankPage()
    {
        var list = ScrollList("DirectoryLabel004");
        vardokInfoGroup = list.Content;
        var columns = Row().Gap(0).Height(28);
        // The empty row of TypeWidth leaves room above the type column, so that the rank headings
        // start over the first tank slot.
        var headers = Row(Row().MinWidth(VardokInfo.TypeWidth).Height(28), columns)
            .On(Plates.Glass)
            .Pad(Theme.Unit, 0)
            .Gap(0)
            .Height(32);
        rankImageGroup = columns.Transform;
        rankImage = RankImage.Build(VardokInfo.SlotWidth);
        rankImage.Hidden();
        // Each template is hidden, and so is the box that holds them, so a clone placed in the
        // list has to be switched on by whoever makes it. The slots share SlotWidth with the rank
        // headings to keep the columns in line.
        var templates = (
            Row: VardokInfo.Build().Hidden(),
            Cell: VardokImageTransform.Build().Hidden(),
            Number: Row(Caption("DirectoryLabel003").Args(0).Bold().Muted())
                .Justify(Align.Center)
                .Size(VardokInfo.SlotWidth, 22)
                .MinWidth(VardokInfo.SlotWidth)
                .Hidden(),
            Arrow: Row(Mark(Symbols.Becomes, 22).Tinted(Theme.Brass))
                .Justify(Align.Center)
                .Size(VardokInfo.SlotWidth, 32)
                .MinWidth(VardokInfo.SlotWidth)
                .Hidden(),
            Dummy: Row().Size(VardokInfo.SlotWidth, 22).MinWidth(VardokInfo.SlotWidth).Hidden()
        );
        var pager = Pager(
            out vardokNationalFlag,
            out vardokCountryName,
            out vardokCountText,
            out var prev,
            out var next,
            BackButtonAction,
            ForwardButtonAction
        );
        var page = Column(
                pager,
                Column(headers, list.Grow()).Gap(4).Grow(),
                Box(rankImage, templates.Row, templates.Cell, templates.Number, templates.Arrow, templates.Dummy)
                    .Hidden()
            )
            .Gap(10)
            .Fill()
            .Named("Tanks");
        page.Add<VardokTab>().Wire(list, vardokNationalFlag, prev, next, templates);
        vardokTabSet = page.SceneObject;
        return page;
    }

    /// <summary>
    /// Mirrors the tank page for officers, with a grid in cells of MemberSet's size. The page
    /// starts hidden, and its arrows call the same two actions as the tanks' arrows, since Page
    /// works out which tab is open.
    /// </summary>
    private RectTransform BuildOfficerPage(CharacterViewer viewer)
    {
        var list = ScrollGrid(MemberSet.Width, MemberSet.Height, "DirectoryLabel005");
        memberGroup = list.Content;
        var template = MemberSet.Build().Hidden();
        var pager = Pager(
            out memberNationalFlag,
            out memberCountryName,
            out memberCountText,
            out var prev,
            out var next,
            BackButtonAction,
            ForwardButtonAction
        );
        var page = Column(pager, list.Grow(), Box(template).Hidden()).Gap(10).Fill().Named("Officers").Hidden();
        page.Add<MemberTabSet>().Wire(template, list, memberNationalFlag, prev, next, viewer);
        memberTabSet = page.SceneObject;
        return page;
    }

    /// <summary>The officer's portrait at its largest, over a veil.</summary>
    private RectTransform BuildPortraitZoom()
    {
        // The portrait stands at the bottom of a clipped box, so whatever reaches past the box is
        // cut off.
        zoomImage = CharacterImage.Build(CharacterImageSize.Large).Size(560, 700).At(Anchor.Bottom);
        var root = Box(
                Backdrop("Office"),
                Solid(Theme.Veil).Fill(),
                Box(zoomImage).Fill().Clipped(),
                CloseButton(ZoomCharaCloseButton).At(Anchor.TopRight, Theme.Padding, Theme.Padding)
            )
            .Fill()
            .Named("PortraitZoom")
            .Hidden();
        zoomView = root.SceneObject;
        return root;
    }

    /// <summary>The tank's close view: its render over the whole screen, turned and zoomed by the board over it.</summary>
    private Component[] BuildCloseView(VardokViewer viewer)
    {
        var back = Backdrop("Hangar").Named("CloseViewBackdrop").Hidden();
        var render = Picture().Set(image => image.Fit = ImageFit.Cover).Fill().Named("CloseView").Hidden();
        var board = Box().Fill().Named("CloseViewBoard");
        var gesture = board.Add<UIGesture>();
        // The viewer is already hidden when this runs, so the search has to include inactive
        // objects or the studio would not be found.
        var studio = viewer.GetComponentInChildren<VardokRenderCamera>(includeInactive: true)!;
        var orbit = board.Add<DirectoryVardokUI>();
        // Wire gives the orbit the studio's own holder and camera, so gestures on the board act on
        // the tank that the studio renders.
        orbit.Wire(studio.Placeholder, studio.RenderCamera);
        gesture.EventScale.Bind(orbit.OnScaling);
        gesture.EventMoveBegin.Bind(orbit.OnMoveBegin);
        gesture.EventMove.Bind(orbit.OnMoving);
        gesture.EventMoveEnd.Bind(orbit.OnMoveEnd);
        // The hint and the close button are held by the board itself, so they come and go with it
        // when ResetBack hides it.
        board.Holding(
            Row(Icon("move", 24), Caption("GarageLabel001"))
                .On(Plates.Glass)
                .Pad(12, 4)
                .Gap(8)
                .Height(36)
                .At(Anchor.Bottom, 0, Theme.Padding),
            CloseButton(orbit.ResetBack).At(Anchor.TopRight, Theme.Padding, Theme.Padding)
        );
        board.Hidden();
        (vardokBackImage, vardokRawImage, vardokUIBoard) = (back.SceneObject, render.SceneObject, board.SceneObject);
        // The board comes last, over the backdrop and the render, and fills the canvas to receive
        // the gestures. The three parts start hidden one by one, because they are switched singly
        // and not through the canvas.
        return [OwnCanvas(back, render, board).Named("CloseView")];
    }
}

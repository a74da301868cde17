using static Vardok.Client.CardParts;

namespace Vardok.Client.View;

public sealed partial class GarageView
{
    private const float PanelWidth = 420;
    private const float PanelTop = Theme.HeaderHeight + 10;
    private const float PanelHeight = 720 - PanelTop - BottomFrame.FrameHeight - 10;
    private const int PaintButtonCount = 6;

    /// <summary>The tank stands at half the scale of the map, so that the rig's distances frame it in the hall.</summary>
    private const float ShowroomScale = 0.5f;

    /// <summary>The garage's lens, for which the orbit's distances are made.</summary>
    private const float FieldOfView = 60;

    /// <summary>Close enough for the nearest zoom, which the map's near plane would cut.</summary>
    private const float NearPlane = 0.05f;

    /// <summary>Lamps high in front of the tank, a bright floor below and a cool fill: a car dealer's light.</summary>
    private static readonly Lighting Showroom = new(
        Vector3.Normalize(new Vector3(0.35f, -0.8f, -0.5f)),
        Sun: new Color(0.62f, 0.56f, 0.44f),
        SkyAmbient: new Color(0.6f, 0.64f, 0.72f),
        GroundAmbient: new Color(0.74f, 0.68f, 0.62f),
        ShadowTint: new Color(0.5f, 0.55f, 0.66f)
    );

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<GarageView>(view =>
        {
            view.showroom = new SceneObject("Showroom").Transform;
            view.showroom.LocalScale = new Vector3(ShowroomScale);
            view.UIBoard = view.BuildBoard().SceneObject;
            var canvas = OwnCanvas(
                view.BuildTools(),
                view.BuildPaintPanel(),
                view.BuildPipes(),
                BottomFrame.Build([view.vardokList = VardokList.Build()]).Dock(Anchor.Bottom),
                view.paintButton = TileButton("paint", TextId.Garage002, view.SlideOrder, Tone.Primary, 104)
                    .At(Anchor.BottomRight, Theme.Padding, BottomFrame.FrameHeight + Theme.Padding)
                    .Named("Paint"),
                CommonHeader.Build(Heading(TextId.Garage001), view.Close).Dock(Anchor.Top)
            );
            view.uiCanvas = canvas.Named("Interface").SceneObject;
            view.vardokObjGroup = view.vardokList.ScrollView.Content.SceneObject;
            return [view.showroom, view.UIBoard.Transform, canvas];
        });

    /// <summary>The whole screen takes drags and the wheel for the orbit, under the interface.</summary>
    private RectTransform BuildBoard()
    {
        var board = Box().Fill().Named("UIBoard");
        var gesture = board.Add<UIGesture>();
        var orbit = board.Add<GarageUI>();
        gesture.EventScale.Bind(orbit.OnScaling);
        gesture.EventMoveBegin.Bind(orbit.OnMoveBegin);
        gesture.EventMove.Bind(orbit.OnMoving);
        gesture.EventMoveEnd.Bind(orbit.OnMoveEnd);
        return board;
    }

    /// <summary>The tank's name at the top left and the view tools down the left, or down the right beside the panel.</summary>
    private RectTransform BuildTools()
    {
        var nameplate = Row(nationalFlag = FlagIcon(NationalFlagIcon.IconSizeType.W48H32), vardokName = Heading())
            .On(Plates.Glass)
            .Pad(14, 8)
            .Gap(12)
            .Size(420, 60)
            .At(Anchor.TopLeft, Theme.Padding, PanelTop)
            .Named("Nameplate");
        var left = Box(
                nameplate,
                ViewTools(UICanvasActiveLeft).At(Anchor.Left, Theme.Padding, 40),
                Row(Icon("move", 24), Caption("GarageLabel001"))
                    .On(Plates.Glass)
                    .Pad(12, 4)
                    .Gap(8)
                    .Height(36)
                    .At(Anchor.Bottom, 0, BottomFrame.FrameHeight + Theme.Padding)
            )
            .Fill()
            .Named("LeftGroup");
        leftGroup = left.SceneObject;
        // Up at the top on the right, clear of the paint button below.
        var right = ViewTools(UICanvasActiveRight)
            .At(Anchor.TopRight, Theme.Padding, PanelTop)
            .Named("RightZoom")
            .Hidden();
        rightZoom = right.SceneObject;
        return Box(left, right).Fill();
    }

    private RectTransform ViewTools(Action fullScreen) =>
        Column(
                IconButton(Symbols.Plus, OnZoomInAction, Tone.Hud).Named("ZoomIn"),
                IconButton(Symbols.Minus, OnZoomOutAction, Tone.Hud).Named("ZoomOut"),
                IconButton("rotate", OnRotateAction, Tone.Hud).Named("Rotate"),
                IconButton("eye", fullScreen, Tone.Hud).Named("FullScreen")
            )
            .Gap(Theme.Unit)
            .On(Plates.Glass)
            .Pad(6);

    private RectTransform BuildPaintPanel()
    {
        var buttons = Enumerable.Range(0, PaintButtonCount).Select(i => PaintButtonObj.Build(i, SetPaintOf)).ToArray();
        var grid = Grid(184, 88, buttons).Named("Paints");
        btnGroup = grid.SceneObject;
        paintContent = PaintContent.Build(
            Row(
                    vardokNationalFlag = FlagIcon(NationalFlagIcon.IconSizeType.W36H24),
                    vardokCountryName = Subheading().Grow(),
                    backButton = IconButton(Symbols.Left, SlideOrder).Named("PanelBack").Disabled()
                )
                .Gap(10)
                .Height(Theme.Target),
            Divider(),
            Caption(TextId.Garage005).Muted(),
            grid
        );
        root = paintContent.RectTransform;
        return root.Size(PanelWidth, PanelHeight).At(Anchor.TopLeft, -PanelWidth, PanelTop);
    }

    private void SetPaintOf(int index) => paintContent.SetOnClick(index);

    /// <summary>Brass pipes that clamp the panel once it is out.</summary>
    private RectTransform BuildPipes()
    {
        upPipe = Pipe().At(Anchor.TopLeft, 4, PanelTop - 7).Hidden().SceneObject;
        underPipe = Pipe().At(Anchor.TopLeft, 4, PanelTop + PanelHeight - 5).Hidden().SceneObject;
        return Box(upPipe.RectTransform!, underPipe.RectTransform!).Fill().Named("Pipes");

        static RectTransform Pipe() =>
            Box(
                    Surface(Plates.Gloss).Tinted(Theme.Brass.Darken(0.1f)).Size(PanelWidth + 12, 10).At(Anchor.Center),
                    Surface(Plates.Disc).Tinted(Theme.Brass).Size(18).At(Anchor.Left),
                    Surface(Plates.Disc).Tinted(Theme.Brass).Size(18).At(Anchor.Right)
                )
                .Size(PanelWidth + 30, 18)
                .Named("Pipe");
    }
}

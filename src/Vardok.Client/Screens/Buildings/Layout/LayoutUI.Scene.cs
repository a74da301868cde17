/*
 * Builds the layout editor's screen: the gesture surface over the map, the title, the cancel and
 * save buttons, the selection panel and the shelf bar. Build stores the widgets that LayoutUI
 * switches later and binds the buttons straight to its methods. Input on the map arrives through
 * GestureSurface, while PickOutline supplies the line that a rectangle pick draws in the scene.
 */
namespace Vardok.Client.View;

public sealed partial class LayoutUI
{
    /// <summary>
    /// Also lifts the selection panel clear of the shelf, as its bottom offset is 116 + 36 = 152.
    /// </summary>
    private const float ShelfHeight = 116;

    /// <summary>
    /// The entry template is built once here and cloned by AddKeep for each new shelf entry. The
    /// glow held by the multi-select button is captured so that UIMode can switch it.
    /// </summary>
    public static LayoutUI Build(HomeLayoutView view) =>
        Widget<LayoutUI>(ui =>
        {
            (ui.view, ui.selected, ui.entryTemplate) = (view, SelectedBuilding.Build(), KeepDraggableObject.Build());
            return Box(
                    ui.GestureSurface(),
                    ui.multiLine = PickOutline(),
                    GlassPanel(
                            Row(
                                    Icon("edit_layout", 44),
                                    Column(Subheading("HomeLayoutLabel001"), Caption("HomeLayoutLabel002")).Gap(0)
                                )
                                .Gap(12)
                        )
                        .At(Anchor.TopLeft, Theme.Padding, Theme.Padding),
                    Row(
                            SecondaryButton(DialogText.Cancel, ui.CancelLayout).BackKey(),
                            ui.saveButton = PrimaryButton("HomeLayoutLabel003", ui.SaveLayout)
                        )
                        .Gap(12)
                        .At(Anchor.TopRight, Theme.Padding, Theme.Padding),
                    ui.layoutBuildingInfo = LayoutBuildingInfo
                        .Build(ui)
                        .At(Anchor.BottomRight, Theme.Padding, ShelfHeight + 36),
                    BottomBar(
                            ui.keepList = Scrolling<KeepList>(Axis.Horizontal, Row(), "HomeLayoutLabel004")
                                .Height(ShelfHeight)
                                .Grow(),
                            TileButton("store", "HomeLayoutLabel005", ui.AllKeep, size: 100),
                            ui.multiSelectButton = TileButton(
                                    "select_area",
                                    "HomeLayoutLabel006",
                                    ui.MultiSelect,
                                    size: 100
                                )
                                .Holding(SelectionFrame().Blinking().Hidden().As(out ui.multiSelectGlow))
                        )
                        .Dock(Anchor.Bottom)
                )
                .Fill()
                .Named(nameof(LayoutUI));
        });

    /// <summary>
    /// Five points close the rectangle, four corners and the first again, which is the count
    /// PickRectangle passes to SetPositions. The line stays hidden until OnMoveBegin runs in
    /// LayoutMulti mode.
    /// </summary>
    private static LineRenderer PickOutline()
    {
        var line = new SceneObject("PickOutline") { Layer = LayerHelper.Front2Layer }.AddComponent<LineRenderer>();
        line.Material = Material.Overlay("PickOutline", Theme.Paper);
        (line.PositionCount, line.StartWidth, line.EndWidth) = (5, 0.05f, 0.05f);
        return line.Hidden();
    }

    /// <summary>
    /// The three move handlers are also called by a drag from the shelf, so a change to them
    /// affects both routes.
    /// </summary>
    private UIGesture GestureSurface() =>
        Box()
            .Named("MapSurface")
            .Add<UIGesture>(gesture =>
            {
                gesture.EventTap.Bind(OnTap);
                gesture.EventMoveBegin.Bind(OnMoveBegin);
                gesture.EventMove.Bind(OnMoving);
                gesture.EventMoveEnd.Bind(OnMoveEnd);
                gesture.EventScale.Bind(OnScalingMap);
            });
}

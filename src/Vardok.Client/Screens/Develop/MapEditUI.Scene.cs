/*
 * Builds the map's input layer: a box that fills its parent, holding an equally large surface
 * whose gesture component passes input to the widget's own handlers. A drag arrives as begin, move
 * and end, while scaling has a handler to itself.
 */
namespace Vardok.Client;

public sealed partial class MapEditUI
{
    /// <summary>A surface over the whole screen that pans and zooms the map.</summary>
    public static MapEditUI Build() =>
        Widget<MapEditUI>(ui =>
            Box(
                    Box()
                        .Fill()
                        .Named("Surface")
                        .Add<UIGesture>(gesture =>
                        {
                            gesture.EventMoveBegin.Bind(ui.OnMoveBeginMap);
                            gesture.EventMove.Bind(ui.OnMovingMap);
                            gesture.EventMoveEnd.Bind(ui.OnMoveEndMap);
                            gesture.EventScale.Bind(ui.OnScalingMap);
                        })
                )
                .Fill()
                .Named(nameof(MapEditUI))
        );
}

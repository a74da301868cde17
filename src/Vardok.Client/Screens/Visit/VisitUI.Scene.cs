/*
 * Builds the canvas that takes a visit's gestures and binds tap, move and scale to the handlers of
 * the VisitUI on it.
 */
namespace Vardok.Client;

public sealed partial class VisitUI
{
    /// <summary>A surface over the whole screen that pans, zooms and takes taps on the map.</summary>
    public static VisitUI Build(View.VisitView view)
    {
        var surface = OwnCanvas().Blocking().Named(nameof(VisitUI));
        var ui = surface.Add<VisitUI>(added =>
            (added.view, added.rangeTemplate) = (view, AttackRange.Build().Hidden())
        );
        // The hidden template stays below the surface; DisplayRange clones it for each range
        // shown.
        ui.rangeTemplate.Transform.SetParent(surface.Transform, keepWorldPlacement: false);
        var gesture = surface.Add<UIGesture>();
        gesture.EventTap.Bind(ui.OnTap);
        gesture.EventMoveBegin.Bind(ui.OnMoveBeginMap);
        gesture.EventMove.Bind(ui.OnMovingMap);
        gesture.EventMoveEnd.Bind(ui.OnMoveEndMap);
        gesture.EventScale.Bind(ui.OnScalingMap);
        return ui;
    }
}

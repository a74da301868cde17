/*
 * Assembles the widget tree for the holdings panel: Build makes six elements, lets the caller's
 * function lay out their gauges, and attaches the cache handler and web receiver that OnFirstFrame
 * looks up. The controls placed in each column are also kept in its ResourceGaugeElement, through
 * which later values are written.
 */
namespace Vardok.Client;

public sealed partial class ResourceGauge
{
    /// <summary>Builds the six elements and has the screen arrange them: gold, oil, metal, gifts, rings, rare stones.</summary>
    public static ResourceGauge Build(Func<Gauge[], Component> arrange) =>
        Widget<ResourceGauge>(panel =>
        {
            // The order must follow the bits of GaugeType, since GetGauge turns a flag into an
            // index here: Gift is 8, so index 3.
            panel.gauges =
            [
                Stored("gold", Theme.Gold),
                Stored("oil", Theme.Oil),
                Stored("metal", Theme.Metal),
                Stored("gift", Theme.Gift),
                Counted("ring"),
                Counted("rarestone"),
            ];
            return arrange(Array.ConvertAll(panel.gauges, element => element.Gauge))
                .With(out StructCacheHandler _)
                .With(out WebAPIReceiver _);
        });

    /// <summary>A holding with a storage limit: its figure and limit over a bar.</summary>
    private static ResourceGaugeElement Stored(string icon, Color color)
    {
        var element = new ResourceGaugeElement
        {
            Value = Number(),
            MaxValue = Caption("ResourceGaugeLabel001").Args(0),
            Icon = Kit.Icon(icon, 44),
        };
        var bar = BarSlider(color, 1).On(Plates.Track).Height(9);
        element.Gauge = Column(
                Row(Spacer(), element.Value, element.MaxValue).Gap(4),
                bar,
                element.Icon.At(Anchor.Left, -12)
            )
            .On(Plates.Glass)
            .Pad(36, 2, 10, 6)
            .Gap(0)
            .Size(212, 42)
            .Named(icon)
            .Add<Gauge>(gauge => gauge.SetBars(bar));
        return element;
    }

    /// <summary>A holding with no limit worth showing.</summary>
    private static ResourceGaugeElement Counted(string icon)
    {
        // The limit text and bar are hidden, not left out, because Set still writes a maximum and
        // a value to them.
        var element = Stored(icon, Theme.Stone);
        element.MaxValue.Hidden();
        element.Gauge.GaugeValues[0].Slider.Hidden();
        element.Gauge.Size(128, 34).Pad(36, 0, 10, 0).Justify(Align.Center);
        element.Icon.Size(40);
        return element;
    }
}

namespace Vardok.Client;

public sealed partial class Gauge
{
    public const string AssetName = "Common/UIPrefab/BaseGauge.prefab";
    public const string TextAssetName = "Common/UIPrefab/BaseGaugeText.prefab";

    /// <summary>A small gauge that floats over something on the map.</summary>
    public static Gauge CreateWorldGauge(Transform target)
    {
        var gauge = LoadedTemplate.Instantiate<Gauge>(AssetName, LayerHelper.GetWorldCanvas().Transform);
        gauge.SceneObject.AddComponent<Billboard>().CardinalTransform = target;
        return gauge;
    }

    /// <summary>Puts a line of text, such as a countdown, over a world gauge.</summary>
    public static CustomText AddText(Gauge gauge) =>
        LoadedTemplate.Instantiate<CustomText>(TextAssetName, gauge.Transform);

    [Builds(AssetName)]
    internal static Gauge BuildWorldGauge() => Bar(Theme.Go, 11).Width(64);

    [Builds(TextAssetName)]
    internal static CustomText BuildWorldText() => Label().Bold().Centered().OverFill().At(Anchor.Bottom, 0, 12);
}

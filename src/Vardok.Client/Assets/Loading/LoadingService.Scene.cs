namespace Vardok.Client;

public sealed partial class LoadingService
{
    /// <summary>The many waits of a few frames pass before the indicator appears, so that it doesn't flicker.</summary>
    private const float IndicatorDelaySec = 0.3f;

    internal static SceneObject Build() =>
        GameScene.Service<LoadingService>(service =>
            Overlay
                .Canvas(Overlay.Order.Indicator, service.Transform)
                .Holding(
                    service.shortLoading = Box(Spinner(32).At(Anchor.Center))
                        .On(Plates.Pill)
                        .Size(52)
                        .At(Anchor.BottomRight, 20, 20)
                        .FadesIn(IndicatorDelaySec)
                        .Named("ShortLoading")
                        .Hidden()
                )
        );
}

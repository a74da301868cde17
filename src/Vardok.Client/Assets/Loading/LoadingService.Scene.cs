namespace Vardok.Client;

public sealed partial class LoadingService
{
    private const float IndicatorSize = 52;
    private const float IndicatorMargin = 20;

    private static readonly Plate IndicatorDisc = new(Color.Rgb(0x14201C, 0.8f), Plate.Round);
    private static readonly Symbol IndicatorArc = new("M12 4 A8 8 0 1 1 4 12", strokeWidth: 3);

    internal static SceneObject Build() =>
        GameScene.Service<LoadingService>(service => service.shortLoading = BuildIndicator(service.Transform));

    private static Transform BuildIndicator(Transform parent)
    {
        var root = SceneObject.WithRect("ShortLoading", parent);
        root.Layer = Layers.UI;
        root.AddComponent<Canvas>(canvas =>
            (canvas.SortingLayer, canvas.SortingOrder) = (SortingLayer.Modal, (int)Overlay.Order.Indicator)
        );
        var group = root.AddComponent<CanvasGroup>(faded => faded.Alpha = 0);

        var disc = SceneObject.WithRect("Disc", root.Transform).RectTransform;
        disc.AnchorMin = disc.AnchorMax = disc.Pivot = new(1, 0);
        disc.AnchoredPosition = new(-IndicatorMargin, IndicatorMargin);
        disc.SizeDelta = new(IndicatorSize);
        disc.SceneObject.AddComponent<Image>(image => image.Sprite = IndicatorDisc);

        var arc = SceneObject.WithRect("Arc", disc).RectTransform;
        arc.FillParent(8);
        arc.SceneObject.AddComponent<Image>(image => (image.Sprite, image.Color) = (IndicatorArc, Color.Rgb(0xE5B549)));

        // It stays invisible at first, so that the many waits of a few frames don't make it flicker.
        var spin = new Clip().Spin(arc, Ease.Linear, (0, 0), (0.8f, -360)).Loop();
        var animator = root.AddComponent<Animator>();
        animator.AddState(
            "Appear",
            new Clip().Value(alpha => group.Alpha = alpha, Ease.Linear, (0, 0), (0.3f, 0), (0.45f, 1))
        );
        arc.SceneObject.AddComponent<Animator>().AddState("Spin", spin);
        root.SetActive(false);
        return root.Transform;
    }
}

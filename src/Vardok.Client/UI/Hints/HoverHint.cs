namespace Vardok.Client;

/// <summary>Names what the mouse rests on, in a one-line tip beside it, for figures and icons that carry no words.</summary>
public sealed class HoverHint : CachedBehaviour, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>How long the mouse rests before the tip shows, so that passing over a row shows nothing.</summary>
    public const float RestSeconds = 0.35f;

    private const float Gap = 6;

    private SceneObject? tip;
    private CustomText? tipText;
    private Routine? showing;
    private object[] arguments = [];

    public string? TextId { get; private set; }

    public bool IsShown => tip is { ActiveSelf: true };

    /// <summary>What the tip says; an empty id shows none.</summary>
    public void SetText(string? textId, params object[] parameters)
    {
        (TextId, arguments) = (textId, parameters);
        if (IsShown)
            Show();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (showing is not null)
            StopRoutine(showing);
        showing = StartRoutine(ShowAfterRest());
    }

    public void OnPointerExit(PointerEvent pointer) => Hide();

    protected override void OnDisabled() => Hide();

    private IEnumerator ShowAfterRest()
    {
        yield return Wait.RealSeconds(RestSeconds);
        showing = null;
        Show();
    }

    private void Show()
    {
        if (string.IsNullOrEmpty(TextId))
            return;
        tip ??= BuildTip();
        tipText!.SetTextId(TextId, arguments);
        tip.SetActive(true);
        Place(tip.RectTransform);
    }

    private void Hide()
    {
        if (showing is not null)
            StopRoutine(showing);
        showing = null;
        if (tip is not null)
            tip.SetActive(false);
    }

    /// <summary>A canvas of its own draws the tip above its neighbours and outside any list's clipping.</summary>
    private SceneObject BuildTip()
    {
        var root = Row(tipText = Caption().Tinted(Theme.Paper).Named("HintText"))
            .On(Plates.Panel)
            .Pad(12, 6)
            .Named("Hint")
            .At(Anchor.Center)
            .RectTransform;
        root.Transform.SetParent(Transform, keepWorldPlacement: false);
        var canvas = RectTransform.GetComponentInParent<Canvas>()?.Root;
        root.SceneObject.AddComponent<Canvas>(own =>
            (own.OverrideSorting, own.SortingLayer, own.SortingOrder) = (
                true,
                canvas?.SortingLayer ?? default,
                short.MaxValue
            )
        );
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        return root.SceneObject;
    }

    /// <summary>Below what it names, or above it in the lower half of the screen, and never past the screen's edges.</summary>
    private void Place(RectTransform rect)
    {
        var middle = new Vector2(0.5f);
        rect.Place(middle, middle, middle, Vector2.Zero, Vector2.Zero);
        Layout.Settle();

        var own = RectTransform.WorldRect;
        var size = rect.Size;
        var half = Screen.Extent / 2;
        var above = own.Center.Y < 0;
        var x = Math.Clamp(own.Center.X, -half.X + size.X / 2 + Gap, half.X - size.X / 2 - Gap);
        var y = above ? own.YMax + Gap + size.Y / 2 : own.YMin - Gap - size.Y / 2;
        rect.Position = new Vector3(x, y, 0);
    }
}

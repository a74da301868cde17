namespace Vardok.Client;

public static partial class Kit
{
    /// <summary>The root of a screen: its component and a canvas that is sorted with the stack and takes input.</summary>
    public static SceneObject ScreenOf<TView>(Func<TView, Component?[]> content)
        where TView : ViewBase, new()
    {
        var root = Node(typeof(TView).Name).Size(Screen.Reference.X, Screen.Reference.Y);
        var view = root.Add<TView>();
        Sorted(root).Add<CanvasInitializer>();
        return root.Holding(content(view)).SceneObject;
    }

    public static SceneObject ScreenOf<TView>(Func<TView, Component> content)
        where TView : ViewBase, new() => ScreenOf<TView>(view => [content(view)]);

    /// <summary>Builds a part and puts a new component on its root; while it is built, the component has no object yet.</summary>
    public static T Widget<T>(Func<T, Component> build)
        where T : Component, new()
    {
        var widget = new T();
        return build(widget).SceneObject.Adopt(widget);
    }

    /// <summary>A layer that fills its parent and is sorted, and switched on and off for input, by itself.</summary>
    public static Canvas OwnCanvas(params Component?[] children) => Sorted(Box(children).Fill().Named("Canvas"));

    /// <summary>
    /// The reference screen along the top of a taller one, for parts placed from the middle of a 16:9 screen that
    /// must keep their distance from its top.
    /// </summary>
    public static RectTransform TopFrame(params Component?[] children) =>
        Box(children).Size(Screen.Reference.X, Screen.Reference.Y).At(Anchor.Top).Named("TopFrame");

    /// <summary>A screen that hides the map: a backdrop, a header, the body and perhaps a strip along the bottom.</summary>
    public static RectTransform FullScreen(
        string? backdrop,
        Component header,
        Component body,
        Component? bottom = null
    ) =>
        Column(Backdrop(backdrop), header, Column(body.Grow()).Pad(Theme.Padding).Grow(), bottom)
            .Gap(0)
            .Fill()
            .Named("FullScreen")
            .With((ViewTransitionEffect _) => { });

    /// <summary>The top of a full screen: the way back, the title, and at the right what the player holds.</summary>
    public static RectTransform HeaderBar(CustomButton? back, CustomText title, params Component?[] right) =>
        Row([back, Ornament(), title, Spacer(), .. right, Solid(Theme.Brass).Height(2).Dock(Anchor.Bottom)])
            .On(Plates.Strip)
            .Blocking()
            .Pad(Theme.Padding, 0, Theme.Padding, 2)
            .Gap(14)
            .Height(Theme.HeaderHeight)
            .Named("Header");

    /// <summary>The strip along the bottom of a full screen, for the list of units and the main action.</summary>
    public static RectTransform BottomBar(params Component?[] children) =>
        Row([.. children, Solid(Theme.Line).Height(1).Dock(Anchor.Top)])
            .On(Plates.Strip)
            .Blocking()
            .Pad(Theme.Padding, 12)
            .Gap(12)
            .Named("BottomBar");

    /// <summary>A window over a veil, animated with its screen. The cross, when shown, also answers a tap on the veil.</summary>
    public static PopupMiddle Dialog(
        DialogSize size,
        CustomText title,
        CustomButton? close,
        Component body,
        params Component?[] buttons
    ) => Popup(Window(size, title, close, body, buttons), close);

    /// <summary>A dialog's window alone, with no veil and no animation.</summary>
    public static RectTransform Window(
        DialogSize size,
        CustomText title,
        CustomButton? close,
        Component body,
        params Component?[] buttons
    )
    {
        var (width, height) = size switch
        {
            DialogSize.Small => (480, 0),
            DialogSize.Medium => (640, 0),
            DialogSize.Large => (840, 0),
            DialogSize.Tall => (840, 640),
            _ => (1160, 664),
        };
        var titleBar = Row(Ornament(), title.Grow(), close)
            .On(Plates.TitleBar)
            .Pad(20, 0, 10, 0)
            .Gap(12)
            .Height(Theme.HeaderHeight)
            .Named("TitleBar");
        var footer =
            buttons.Length == 0
                ? null
                : Row(buttons).On(Plates.Footer).Pad(20, 0).Gap(12).Height(84).Justify(Align.End).Named("Footer");
        var middle = Column(body.Grow()).Pad(height == 0 ? 24 : Theme.Padding).Grow().Named("Body");
        return Column(titleBar, Solid(Theme.Brass).Height(2), middle, footer)
            .On(Plates.Window)
            .Blocking()
            .Pad(1)
            .Gap(0)
            .Size(width, height)
            .MaxHeight(Screen.Reference.Y - 2 * Theme.Padding)
            .Named("Window");
    }

    /// <summary>Puts a veil behind any part and gives both the "Open" and "Close" animations.</summary>
    public static PopupMiddle Popup(Component window, CustomButton? close = null)
    {
        var veil = Solid(Theme.Veil).Fill().Blocking().Named("Veil").Add<PopupBackground>();
        if (close is not null)
            veil.OnClick.Bind(() =>
            {
                if (close is { IsActiveAndEnabled: true, IsInteractable: true })
                    close.OnClick.Invoke();
            });

        // The back key ends here, rather than closing the screen below.
        veil.Add<BackButtonHandler>().BackEvent.Bind(WiredByCode);
        return Zooming(window, veil);
    }

    /// <summary>Gives a part the "Open" and "Close" animations of a popup; what lies behind it only fades.</summary>
    public static PopupMiddle Zooming(Component window, Component? behind = null)
    {
        var root = Box(behind, window).Fill().Named("Popup").With(out CanvasGroup group).With(out Animator animator);
        animator.UseUnscaledTime = true;
        animator.AddState("Open", Zoom(Theme.MotionSeconds, Ease.OutBack, (0, 0.88f), (1, 1))).With<StateEndTrigger>();
        animator.AddState("Close", Zoom(0.15f, Ease.InQuad, (1, 1), (0, 0.94f))).With<StateEndTrigger>();
        return root.Add<PopupMiddle>();

        Clip Zoom(float seconds, Ease ease, (float Alpha, float Scale) from, (float Alpha, float Scale) to) =>
            new Clip()
                .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, from.Alpha), (seconds, to.Alpha))
                .Scale(window.Transform, ease, (0, from.Scale), (seconds, to.Scale));
    }

    private static Image Ornament() => Mark(Symbols.Stripes, 22).Tinted(Theme.Brass).Named("Ornament");

    private static Canvas Sorted(RectTransform root) =>
        root.Add<Canvas>(canvas => canvas.OverrideSorting = true)
            .With((Raycaster _) => { })
            .With((SortableCanvas _) => { });
}

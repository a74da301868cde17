namespace Vardok.Client;

/// <summary>
/// A pointer that lifts what it points at above the tutorial's dark click area, so that only that works, and puts it
/// back afterwards where it was, listeners and all; an invisible copy holds its place in the screen meanwhile.
/// </summary>
public sealed partial class TutorialArrow : CachedBehaviour
{
    private Selectable? waitBehaviour;

    /// <summary>Where a lifted interface element hangs while it waits, above the click area.</summary>
    public Transform ButtonRoot { get; set; } = null!;

    public bool Visible
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    /// <summary>Lifts an interface element while the wait runs.</summary>
    public IEnumerator WaitClickButton(Func<IEnumerator> wait, SceneObject target, Transform targetTransform)
    {
        var lifted = target.RectTransform;
        var (anchoredPosition, anchorMax, anchorMin, pivot, wanted) = (
            lifted.AnchoredPosition,
            lifted.AnchorMax,
            lifted.AnchorMin,
            lifted.Pivot,
            lifted.WantedSize
        );
        var size = lifted.Size;
        var aim = targetTransform as RectTransform ?? lifted;
        var copy = PlaceHolder(target);

        lifted.SetParent(ButtonRoot);
        var stand = copy.RectTransform;
        stand.Size = size;
        (stand.AnchorMax, stand.AnchorMin, stand.Pivot, stand.AnchoredPosition) = (
            anchorMax,
            anchorMin,
            pivot,
            anchoredPosition
        );
        Conceal(copy);
        LiftOver(lifted, stand, aim);
        var pointed = waitBehaviour?.TargetGraphic?.RectTransform ?? aim;
        var toldFor = Screen.Size;
        LogTarget(target.Name, pointed.ScreenCenter);
        Vector2? lastSeen = null;
        Action follow = () =>
        {
            Follow(lifted, stand, aim);
            if (!Exists(pointed))
                return;
            // Once the target stands still again in a screen of another size, the log hears where it has gone, whether
            // the arrow had to carry it there or it went with what holds the arrow; one who clicks where it says has
            // nothing new to click for a list that only settled.
            var seen = pointed.ScreenCenter;
            if (Screen.Size != toldFor && seen == lastSeen)
            {
                toldFor = Screen.Size;
                LogTarget(target.Name, seen);
            }
            lastSeen = seen;
        };

        Layout.Settled += follow;
        try
        {
            yield return wait();
        }
        finally
        {
            Layout.Settled -= follow;
            if (BothStand(target, copy))
            {
                lifted.SetParent(copy.Transform.Parent);
                lifted.SizeDelta = wanted;
                (lifted.AnchorMax, lifted.AnchorMin, lifted.Pivot, lifted.AnchoredPosition) = (
                    anchorMax,
                    anchorMin,
                    pivot,
                    anchoredPosition
                );
                lifted.SiblingIndex = copy.Transform.SiblingIndex;
                copy.Destroy();
            }
        }
    }

    /// <summary>Lifts an interface element until the control is pressed.</summary>
    public IEnumerator WaitClickButton(
        Selectable selectable,
        SceneObject? target = null,
        Transform? targetTransform = null
    ) => UntilPressed(selectable, target, targetTransform, WaitClickButton);

    /// <summary>Draws an object of the scene on the tutorial's layer while the wait runs; it stays where it stands.</summary>
    public IEnumerator WaitClickButton3D(Func<IEnumerator> wait, SceneObject target, Transform targetTransform)
    {
        var point = targetTransform.Position;
        var place = target.Transform.Position;
        var copy = PlaceHolder(target);
        var screen = GetComponentInParent<ViewBase>();
        target.Transform.SetParent(screen?.Transform ?? target.Transform.Parent);

        var canvases = target
            .GetComponentsInChildren<Canvas>()
            .ToDictionary(canvas => canvas, canvas => canvas.SortingLayer);
        foreach (var canvas in canvases.Keys)
            canvas.SortingLayer = SortingLayer.Tutorial;
        var renderers = target
            .GetComponentsInChildren<Renderer>()
            .ToDictionary(renderer => renderer, renderer => renderer.SortingLayer);
        foreach (var renderer in renderers.Keys)
            renderer.SortingLayer = SortingLayer.Tutorial;
        copy.Transform.Position = place;
        Conceal(copy);
        Transform.Position = point;
        LogTarget(target.Name, point);

        try
        {
            yield return wait();
        }
        finally
        {
            if (BothStand(target, copy))
            {
                target.Transform.SetParent(copy.Transform.Parent);
                target.Transform.Position = place;
                target.Transform.SiblingIndex = copy.Transform.SiblingIndex;
                foreach (var (canvas, layer) in canvases)
                    canvas.SortingLayer = layer;
                foreach (var (renderer, layer) in renderers)
                    renderer.SortingLayer = layer;
                copy.Destroy();
            }
        }
    }

    /// <summary>Draws an object of the scene on the tutorial's layer until the control is pressed.</summary>
    public IEnumerator WaitClickButton3D(
        Selectable selectable,
        SceneObject? target = null,
        Transform? targetTransform = null
    ) => UntilPressed(selectable, target, targetTransform, WaitClickButton3D);

    /// <summary>Shows the control (or the given target, aimed at the given point) in the way given until it is pressed;
    /// the target is the control itself and the arrow points at its picture unless told otherwise.</summary>
    private IEnumerator UntilPressed(
        Selectable selectable,
        SceneObject? target,
        Transform? targetTransform,
        Func<Func<IEnumerator>, SceneObject, Transform, IEnumerator> show
    ) =>
        WhilePressAwaited(
            selectable,
            show(
                WaitClick,
                target ?? selectable.SceneObject,
                targetTransform ?? selectable.TargetGraphic?.Transform ?? selectable.Transform
            )
        );

    /// <summary>
    /// Tells the debug log where on the window a step has the player click, in pixels from its top left, for one who
    /// plays the tutorial from outside or wonders why a click there does nothing.
    /// </summary>
    public static void LogTarget(string name, Vector2 screenPoint) =>
        Log.Info($"Tutorial points at {name}: {screenPoint.X:0}, {Screen.Height - screenPoint.Y:0}");

    /// <summary>The same for a point of the world, where the main camera shows it.</summary>
    public static void LogTarget(string name, Vector3 worldPoint)
    {
        if (Camera.Main is { } camera)
            LogTarget(name, camera.WorldToScreenPoint(worldPoint).AsVector2());
    }

    /// <summary>
    /// Lays a lifted element over the copy that holds its place, and the arrow over what it points at, so that its
    /// picture, drawn above its top edge, points down at the part that is pressed.
    /// </summary>
    private void LiftOver(RectTransform lifted, RectTransform stand, RectTransform aim)
    {
        LayOver(lifted, stand);
        // The arrow carries the lifted element, and what it points at is most often a part of that element.
        LayOver(RectTransform, aim);
        LayOver(lifted, stand);
    }

    /// <summary>
    /// Lays the lifted element and the arrow again once layout has moved the copy while the lift waits, as a change of
    /// the screen's size does to a row anchored at its edge, or a list that scrolls does to its cells.
    /// </summary>
    private void Follow(RectTransform lifted, RectTransform stand, RectTransform aim)
    {
        if (Exists(lifted) && Exists(stand) && Exists(aim) && !(IsOver(lifted, stand) && IsOver(RectTransform, aim)))
            LiftOver(lifted, stand, aim);
    }

    /// <summary>
    /// Lays one element over another, wherever the two hang, by their centres: a part pivoted at a corner lands on its
    /// own place all the same.
    /// </summary>
    public static void LayOver(RectTransform part, RectTransform place)
    {
        (part.Pivot, part.AnchorMin, part.AnchorMax) = (new(0.5f), new(0.5f), new(0.5f));
        part.Size = place.Size;
        part.Position = CentreOf(place);
    }

    /// <summary>Whether an element lies over another already, to within what the arithmetic of placing it leaves.</summary>
    private static bool IsOver(RectTransform part, RectTransform place) =>
        Vector3.Distance(CentreOf(part), CentreOf(place)) < 0.01f && Vector2.Distance(part.Size, place.Size) < 0.01f;

    private static Vector3 CentreOf(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }

    /// <summary>A copy in the target's place, taken out of every group so that it disturbs neither the group nor the screen.</summary>
    private static SceneObject PlaceHolder(SceneObject target)
    {
        var copy = SceneObjectHelper.Instantiate(target, target.Transform.Parent);
        copy.Name = target.Name + "(Place)";
        copy.Transform.SiblingIndex = target.Transform.SiblingIndex;
        foreach (var toggle in copy.GetComponentsInChildren<Toggle>(includeInactive: true))
            toggle.Group = null;
        foreach (var control in copy.GetComponentsInChildren<Selectable>(includeInactive: true))
            control.Enabled = false;
        return copy;
    }

    private static void Conceal(SceneObject copy)
    {
        foreach (var graphic in copy.GetComponentsInChildren<Graphic>())
            graphic.Enabled = false;
        foreach (var renderer in copy.GetComponentsInChildren<Renderer>())
            renderer.Enabled = false;
    }

    /// <summary>Whether the target and its place holder both stand still; when either has gone, so does the other.</summary>
    private static bool BothStand(SceneObject target, SceneObject copy)
    {
        if (Exists(target) && Exists(copy))
            return true;
        if (Exists(copy))
            copy.Destroy();
        if (Exists(target))
            target.Destroy();
        return false;
    }

    private IEnumerator WhilePressAwaited(Selectable selectable, IEnumerator lift)
    {
        waitBehaviour = selectable;
        try
        {
            yield return lift;
        }
        finally
        {
            waitBehaviour = null;
        }
    }

    /// <summary>Waits for a press of the awaited control; for none, or a control that is not pressed, it ends at once.</summary>
    private IEnumerator WaitClick()
    {
        var pressed = false;
        void Press() => pressed = true;
        void Change(bool _) => pressed = true;
        switch (waitBehaviour)
        {
            case Button button:
                button.OnClick.AddListener(Press);
                try
                {
                    yield return TutorialWaits.Until(() => pressed);
                }
                finally
                {
                    button.OnClick.RemoveListener(Press);
                }
                break;
            case Toggle toggle:
                toggle.OnValueChanged.AddListener(Change);
                try
                {
                    yield return TutorialWaits.Until(() => pressed);
                }
                finally
                {
                    toggle.OnValueChanged.RemoveListener(Change);
                }
                break;
        }
    }
}

namespace Vardok.Client;

/// <summary>What a step waits on: a click, a guide text read, a pointed-at control pressed, a marked rectangle seen.</summary>
public abstract partial class TutorialObject<T>
{
    /// <summary>Waits for the next click on the click area; a click made before the wait began does not count.</summary>
    public IEnumerator WaitClick()
    {
        ClickEnable = true;
        var clicked = false;
        void Mark() => clicked = true;
        ClickEvent.AddListener(Mark);
        while (!clicked)
            yield return null;
        ClickEvent.RemoveListener(Mark);
    }

    /// <summary>Shows the guide's text until the player clicks, then hides the balloon.</summary>
    public IEnumerator WaitGuideMessage(string textId, params object[] parameters)
    {
        yield return WaitGuideMessageKeep(textId, parameters);
        Guide.Visible = false;
    }

    /// <summary>Shows the guide's text until the player clicks; the balloon stays for the next step.</summary>
    /// <remarks>
    /// She speaks only once her screen stands and takes input: while it is still being put up, its loading screen or
    /// the fade lies over her balloon, and the blocker under them would take the click meant for her.
    /// </remarks>
    public IEnumerator WaitGuideMessageKeep(string textId, params object[] parameters)
    {
        while (!IsScreenStanding)
            yield return null;
        Guide.ShowMessage(textId, parameters);
        yield return WaitClick();
    }

    private bool IsScreenStanding =>
        GetComponentInParent<ViewBase>() is not { IsLoaded: false } && !ModalService.Instance.IsLocked;

    /// <summary>Darkens the screen and points at a control, which alone works until it is pressed.</summary>
    public IEnumerator WaitClickButton(
        TutorialArrow arrow,
        Selectable selectable,
        SceneObject? target = null,
        Transform? targetTransform = null
    )
    {
        ClickEnable = true;
        target ??= selectable.SceneObject;
        targetTransform ??= selectable.TargetGraphic?.Transform ?? selectable.Transform;
        arrow.Visible = true;
        SetColorBlack();
        yield return target.Transform is RectTransform
            ? arrow.WaitClickButton(selectable, target, targetTransform)
            : arrow.WaitClickButton3D(selectable, target, targetTransform);
        ResetColor();
        arrow.Visible = false;
    }

    /// <summary>Darkens the screen and points at something until the player clicks anywhere.</summary>
    public IEnumerator WaitClickArrow(TutorialArrow arrow, SceneObject target, Transform? targetTransform = null)
    {
        ClickEnable = true;
        targetTransform ??= target.Transform;
        arrow.Visible = true;
        SetColorBlack();
        yield return Lift(arrow, target, targetTransform);
        ResetColor();
        arrow.Visible = false;
    }

    /// <summary>Points several arrows at once; one click ends them all.</summary>
    public IEnumerator WaitClickArrows(
        TutorialArrow[] arrows,
        SceneObject[] targets,
        Transform?[]? targetTransforms = null
    )
    {
        ClickEnable = true;
        targetTransforms ??= new Transform?[arrows.Length];
        for (var i = 0; i < targetTransforms.Length; i++)
            targetTransforms[i] ??= targets[i].Transform;
        foreach (var arrow in arrows)
            arrow.Visible = true;
        SetColorBlack();
        for (var j = 0; j < targetTransforms.Length; j++)
            StartRoutine(Lift(arrows[j], targets[j], targetTransforms[j]!));
        yield return WaitClick();
        ResetColor();
        foreach (var arrow in arrows)
            arrow.Visible = false;
    }

    /// <summary>Marks a rectangle of the screen until the player clicks, then takes the mark away.</summary>
    public IEnumerator WaitFocus(RectTransform? rect, SceneObject? focus = null)
    {
        yield return WaitFocusKeep(rect, focus);
        Unfocus(focus);
    }

    /// <summary>Marks a rectangle of the screen until the player clicks; the mark stays.</summary>
    public IEnumerator WaitFocusKeep(RectTransform? rect, SceneObject? focus = null)
    {
        Focus(rect, focus);
        yield return WaitClick();
    }

    /// <summary>Shows the focus frame with its centre and size given in its parent's space.</summary>
    public void Focus(Vector2 position, Vector2 size, SceneObject? focus = null)
    {
        if (FrameOf(focus) is not { } frame)
            return;
        frame.RectTransform.AnchoredPosition = position;
        frame.RectTransform.SizeDelta = size;
        frame.SetActive(true);
    }

    /// <summary>Puts the focus frame over a rectangle of the screen.</summary>
    /// <remarks>The corners are taken into the frame's parent space, which is world space at a scale of one.</remarks>
    public void Focus(RectTransform? rect, SceneObject? focus = null)
    {
        if (rect == null || FrameOf(focus) is not { } frame)
            return;

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var space = frame.Transform.Parent;
        for (var i = 0; i < corners.Length; i++)
            corners[i] = space?.InverseTransformPoint(corners[i]) ?? corners[i];
        var width = MathF.Abs(corners[3].X - corners[0].X);
        var height = MathF.Abs(corners[1].Y - corners[0].Y);
        Focus(new Vector2(corners[0].X + width * 0.5f, corners[0].Y + height * 0.5f), new(width, height), frame);
    }

    public void Unfocus(SceneObject? focus = null) => FrameOf(focus)?.SetActive(false);

    /// <summary>Shows or hides the dark parts of the frame, those of its images that have no picture.</summary>
    public void SetFocusBlackEnable(bool enabled, SceneObject? focus = null)
    {
        foreach (var image in DarkPartsOf(focus))
            image.SceneObject.SetActive(enabled);
    }

    /// <summary>Lets clicks through the dark parts of the frame, or stops them there.</summary>
    public void SetFocusBlackRaycast(bool enabled, SceneObject? focus = null)
    {
        foreach (var image in DarkPartsOf(focus))
            image.RaycastTarget = enabled;
    }

    private SceneObject? FrameOf(SceneObject? focus) => focus != null ? focus : this.focus;

    private Image[] DarkPartsOf(SceneObject? focus) =>
        FrameOf(focus) is { ActiveInHierarchy: true } frame
            ? Array.FindAll(frame.GetComponentsInChildren<Image>(), image => image.Sprite is null)
            : [];

    private IEnumerator Lift(TutorialArrow arrow, SceneObject target, Transform targetTransform) =>
        target.Transform is RectTransform
            ? arrow.WaitClickButton(WaitClick, target, targetTransform)
            : arrow.WaitClickButton3D(WaitClick, target, targetTransform);
}

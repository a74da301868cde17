namespace Vardok.Client;

/// <summary>What a step waits on: a click, a guide text read, a pointed-at control pressed, a marked rectangle seen.</summary>
public abstract partial class TutorialObject<T>
{
    /// <summary>The seconds that her words wait for her portrait at most; a slow download does not hold the lesson up.</summary>
    private const float PortraitPatience = 3;

    /// <summary>Waits for the next click on the click area; a click made before the wait began does not count.</summary>
    /// <remarks>While the guide is silent, a hint beside what is shown says that a click goes on.</remarks>
    public IEnumerator WaitClick()
    {
        ClickEnable = true;
        // The guide's words tell the debug log of themselves, and so, where an arrow shows, does what it points at in
        // most steps; a wait with neither her words nor an arrow would go unseen there.
        if (!Guide.Visible && !GetComponentsInChildren<TutorialArrow>().Any(arrow => arrow.Visible))
            Log.Info("Tutorial waits for a click");
        var clicked = false;
        void Mark() => clicked = true;
        ClickEvent.AddListener(Mark);
        try
        {
            while (!clicked)
            {
                Prompt();
                yield return null;
            }
        }
        finally
        {
            ClickEvent.RemoveListener(Mark);
            if (prompt != null)
                prompt.SetActive(false);
        }
    }

    /// <summary>Shows the guide's text until the player clicks, then hides the balloon.</summary>
    public IEnumerator WaitGuideMessage(string textId, params object[] parameters)
    {
        yield return WaitGuideMessageKeep(textId, parameters);
        Guide.Visible = false;
    }

    /// <summary>Shows the guide's text about a part of the screen, with her balloon clear of it, until the player clicks.</summary>
    public IEnumerator WaitGuideMessageAbout(RectTransform? subject, string textId, params object[] parameters) =>
        WaitGuideMessageAbout([GuideSubject.Of(subject)], textId, parameters);

    /// <summary>
    /// Shows the guide's text about what the player is to look at, parts of the screen or things on the map, with her
    /// balloon clear of all of them wherever they come to be shown, until the player clicks.
    /// </summary>
    public IEnumerator WaitGuideMessageAbout(GuideSubject[] subjects, string textId, params object[] parameters)
    {
        explained = subjects;
        try
        {
            yield return WaitGuideMessage(textId, parameters);
        }
        finally
        {
            explained = [];
        }
    }

    /// <summary>
    /// Shows the guide's text about what the player is to look at until the player clicks; the balloon stays for the
    /// next step, clear of the same things, until a later wait of this object says what it speaks of.
    /// </summary>
    public IEnumerator WaitGuideMessageKeepAbout(GuideSubject[] subjects, string textId, params object[] parameters)
    {
        explained = subjects;
        yield return WaitGuideMessageKeep(textId, parameters);
    }

    /// <summary>Shows the guide's text until the player clicks; the balloon stays for the next step.</summary>
    /// <remarks>
    /// She speaks only once her screen stands and takes input: while it is still being put up, its loading screen or
    /// the fade lies over her balloon, and the blocker under them would take the click meant for her. Nor does her
    /// balloon open before her portrait is there to fill it.
    /// </remarks>
    public IEnumerator WaitGuideMessageKeep(string textId, params object[] parameters)
    {
        Guide.PreparePortrait(this);
        var waited = 0f;
        yield return TutorialWaits.Until(() =>
        {
            waited += Time.UnscaledDelta;
            return IsScreenStanding && (!Guide.IsPortraitLoading || waited >= PortraitPatience);
        });
        Guide.ShowMessage(textId, parameters);
        yield return WaitClick();
    }

    private bool IsScreenStanding =>
        GetComponentInParent<ViewBase>() is not { IsLoaded: false } && ModalService.IsSettled;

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
        try
        {
            yield return target.Transform is RectTransform
                ? arrow.WaitClickButton(selectable, target, targetTransform)
                : arrow.WaitClickButton3D(selectable, target, targetTransform);
        }
        finally
        {
            ResetColor();
            arrow.Visible = false;
        }
    }

    /// <summary>Darkens the screen and points at something until the player clicks anywhere.</summary>
    public IEnumerator WaitClickArrow(TutorialArrow arrow, SceneObject target, Transform? targetTransform = null)
    {
        ClickEnable = true;
        targetTransform ??= target.Transform;
        arrow.Visible = true;
        SetColorBlack();
        try
        {
            yield return Lift(arrow, target, targetTransform);
        }
        finally
        {
            ResetColor();
            arrow.Visible = false;
        }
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
        var lifts = new Routine[targetTransforms.Length];
        for (var j = 0; j < targetTransforms.Length; j++)
            lifts[j] = StartRoutine(Lift(arrows[j], targets[j], targetTransforms[j]!));
        try
        {
            yield return WaitClick();
        }
        finally
        {
            // Each lift puts its target back on the same click; one that waits still is stopped, which does the same.
            foreach (var lift in lifts)
                lift.Stop();
            ResetColor();
            foreach (var arrow in arrows)
                arrow.Visible = false;
        }
    }

    /// <summary>Marks a rectangle of the screen until the player clicks, then takes the mark away.</summary>
    public IEnumerator WaitFocus(RectTransform? rect, SceneObject? focus = null)
    {
        try
        {
            yield return WaitFocusKeep(rect, focus);
        }
        finally
        {
            Unfocus(focus);
        }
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
        framed.Remove(frame);
        Show(frame, position, size);
    }

    /// <summary>Puts the focus frame over a rectangle of the screen, and keeps it there wherever layout takes it.</summary>
    public void Focus(RectTransform? rect, SceneObject? focus = null)
    {
        if (rect == null || FrameOf(focus) is not { } frame)
            return;
        framed[frame] = rect;
        FrameOver(frame, rect);
    }

    public void Unfocus(SceneObject? focus = null)
    {
        if (FrameOf(focus) is not { } frame)
            return;
        framed.Remove(frame);
        frame.SetActive(false);
    }

    /// <summary>Lays the shown frames again over what they mark, once layout has moved it, as a change of the screen's size does.</summary>
    private void FollowFramed()
    {
        foreach (var (frame, rect) in framed)
            if (Exists(frame) && frame.ActiveSelf && Exists(rect))
                FrameOver(frame, rect);
    }

    /// <remarks>The corners are taken into the frame's parent space, which is world space at a scale of one.</remarks>
    private static void FrameOver(SceneObject frame, RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var space = frame.Transform.Parent;
        for (var i = 0; i < corners.Length; i++)
            corners[i] = space?.InverseTransformPoint(corners[i]) ?? corners[i];
        var width = MathF.Abs(corners[3].X - corners[0].X);
        var height = MathF.Abs(corners[1].Y - corners[0].Y);
        Show(frame, new Vector2(corners[0].X + width * 0.5f, corners[0].Y + height * 0.5f), new(width, height));
    }

    private static void Show(SceneObject frame, Vector2 position, Vector2 size)
    {
        frame.RectTransform.AnchoredPosition = position;
        frame.RectTransform.SizeDelta = size;
        frame.SetActive(true);
    }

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

    /// <summary>Shows the hint while the guide is silent: beside the arrow's or the frame's subject, or else in her place.</summary>
    private void Prompt()
    {
        if (prompt == null)
            return;
        prompt.SetActive(!Guide.Visible);
        if (Guide.Visible || prompt.RectTransform.Parent is not RectTransform space)
            return;
        prompt.RectTransform.AnchoredPosition = Subject() is var (subject, pointer)
            ? Beside(subject, pointer, space)
            : Guide.RectTransform.AnchoredPosition;
    }

    /// <summary>What an arrow points at, with the arrow's own picture, or else the lit hole of the focus frame.</summary>
    private (RectTransform Subject, RectTransform? Pointer)? Subject()
    {
        foreach (var arrow in GetComponentsInChildren<TutorialArrow>())
            if (arrow.Visible)
                return (arrow.RectTransform, arrow.Transform.GetChild(arrow.Transform.ChildCount - 1) as RectTransform);
        return focus is { ActiveSelf: true } frame ? (frame.RectTransform, null) : null;
    }

    /// <summary>
    /// Beyond an arrow that points from the side; else below the subject and its arrow, or above them when there is no
    /// room below. The hint stays on the screen and off the arrow.
    /// </summary>
    private static Vector2 Beside(RectTransform subject, RectTransform? pointer, RectTransform space)
    {
        const float Gap = 24;
        var area = LocalRect(subject, space);
        var half = TutorialTemplate.PromptSize / 2;
        var bounds = space.Rect;
        var arrow = pointer is null ? (Rect?)null : LocalRect(pointer, space);
        float x;
        float y;
        if (arrow is { } left && left.Center.X < area.XMin)
            (x, y) = (left.XMin - Gap - half.X, area.Center.Y);
        else if (arrow is { } right && right.Center.X > area.XMax)
            (x, y) = (right.XMax + Gap + half.X, area.Center.Y);
        else
        {
            var arrowBelow = arrow is { } below && below.Center.Y < area.YMin;
            var arrowAbove = arrow is { } above && above.Center.Y > area.YMax;
            var underY = (arrowBelow ? arrow!.Value.YMin : area.YMin) - Gap - half.Y;
            var overY = (arrowAbove ? arrow!.Value.YMax : area.YMax) + Gap + half.Y;
            var fitsUnder = underY - half.Y >= bounds.YMin;
            var fitsOver = overY + half.Y <= bounds.YMax;
            (x, y) = (
                area.Center.X,
                fitsUnder ? underY
                : fitsOver ? overY
                : area.Center.Y
            );
        }
        const float Edge = 12;
        x = Math.Clamp(x, bounds.XMin + half.X + Edge, bounds.XMax - half.X - Edge);
        y = Math.Clamp(y, bounds.YMin + half.Y + Edge, bounds.YMax - half.Y - Edge);
        return new Vector2(x, y) - bounds.Center;
    }

    /// <summary>
    /// Keeps the balloon where the step put it unless it would lie over what is pointed at, framed or explained; then it
    /// stands just above or below that, whichever is nearer and fits on the screen, or else where it covers least.
    /// </summary>
    private void KeepGuideClear()
    {
        if (!Guide.Visible || Guide.RectTransform.Parent is not RectTransform space)
            return;
        var balloon = Guide.RectTransform;
        if (balloon.AnchoredPosition != placedGuide)
            wantedGuide = balloon.AnchoredPosition;
        var subjects = GuideSubjects(space);
        var drawn = DrawnExtent(balloon);
        var bounds = space.Rect;
        Rect At(float y) => new(bounds.Center + new Vector2(wantedGuide.X, y) + drawn.Min, drawn.Size);
        float Covered(Rect box) => subjects.Sum(subject => OverlapArea(box, subject));

        const float Gap = 16;
        var best = wantedGuide.Y;
        var bestCover = Covered(At(best));

        // Once out of the way it stays there, rather than follow a subject that bobs or glides within its reach.
        if (bestCover > 0 && placedGuide.X == wantedGuide.X && Covered(At(placedGuide.Y)) == 0)
            (best, bestCover) = (placedGuide.Y, 0);
        if (bestCover > 0)
        {
            var (low, high) = (bounds.YMin - drawn.YMin - bounds.Center.Y, bounds.YMax - drawn.YMax - bounds.Center.Y);
            foreach (var subject in subjects)
            foreach (var y in (ReadOnlySpan<float>)[subject.YMin - Gap - drawn.YMax, subject.YMax + Gap - drawn.YMin])
            {
                var candidate = Math.Clamp(y - bounds.Center.Y, low, high);
                var cover = Covered(At(candidate));
                if (
                    cover < bestCover
                    || cover == bestCover && MathF.Abs(candidate - wantedGuide.Y) < MathF.Abs(best - wantedGuide.Y)
                )
                    (best, bestCover) = (candidate, cover);
            }
        }
        balloon.AnchoredPosition = placedGuide = wantedGuide with { Y = best };
    }

    /// <summary>
    /// The balloon with all it shows, her portrait standing out above it among them, around its own centre and at its
    /// full size whatever its pop-in scale is.
    /// </summary>
    private static Rect DrawnExtent(RectTransform balloon)
    {
        var extent = balloon.Rect;
        foreach (var part in balloon.Children)
            if (part is RectTransform { SceneObject.ActiveSelf: true } shown)
                extent = Union(extent, LocalRect(shown, balloon));
        return extent;
    }

    /// <summary>The rectangles the balloon must leave in view: arrows with their subjects, lit frames, the explained part.</summary>
    private List<Rect> GuideSubjects(RectTransform space)
    {
        var subjects = new List<Rect>();
        foreach (var arrow in GetComponentsInChildren<TutorialArrow>())
        {
            if (!arrow.Visible)
                continue;
            var area = LocalRect(arrow.RectTransform, space);
            if (arrow.Transform.GetChild(arrow.Transform.ChildCount - 1) is RectTransform pointer)
                area = Union(area, LocalRect(pointer, space));
            subjects.Add(area);
        }
        foreach (var child in Transform.Children)
            if (child.SceneObject is { ActiveSelf: true, Name: TutorialTemplate.FocusName } frame)
                subjects.Add(LocalRect(frame.RectTransform, space));
        foreach (var subject in explained)
            if (subject.ScreenRect() is { } shown)
                subjects.Add(FromScreen(shown, space));
        return subjects;
    }

    /// <summary>A rectangle of screen pixels in the space of a part of the tutorial's own screen-wide canvas.</summary>
    private static Rect FromScreen(Rect shown, RectTransform space)
    {
        Vector2 Local(Vector2 pixel) =>
            space.InverseTransformPoint(((pixel - Screen.Size / 2) / Screen.Scale).WithZ(0)).XY;
        var (a, b) = (Local(shown.Min), Local(shown.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static float OverlapArea(Rect a, Rect b)
    {
        var both = a.Intersect(b);
        return both.Width * both.Height;
    }

    private static Rect LocalRect(RectTransform part, RectTransform space)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        part.GetWorldCorners(corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var local = space.InverseTransformPoint(corner);
            (min, max) = (Vector2.Min(min, local.XY), Vector2.Max(max, local.XY));
        }
        return Rect.FromMinMax(min, max);
    }
}

namespace Vardok.Client.Tests;

/// <summary>What a player can see and reach in the running scenes.</summary>
public static class Sight
{
    private const float FaintestAlpha = 0.05f;

    /// <summary>The labels that are drawn, including those that a dialog covers or a list has scrolled away.</summary>
    public static IEnumerable<TextGraphic> Labels =>
        Scenes.FindComponents<TextGraphic>().Where(label => !string.IsNullOrWhiteSpace(label.Text) && IsDrawn(label));

    public static IEnumerable<ViewBase> Views => ViewService.Valid ? ViewService.Instance.GetViews<ViewBase>() : [];

    /// <summary>The wording of a text id; any other text stands for itself.</summary>
    public static string Wording(string textOrId) =>
        LanguageService.Valid && LanguageService.Instance.Text(textOrId) is var text && !IsMissingText(text)
            ? text
            : textOrId;

    public static bool IsMissingText(string text) => text.Contains("] is not exist");

    /// <summary>The controls with this label or text id, then the objects with this name; the newest screen's first.</summary>
    public static IEnumerable<Transform> Named(string name)
    {
        var wording = Wording(name);
        var labelled = Labels.Where(label => label.Text == wording).Select(label => label.Transform);
        var named = Scenes.FindComponents<RectTransform>().Where(rect => rect.SceneObject.Name == name);
        return NewestFirst(labelled.Where(label => ControlOf(label) is not null)).Concat(NewestFirst(named));
    }

    /// <summary>Later scenes come first; within a scene the order of the hierarchy holds.</summary>
    public static IEnumerable<T> NewestFirst<T>(IEnumerable<T> components)
        where T : Component =>
        components.GroupBy(found => found.SceneObject.Scene).Reverse().SelectMany(scene => scene);

    /// <summary>Why a tap on the middle of the target would not reach it; null when it would.</summary>
    public static string? Obstacle(Transform target)
    {
        var point = ScreenPointOf(target);
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(point))
            return $"{PathOf(target)} is off the screen, at {point}";
        if (EventSystem.Raycast(point)?.Transform is not { } hit)
            return $"nothing takes taps over {PathOf(target)}";
        if (!hit.IsChildOf(target) && (ControlOf(target) is not { } control || ControlOf(hit) != control))
            return $"{PathOf(target)} is covered by {PathOf(hit)}";
        return ControlOf(hit)?.GetComponent<Selectable>() is { IsInteractable: false } or { Enabled: false }
            ? $"{PathOf(target)} is disabled"
            : null;
    }

    /// <summary>Why a tap on a point of the world would not reach the surface that takes gestures over it.</summary>
    public static string? Obstacle(Vector3 worldPosition)
    {
        var point = ScreenPointOf(worldPosition);
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(point))
            return $"{worldPosition} is off the screen, at {point}";
        var hit = EventSystem.Raycast(point);
        return
            hit is null
            || (hit.GetComponentInParent<IDragHandler>() is not null && hit.GetComponentInParent<Selectable>() is null)
            ? null
            : $"{worldPosition} is covered by {PathOf(hit.Transform)}";
    }

    public static Vector2 ScreenPointOf(Transform target) =>
        target is RectTransform rect ? rect.ScreenCenter : ScreenPointOf(target.Position);

    public static Vector2 ScreenPointOf(Vector3 worldPosition) =>
        (Camera.Main ?? throw new JourneyException("There is no main camera."))
            .WorldToScreenPoint(worldPosition)
            .AsVector2();

    public static string PathOf(Transform item) =>
        item.Parent is null ? item.SceneObject.Name : $"{PathOf(item.Parent)}/{item.SceneObject.Name}";

    /// <summary>The open screens, what can be tapped and what can be read, for a failure's message.</summary>
    public static string Describe()
    {
        var controls = Scenes.FindComponents<Selectable>().Where(control => Obstacle(control.Transform) is null);
        var locked = ModalService.Valid && ModalService.Instance.IsLocked ? " (the modal lock is held)" : "";
        return $"""
            Screens: {string.Join(" > ", Views.Select(view => view.SceneObject.Name))}{locked}
            Can be tapped: {List(
                controls.Select(control =>
                    control.GetComponentInChildren<TextGraphic>()?.Text is { Length: > 0 } label
                        ? label
                        : control.SceneObject.Name
                )
            )}
            Texts: {List(NewestFirst(Labels).Select(label => label.Text))}
            """;
    }

    private static string List(IEnumerable<string> items) =>
        string.Join(" | ", items.Distinct().Take(60).Select(item => item.ReplaceLineEndings(" ")));

    /// <summary>The object, or the nearest above it, that answers clicks.</summary>
    private static Transform? ControlOf(Transform? item) =>
        item is null
        || item.GetComponent<IPointerClickHandler>() is not null
        || item.GetComponent<Selectable>() is not null
            ? item
            : ControlOf(item.Parent);

    private static bool IsDrawn(Graphic graphic)
    {
        var alpha = graphic.Enabled ? graphic.Color.A : 0;
        for (var at = graphic.Transform; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { Enabled: false })
                return false;
            if (at.GetComponent<CanvasGroup>() is { Enabled: true } group)
                alpha *= group.Alpha;
        }
        return alpha > FaintestAlpha;
    }
}

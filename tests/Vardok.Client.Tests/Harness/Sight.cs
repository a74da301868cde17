using System.Text;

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

    /// <summary>Whether every letter of the label shows as itself rather than as a box; a control character shows as
    /// a space.</summary>
    public static bool IsDrawnWhole(TextGraphic label) =>
        label.Text.EnumerateRunes().All(letter => Rune.IsControl(letter) || label.Font.Draws(letter.Value));

    /// <summary>The controls with this label or text id, then the objects with this name; the newest screen's first.</summary>
    public static IEnumerable<Transform> Named(string name)
    {
        var wording = Wording(name);
        var labelled = Labels.Where(label => label.Text == wording).Select(label => label.Transform);
        return Hands.NewestFirst(labelled.Where(label => Hands.ControlOf(label) is not null)).Concat(Hands.Find(name));
    }

    /// <inheritdoc cref="Hands.Obstacle(Transform)"/>
    public static string? Obstacle(Transform target) => Hands.Obstacle(target);

    /// <inheritdoc cref="Hands.Obstacle(Vector3)"/>
    public static string? Obstacle(Vector3 worldPosition) => Hands.Obstacle(InView(worldPosition));

    public static Vector2 ScreenPointOf(Transform target) =>
        target is RectTransform rect ? rect.ScreenCenter : ScreenPointOf(target.Position);

    public static Vector2 ScreenPointOf(Vector3 worldPosition) => Hands.ScreenPointOf(InView(worldPosition));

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
            Texts: {List(Hands.NewestFirst(Labels).Select(label => label.Text))}
            """;
    }

    private static string List(IEnumerable<string> items) =>
        string.Join(" | ", items.Distinct().Take(60).Select(item => item.ReplaceLineEndings(" ")));

    /// <summary>A journey that aims at the world has a camera to see it with.</summary>
    private static Vector3 InView(Vector3 worldPosition) =>
        Camera.Main is null ? throw new JourneyException("There is no main camera.") : worldPosition;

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

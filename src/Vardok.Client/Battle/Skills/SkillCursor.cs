namespace Vardok.Client;

/// <summary>The marker over whatever an armed skill could hit: a pointer, and a reticle once it is inside the circle.</summary>
internal static class SkillCursor
{
    /// <summary>One beat of the cursors, and of the ready mark on the card that they keep time with.</summary>
    public const float BeatSeconds = 0.9f;

    private static readonly Symbol Reticle = new(
        "M12 4A8 8 0 1 1 11.99 4ZM12 1.5V7M12 17V22.5M1.5 12H7M17 12H22.5",
        1.8f
    );

    public static string StateOf(bool forWalls, bool lockedOn) =>
        (forWalls, lockedOn) switch
        {
            (true, false) => "CursorSelectableWall",
            (true, true) => "CursorSelectedWall",
            (false, false) => "Selectable",
            (false, true) => "CursorSelected",
        };

    public static SceneObject Build()
    {
        var pointer = Outlined(Symbols.Tail, 32, Theme.Paper);
        var reticle = Outlined(Reticle, 72, Theme.Brass);
        var root = Box(pointer, reticle)
            .Named("SkillCursor")
            .With((Billboard billboard) => billboard.Offset = Vector3.Up * 0.12f)
            .With(out Animator animator);

        // Walls stand cell by cell, so their cursors are small.
        foreach (var (forWalls, scale) in new[] { (false, 1f), (true, 0.4f) })
        {
            animator.AddState(
                StateOf(forWalls, lockedOn: false),
                Showing(pointer, reticle)
                    .Scale(pointer, Ease.Linear, (0, scale))
                    .Slide(
                        pointer,
                        Ease.InOutSine,
                        (0, new(0, 34 * scale)),
                        (BeatSeconds / 2, new(0, 42 * scale)),
                        (BeatSeconds, new(0, 34 * scale))
                    )
            );
            animator.AddState(
                StateOf(forWalls, lockedOn: true),
                Showing(reticle, pointer)
                    .Scale(reticle, Ease.InOutSine, (0, scale), (BeatSeconds / 2, scale * 1.15f), (BeatSeconds, scale))
            );
        }
        return root.SceneObject;
    }

    private static Clip Showing(Component shown, Component hidden) =>
        new Clip().Show(shown.SceneObject, (0, true)).Show(hidden.SceneObject, (0, false)).Loop();

    private static RectTransform Outlined(Symbol symbol, float size, Color color) =>
        Box(Mark(symbol, size).Tinted(Theme.Ink).At(Anchor.Center, 1, -2), Mark(symbol, size).Tinted(color));
}

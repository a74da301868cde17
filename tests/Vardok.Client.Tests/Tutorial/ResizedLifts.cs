using System.Globalization;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>
/// At each part that a lesson shows above its veil, the window takes two other shapes and then its own again: the part
/// and its arrow stay over the part's place in the screen, and the debug log says where it has gone.
/// </summary>
internal sealed class ResizedLifts : IDisposable
{
    private readonly Journey game;
    private readonly string lesson;
    private string? pointedAt;

    /// <param name="lesson">What the pictures of the other shapes are called after.</param>
    public ResizedLifts(Journey game, string lesson)
    {
        (this.game, this.lesson) = (game, lesson);
        Log.Written += Hear;
    }

    /// <summary>How many parts have been looked at.</summary>
    public int Count { get; private set; }

    public void Dispose() => Log.Written -= Hear;

    /// <summary>Looks at a part above the veil and at the place in the screen it stands for, in each shape of the window.</summary>
    public void Look(RectTransform shown, RectTransform place) => Look([(shown, place)]);

    /// <summary>The same for parts shown together, each over its own place; each arrow shown points at one of them.</summary>
    public void Look((RectTransform Shown, RectTransform Place)[] parts)
    {
        var name = $"{++Count}.{parts[0].Shown.SceneObject.Name}";
        var usual = (Screen.Width, Screen.Height);
        foreach (var (width, height) in new[] { (1000, 500), (900, 1200), usual })
        {
            Screen.FitInto(width, height);
            game.Step();
            var at = $"{name} at {width}x{height}";
            foreach (var (shown, place) in parts)
                AssertOver(shown, place, at);
            foreach (var arrow in Scenes.FindComponents<TutorialArrow>().Where(arrow => arrow.Visible))
                Assert.True(
                    parts.Any(part => ScreenRect(part.Place).Contains(arrow.RectTransform.ScreenCenter)),
                    $"the arrow {arrow.SceneObject.Name} points beside {at}"
                );
            game.Step();
            if (parts is [var (lifted, held)] && FirstRunPlay.IsLifted(lifted))
                Assert.True(
                    ScreenRect(held).Contains(PointIn(pointedAt!)),
                    $"{at}: the log says \"{pointedAt}\", its place is from {ScreenRect(held).Min} to {ScreenRect(held).Max}"
                );
            if ((width, height) != usual)
                game.Picture($"Tutorial.{lesson}_Resized.{name}.{width}x{height}");
        }
    }

    /// <summary>Whether a part lies over a place of the screen, to within a pixel at each corner.</summary>
    public static void AssertOver(RectTransform shown, RectTransform place, string at)
    {
        var (drawn, held) = (ScreenRect(shown), ScreenRect(place));
        Assert.True(
            Vector2.Distance(drawn.Min, held.Min) < 1 && Vector2.Distance(drawn.Max, held.Max) < 1,
            $"{at}: shown from {drawn.Min} to {drawn.Max}, its place from {held.Min} to {held.Max}"
        );
    }

    public static Rect ScreenRect(RectTransform rect) => rect.ScreenRectOn(rect.GetComponentInParent<Canvas>());

    private void Hear(LogEntry entry)
    {
        if (entry.Message.StartsWith("Tutorial points at ", StringComparison.Ordinal))
            pointedAt = entry.Message;
    }

    /// <summary>The screen point of a line that tells where the tutorial points, given in pixels from the top left.</summary>
    private static Vector2 PointIn(string line)
    {
        var numbers = line[(line.LastIndexOf(':') + 1)..].Split(',');
        var (x, y) = (
            float.Parse(numbers[0], CultureInfo.InvariantCulture),
            float.Parse(numbers[1], CultureInfo.InvariantCulture)
        );
        return new(x, Screen.Height - y);
    }
}

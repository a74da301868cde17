/*
 * Builds small screens by hand and plays them through a Stage, checking that reachable controls
 * respond and that unreachable or flawed ones raise a JourneyException naming the reason. The
 * constructor adds a canvas to the active scene, so the stage's field initializer must have
 * started the host first. Box and AddButton fill that canvas, and pressed buttons write their text
 * to the shared tapped list.
 */
namespace Vardok.Client.Tests;

/// <summary>The harness must fail where a player would be stuck, or every journey proves nothing.</summary>
public sealed class StageTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly RectTransform screen;
    private readonly List<string> tapped = [];

    public StageTests()
    {
        var root = SceneObject.WithRect("Screen");
        root.AddComponent<Canvas>();
        root.AddComponent<Raycaster>();
        screen = Scenes.Active.Add(root).RectTransform;
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void AMaskedListScrollsForATapAndByDragAndWheel()
    {
        var viewport = Box("List", screen, Vector2.Zero, new(400, 330), Color.Rgb(0x1F2F2A));
        viewport.SceneObject.AddComponent<Mask>();
        var content = SceneObject.WithRect("Content", viewport).RectTransform;
        content.Place(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), Vector2.Zero, new(400, 1200));
        viewport.SceneObject.AddComponent<ScrollView>(list => list.Content = content);
        // Rows are placed from the middle of the 1200 high content: row 0 at 570 lies 30 below its
        // top, row 15 at -330 lies 930 below, far outside the 330 that show.
        for (var row = 0; row < 20; row++)
            AddButton($"戦車 Tank {row}", content, new(0, 570 - 60 * row));

        stage.Tap("戦車 Tank 15");
        stage.Picture("MaskedList");

        Assert.Equal(["戦車 Tank 15"], tapped);
        Assert.False(stage.CanTap("戦車 Tank 0"));

        // Screen y grows upward, so this pulls the content down towards earlier rows; the single
        // tap at the end shows that dragging pressed no row.
        stage.Drag(viewport.ScreenCenter, viewport.ScreenCenter - new Vector2(0, 300));
        Assert.True(stage.CanTap("戦車 Tank 7"));
        stage.Wheel(viewport.ScreenCenter, 20);
        stage.WaitUntil(() => stage.CanTap("戦車 Tank 0"));
        Assert.Single(tapped);
    }

    [Fact]
    public void TypingReplacesWhatAFieldHeld()
    {
        var box = Box("Field", screen, Vector2.Zero, new(300, 44), Color.Black);
        var shown = SceneObject.WithRect("Text", box).AddComponent<TextGraphic>();
        shown.RectTransform.FillParent();
        var field = box.SceneObject.AddComponent<InputField>(field =>
            (field.TextComponent, field.Text) = (shown, "Old")
        );

        // Nothing has the focus yet, so Type taps the field before it selects and deletes the old
        // text.
        stage.Type("New 戦車");

        Assert.Equal("New 戦車", field.Text);
    }

    [Fact]
    public void AControlThatAPlayerCannotUseFailsWithTheReason()
    {
        AddButton("Covered", screen, new(0, 100));
        // Drawn over the button because it is added later; though clear, it is a raycast target
        // and takes the tap.
        Box("Veil", screen, new(0, 100), new(500, 80), Color.Clear);
        AddButton("Disabled", screen, Vector2.Zero).Interactable = false;
        AddButton("Away", screen, new(0, 900));
        AddButton("Fine", screen, new(0, -100));

        Assert.Contains("covered by Screen/Veil", FailureOf(() => stage.Tap("Covered")));
        Assert.Contains("is disabled", FailureOf(() => stage.Tap("Disabled")));
        Assert.Contains("off the screen", FailureOf(() => stage.Tap("Away")));
        // Matching Fine up to the line's end proves that the three unreachable buttons are not
        // listed.
        Assert.Contains("Can be tapped: Fine\n", FailureOf(() => stage.Tap("Absent")));
        Assert.Empty(tapped);
    }

    [Fact]
    public void AnExceptionInTheGameFailsTheStepThatCausedIt()
    {
        AddButton("Faulty", screen, Vector2.Zero)
            .OnClick.AddListener(() => throw new InvalidOperationException("Jammed"));

        Assert.Contains("Jammed", FailureOf(() => stage.Tap("Faulty")));
    }

    /// <summary>
    /// The texts fail Picture's label checks in turn: missing wording, a letter that no font draws,
    /// and an unwrapped line too long for a button 360 wide.
    /// </summary>
    [Theory]
    [InlineData("[Popup999] is not exist")]
    [InlineData("Tank \U0010FFFD")]
    [InlineData(
        "A label that is far, far too long for the one short line that this button has room for, even in small type"
    )]
    public void APictureFailsOnAFlawedLabel(string text)
    {
        AddButton(text, screen, Vector2.Zero);

        Assert.Contains(text, FailureOf(() => stage.Picture("FlawedLabel")));
        // Picture saves the image before it checks the labels, so a failing one still leaves its
        // file.
        File.Delete(Path.Combine(Pictures.Folder, "FlawedLabel.png"));
    }

    /// <summary>
    /// Assert.Throws takes only the exact type, so a listener's own exception escaping the stage
    /// would not pass.
    /// </summary>
    private static string FailureOf(Action play) => Assert.Throws<JourneyException>(play).Message;

    private static RectTransform Box(string name, Transform parent, Vector2 position, Vector2 size, Color color)
    {
        var box = SceneObject.WithRect(name, parent);
        box.RectTransform.Place(new(0.5f), new(0.5f), new(0.5f), position, size);
        box.AddComponent<Image>(image => (image.Color, image.RaycastTarget) = (color, true));
        return box.RectTransform;
    }

    private Button AddButton(string text, Transform parent, Vector2 position)
    {
        var box = Box("Button", parent, position, new(360, 52), Color.Rgb(0x4C6A5E));
        var label = SceneObject
            .WithRect("Label", box)
            .AddComponent<TextGraphic>(label => (label.Text, label.FontSize, label.Wraps) = (text, 22, false));
        label.RectTransform.FillParent();
        var button = box.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => tapped.Add(text));
        return button;
    }
}

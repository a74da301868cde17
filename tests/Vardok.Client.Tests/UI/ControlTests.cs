/*
 * Tries out labels, buttons, text outlines, copied controls and lists of the kit through their
 * public surface. The widget stage is a field, and xUnit makes a new instance for each test case,
 * so a case starts with a fresh stage and Dispose ends it. A test words its text ids and builds
 * its controls, shows them on the stage, then steps time or feeds input before it reads properties
 * or asks the stage what it sees and can tap.
 */
using static Vardok.Client.Kit;

namespace Vardok.Client.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly WidgetStage stage = new("sound-se-se002");

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Searches the scenes for a playing source, so a sound counts whichever object plays it.
    /// </summary>
    private static bool IsSounding => Scenes.FindComponents<AudioSource>().Any(source => source.IsPlaying);

    [Fact]
    public void OnlyABoundTextIsLookedUp()
    {
        // The verbatim string holds a backslash and an n, which the bound label turns into a real
        // line break.
        stage.Wordings["Greeting"] = @"Hello,\n{0}";
        var (bound, open, plain) = (Label("Greeting"), Label(), Box().Add<CustomText>());
        open.Text = plain.Text = "As typed";
        stage.Show(bound, open, plain);
        Assert.Equal(("Hello,\n{0}", "As typed"), (bound.Text, open.Text));

        bound.LinefeedEnabled = false;
        // The argument looks like a placeholder itself, so formatting the result a second time
        // would change "Hello,{1}". With line feeds off, the bound label drops the break; the
        // plain text ignores the id altogether.
        Array.ForEach([bound, open, plain], text => text.SetTextId("Greeting", "{1}"));

        Assert.Equal(("Hello,{1}", "Hello,\n{1}", "As typed"), (bound.Text, open.Text, plain.Text));
    }

    [Fact]
    public void AStyleWithoutAColourRepaintsInTheLastOne()
    {
        var text = Label();
        text.TextStyle = Theme.ShortageStyle;
        // Black is set by hand so that the next style, which names no colour, must visibly bring
        // back Alert from the style before it.
        text.Color = Color.Black;
        text.TextStyle = new TextStyle { EnableFontSize = true, EnableOutline = true };

        Assert.Equal((Theme.Alert, 20, Font.Regular), (text.Color, text.FontSize, text.Font));
        Assert.False(text.GetComponent<Outline>()!.UseGraphicAlpha);
    }

    [Fact]
    public void AButtonToAScreenNotBuiltStaysDisabledAndHidesItsBadgeWhileABuiltOneIsLeftAlone()
    {
        stage.Wordings["Later"] = "Later";
        stage.Wordings["Now"] = "Now";
        var (laterCount, nowCount) = (Label(), Label());
        var laterBadge = Badge(laterCount);
        var later = TextButton(Tone.Secondary, "Later", WiredByCode).LeadsTo<ScreenStillToCome>().Holding(laterBadge);
        var now = TextButton(Tone.Secondary, "Now", WiredByCode).LeadsTo<View.OptionView>().Holding(Badge(nowCount));
        (laterCount.Text, nowCount.Text) = ("3", "4");
        stage.Show(later, now);
        stage.Step();
        // Enabling the button from code must not last: the step that follows disables it again.
        later.Interactable = true;
        stage.Step();

        Assert.Equal((false, true), (later.Interactable, now.Interactable));
        Assert.True(later.GetComponent<CanvasGroup>() is { Alpha: < 1 }, "a disabled panel button fades");
        Assert.True(now.GetComponent<CanvasGroup>() is null or { Alpha: 1 });
        // The badge object stays active although its "3" is not seen, so it is hidden by other
        // means than deactivation.
        Assert.True(laterBadge.SceneObject.ActiveInHierarchy);
        Assert.False(stage.Sees("3"));
        Assert.True(stage.Sees("4") && stage.CanTap("Now") && !stage.CanTap("Later"));
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 6)]
    public void AnOutlineInTheShadowsColourSavesACopyAndTheTextStaysOnTop(bool sameColor, int copies)
    {
        var vertex = new UiVertex(Vector2.Zero, Vector2.Zero, Color.White);
        List<UiVertex> vertices = [vertex];

        // One vertex becomes five, itself and four moved copies; a shadow in another colour adds a
        // sixth. The unmoved vertex comes last, so it is drawn over the others.
        new CustomOutline { ShadowColor = sameColor ? Color.Black : Color.Gray }.ModifyVertices(vertices);

        Assert.Equal((copies, vertex), (vertices.Count, vertices[^1]));
        Assert.Equal(copies, vertices.DistinctBy(copy => copy.Position).Count());
    }

    [Fact]
    public void AButtonSoundsAndFiresOnlyForOnePrimaryPointerWhileEnabled()
    {
        var clicks = 0;
        var button = PrimaryButton(DialogText.Ok, () => clicks++);
        stage.Show(button);
        var point = button.RectTransform.ScreenCenter;

        // The presses that must be ignored come first, since a sound still playing from an
        // accepted tap would spoil the check for silence.
        stage.Pinch(point, 20, 20);
        Input.Feed.MoveMouse(point);
        Input.Feed.PressMouse(PointerButton.Secondary);
        Input.Feed.ReleaseMouse(PointerButton.Secondary);
        stage.Step();
        button.Interactable = false;
        stage.TapAt(point);
        Assert.Equal((0, false), (clicks, IsSounding));

        button.Interactable = true;
        stage.TapAt(point);
        Assert.Equal((1, true), (clicks, IsSounding));
    }

    [Fact]
    public void ACopyOfAControlShowsItsOwnState()
    {
        var row = Row(SecondaryButton(DialogText.Ok, WiredByCode), Checkbox(DialogText.Ok).Chosen());
        // The argument is evaluated before the clone is made, so the row is already on show when
        // it is copied.
        var copy = row.CloneObject(stage.Show(row).Transform);
        copy.Expose(out CustomButton button).Expose(out CustomToggle toggle);

        button.Interactable = toggle.Interactable = false;
        // Gives the tints time to reach their disabled colour.
        stage.Pass(0.2f);

        Assert.All(row.GetComponentsInChildren<Graphic>(), graphic => Assert.Equal(Color.White, graphic.Tint));
        Assert.All(
            copy.GetComponentsInChildren<CustomText>(),
            label => Assert.Equal(button.Colors.Disabled, label.Tint)
        );
        Assert.Equal(
            (Tone.Secondary.Disabled, Color.White),
            (button.GetComponent<Image>()!.OverrideSprite, toggle.CheckMark!.Tint)
        );
    }

    [Fact]
    public void AListShowsItsSentenceOnlyWhileNoRowIsActive()
    {
        // The hidden row is in the list from the start and must not count as a row.
        var template = ListRow().Hidden();
        var list = ScrollList(DialogText.No, template).Size(300);
        stage.Show(list);
        Assert.True(stage.Sees(DialogText.No));

        template.CloneObject(list.Content).SetActive(true);
        stage.Step();
        Assert.False(stage.Sees(DialogText.No));
    }

    /// <summary>A screen with no scene, as a screen still to come has.</summary>
    private sealed class ScreenStillToCome : ViewBase;
}

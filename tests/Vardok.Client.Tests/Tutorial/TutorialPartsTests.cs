/*
 * Runs a tutorial's waits, arrows and focus frame against a row of four buttons and checks what is
 * lifted, veiled and put back. The constructor shows the row, builds a Probe from a scripted
 * template on the same canvas and lets two frames pass. A test then starts one of the probe's
 * waits as a routine, steps the stage so that the wait takes hold, taps or stops it, and steps
 * again before it looks at the result. The buttons, press counters and probe belong to one test,
 * since xUnit makes a new instance for each case and disposes it afterwards.
 */
using System.Collections;
using Vardok.Platform;
using Vardok.Structs.Config;
using static Vardok.Client.Kit;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>The waits, the focus frame and the arrows on a row of four buttons, the third pivoted at its corner.</summary>
public sealed class TutorialPartsTests : IDisposable
{
    private readonly WidgetStage stage = new();
    /// <summary>
    /// Counts the taps that reach each button, by index, so that [0, 0, 1, 0] proves both that B2
    /// was pressed and that its neighbours were not.
    /// </summary>
    private readonly int[] presses = new int[4];
    private readonly CustomButton[] buttons;
    private readonly RectTransform row;
    private readonly Probe probe;

    /// <summary>
    /// Closes the generic template and base class over a step type; the tests start their waits
    /// directly and refer to no step by name.
    /// </summary>
    private enum Steps
    {
        Only = 1,
    }

    public TutorialPartsTests()
    {
        // The lambda's own i is captured for each button, so every handler raises its own slot of
        // presses.
        buttons =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(i => Solid(Theme.Raised).Size(96, 48).Tappable(() => presses[i]++).Named($"B{i}")),
        ];
        // With the pivot in a corner, the anchored position no longer names the button's middle. A
        // lift that confused the two would shift this button by half its size, 48 by 24, which
        // Centres would show.
        buttons[2].RectTransform.Pivot = new(0, 1);
        row = Row(buttons).Gap(8).At(Anchor.Center);
        var canvas = stage.Show(row);
        // The lambda keeps each arrow in a property while handing it to the script, so that a test
        // can name the arrow it passes to a wait.
        var template = TutorialTemplate.Script<Probe, Steps>(
            TutorialType.Communication,
            probe => [probe.First = Arrow("A"), probe.Second = Arrow("B"), probe.Third = Arrow("C")]
        );
        probe = SceneObjectHelper.Instantiate(template, canvas.Transform).GetComponent<Probe>()!;
        // Lets frames pass before a test records Placement or Centres, which are compared again
        // after the lift.
        stage.Step(2);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Follows a single press from lift to return: the target moves under the arrow's ButtonRoot, a
    /// copy holds index 2 in the row so that the neighbours stay put, and the press undoes both.
    /// </summary>
    [Fact]
    public void APointedButtonAloneWorksHoldsItsPlaceAndComesBackAsItWas()
    {
        var lifted = buttons[2].RectTransform;
        // Placement is relative to the parent, so it is compared only once the button is back in
        // the row; Centres are world positions and can be compared during the lift too.
        var before = (Placement(lifted), Centres());
        probe.StartRoutine(probe.WaitClickButton(probe.First, buttons[2]));
        stage.Step(2);

        Assert.Equal(probe.First.ButtonRoot, lifted.Parent);
        Assert.Equal("B2(Place)", row.GetChild(2).SceneObject.Name);
        Assert.Equal(before.Item2, Centres());
        Assert.Equal((0.5f, true, true), (probe.ClickArea.Color.A, probe.First.Visible, probe.ClickEnable));

        // Taps the point where B1 is drawn, not the button itself, so the click goes to whatever
        // lies on top there. The count for B1 must stay 0.
        stage.TapAt(Sight.ScreenPointOf(buttons[1].RectTransform));
        stage.Tap(buttons[2]);
        stage.Step(2);
        Assert.Equal([0, 0, 1, 0], presses);
        Assert.Equal((row, 2, before.Item1), (lifted.Parent, lifted.SiblingIndex, Placement(lifted)));
        Assert.Equal(before.Item2, Centres());
        // A place holder left behind would make five children.
        Assert.Equal(4, row.ChildCount);
        Assert.Equal((0f, false, true), (probe.ClickArea.Color.A, probe.First.Visible, probe.ClickEnable));

        // The wait is over, so this flag must not hold back a button that is in its row again: its
        // count goes from 1 to 2.
        probe.ClickEnable = false;
        stage.Tap(buttons[2]);
        Assert.Equal(2, presses[2]);
    }

    /// <summary>
    /// A wait stopped before its press, as when its lesson goes first, puts back what it lifted, for one arrow or
    /// several, and lifts the veil.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWaitThatIsStoppedPutsBackWhatItLifted(bool several)
    {
        var before = Placement(buttons[2].RectTransform);
        // Both cases lift B2, so the same assertions serve for one arrow and for several.
        var waiting = probe.StartRoutine(
            several
                ? probe.WaitClickArrows([probe.First, probe.Second], [buttons[0].SceneObject, buttons[2].SceneObject])
                : probe.WaitClickButton(probe.First, buttons[2])
        );
        stage.Step(2);
        // Proves that the lift took place; without it, the checks after the stop would pass even
        // if nothing had ever moved.
        Assert.NotEqual(row, buttons[2].Transform.Parent);

        waiting.Stop();
        stage.Step(2);

        // A forgotten copy would appear here as a fifth name ending in "(Place)".
        Assert.Equal(["B0", "B1", "B2", "B3"], row.Children.Select(child => child.SceneObject.Name));
        Assert.Equal(before, Placement(buttons[2].RectTransform));
        Assert.Equal((0f, false, false), (probe.ClickArea.Color.A, probe.First.Visible, probe.Second.Visible));
    }

    /// <summary>
    /// However a lift ends, nothing of it follows layout afterwards: when the window then changes its size, no line
    /// tells where to click, and a button put back keeps to its row.
    /// </summary>
    [Theory]
    [InlineData("pressed")]
    [InlineData("stopped")]
    [InlineData("lesson destroyed")]
    [InlineData("lesson put away")]
    public void NothingOfALiftFollowsLayoutOnceItHasEnded(string end)
    {
        var told = new List<string>();
        void Hear(LogEntry entry)
        {
            if (entry.Message.StartsWith("Tutorial points at", StringComparison.Ordinal))
                told.Add(entry.Message);
        }
        var before = Centres();
        var waiting = probe.StartRoutine(probe.WaitClickButton(probe.First, buttons[2]));
        stage.Step(2);
        // Listens only from here, after the lift has settled, so that lines written for the lift
        // itself are not counted.
        Log.Written += Hear;
        try
        {
            // Each ending is only chosen here and runs below, after the handler is attached; the
            // last arm serves "lesson put away".
            Action ending = end switch
            {
                "pressed" => () => stage.Tap(buttons[2]),
                "stopped" => waiting.Stop,
                "lesson destroyed" => probe.SceneObject.Destroy,
                _ => () => probe.SceneObject.SetActive(false),
            };
            ending();
            stage.Step(2);
            Assert.Equal(row, buttons[2].Transform.Parent);
            // Two different sizes make sure that at least one is a real change, whatever size the
            // window had before.
            foreach (var (width, height) in new[] { (1000, 500), (1280, 720) })
            {
                Screen.FitInto(width, height);
                stage.Step(3);
            }
        }
        finally
        {
            // The event is static, so a handler left on it after a failed assertion would go on
            // hearing the tests that follow.
            Log.Written -= Hear;
        }
        Assert.Empty(told);
        Assert.Equal(before, Centres());
    }

    /// <summary>
    /// B3 is destroyed while it is lifted. A click on the dark area must still end the wait, and
    /// three names in the row show that the copy went as well.
    /// </summary>
    [Fact]
    public void ATargetThatTheScreenDestroysMeanwhileTakesItsPlaceHolderWithIt()
    {
        var done = false;
        probe.StartRoutine(Then(probe.WaitClickArrow(probe.First, buttons[3].SceneObject), () => done = true));
        stage.Step(2);
        buttons[3].SceneObject.Destroy();
        stage.Tap("TutorialClickArea");
        stage.Step(2);
        Assert.True(done);
        Assert.Equal(["B0", "B1", "B2"], row.Children.Select(child => child.SceneObject.Name));
    }

    /// <summary>
    /// The toggle starts chosen, so the tap switches it off; a wait that listened only for
    /// switching on would never set done.
    /// </summary>
    [Fact]
    public void SwitchingAToggleOffEndsItsWaitAsSwitchingItOnWould()
    {
        var toggle = Solid(Theme.Raised).Size(96, 48).Toggling().Chosen().Named("Switch");
        toggle.Transform.SetParent(row);
        stage.Step(2);
        var done = false;
        probe.StartRoutine(Then(probe.WaitClickButton(probe.First, toggle), () => done = true));
        stage.Step(2);
        stage.Tap(toggle);
        stage.Step(2);
        Assert.Equal((true, false, row), (done, toggle.IsOn, toggle.Transform.Parent));
    }

    /// <summary>
    /// The click lands on the dark area and not on a target, so all three buttons return to the row
    /// while every press count stays 0.
    /// </summary>
    [Fact]
    public void OneClickEndsThreeArrowsTogether()
    {
        var targets = new[] { buttons[0], buttons[1], buttons[3] }.Select(button => button.SceneObject).ToArray();
        probe.StartRoutine(probe.WaitClickArrows([probe.First, probe.Second, probe.Third], targets));
        stage.Step(2);
        Assert.All(targets, target => Assert.NotEqual(row, target.Transform.Parent));

        stage.Tap("TutorialClickArea");
        stage.Step();
        Assert.All(targets, target => Assert.Equal(row, target.Transform.Parent));
        Assert.Equal(["B0", "B1", "B2", "B3"], row.Children.Select(child => child.SceneObject.Name));
        Assert.Equal(0f, probe.ClickArea.Color.A);
        Assert.DoesNotContain(new[] { probe.First, probe.Second, probe.Third }, arrow => arrow.Visible);
        Assert.Equal([0, 0, 0, 0], presses);
    }

    [Fact]
    public void AnObjectOfTheSceneIsDrawnOnTheTutorialsLayerWhereItStandsAndGetsItsOwnLayersBack()
    {
        // Outside a screen it stays under its parent, beside the copy that holds its place.
        var model = new SceneObject("Model", row);
        model.Transform.LocalPosition = new(40, 10, 0);
        var place = model.Transform.Position;
        // Two different layers, so that giving both canvases back one common layer would fail.
        var layers = new[] { SortingLayer.Default, SortingLayer.Modal };
        var labels = layers
            .Select(layer =>
            {
                var canvas = SceneObject.WithRect("Label", model.Transform).AddComponent<Canvas>();
                canvas.SortingLayer = layer;
                return canvas;
            })
            .ToArray();
        stage.Step();

        probe.StartRoutine(probe.WaitClickArrow(probe.First, model));
        stage.Step(2);
        // The buttons fill indexes 0 to 3, so the copy is found at 4.
        Assert.Equal("Model(Place)", row.GetChild(4).SceneObject.Name);
        Assert.All(labels, canvas => Assert.Equal(SortingLayer.Tutorial, canvas.SortingLayer));
        Assert.Equal(place, model.Transform.Position);

        stage.Tap("TutorialClickArea");
        stage.Step(2);
        Assert.Equal(row, model.Transform.Parent);
        Assert.Equal(place, model.Transform.Position);
        Assert.Equal(layers, labels.Select(canvas => canvas.SortingLayer));
        // Four buttons and the model; a copy left over would make six.
        Assert.Equal(5, row.ChildCount);
    }

    /// <summary>
    /// The second wait starts as soon as the first ends. If it still saw the same click, the count
    /// would already be 2 at the first check.
    /// </summary>
    [Fact]
    public void TheClickThatEndsOneWaitDoesNotEndTheNext()
    {
        var clicks = 0;
        probe.StartRoutine(TwoClicks(() => clicks++));
        stage.Step(2);
        stage.Tap("TutorialClickArea");
        stage.Step(2);
        Assert.Equal(1, clicks);
        stage.Tap("TutorialClickArea");
        stage.Step(2);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void TheFocusFrameLightsTheRectangleAndItsVeilCanLetClicksThrough()
    {
        var marked = buttons[1].RectTransform;
        probe.Focus(marked);
        stage.Step();
        var frame = Scenes.FindComponents<RectTransform>().Single(rect => rect.SceneObject.Name == "TutorialFocus");
        Assert.InRange(Vector3.Distance(Centre(frame), Centre(marked)), 0, 0.01f);
        Assert.Equal(marked.Size, frame.Size);

        // Picks out the four dark pieces around the rectangle by their lack of a sprite, which
        // leaves out any image of the frame that has one.
        var veil = frame.SceneObject.GetComponentsInChildren<Image>().Where(image => image.Sprite is null).ToList();
        Assert.Equal(4, veil.Count);
        probe.SetFocusBlackRaycast(false);
        Assert.All(veil, image => Assert.False(image.RaycastTarget));
        probe.SetFocusBlackRaycast(true);
        Assert.All(veil, image => Assert.True(image.RaycastTarget && image.SceneObject.ActiveSelf));

        // Makes a second, switched-off frame to hand to WaitFocus, which must show that one, leave
        // the probe's own frame off, and hide it again after the click.
        var own = frame.SceneObject.Clone(frame.Transform.Parent);
        own.Transform.SetAsFirstSibling();
        own.SetActive(false);
        probe.Unfocus();
        probe.StartRoutine(probe.WaitFocus(buttons[0].RectTransform, own));
        stage.Step();
        Assert.Equal((true, false), (own.ActiveSelf, frame.SceneObject.ActiveSelf));
        stage.Tap("TutorialClickArea");
        stage.Step(2);
        Assert.False(own.ActiveSelf);
    }

    private static TutorialArrow Arrow(string name) => TutorialTemplate.Arrow(name);

    private IEnumerator TwoClicks(Action counted)
    {
        yield return probe.WaitClick();
        counted();
        yield return probe.WaitClick();
        counted();
    }

    /// <summary>
    /// Runs the action only when the wait has ended, so a flag set in it tells a finished wait from
    /// one still pending.
    /// </summary>
    private static IEnumerator Then(IEnumerator wait, Action after)
    {
        yield return wait;
        after();
    }

    private static (Vector2, Vector2, Vector2, Vector2) Placement(RectTransform rect) =>
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition);

    private Vector3[] Centres() => [.. buttons.Select(button => Centre(button.RectTransform))];

    /// <summary>
    /// Takes the midpoint of two opposite corners, which does not depend on the pivot: corners (0,
    /// 0) and (96, 48) give (48, 24).
    /// </summary>
    private static Vector3 Centre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }

    /// <summary>
    /// Exposes the arrows to the tests; they are null until the template's lambda in the
    /// constructor has assigned them.
    /// </summary>
    private sealed class Probe : FeatureTutorialObject<Steps>
    {
        public TutorialArrow First { get; set; } = null!;

        public TutorialArrow Second { get; set; } = null!;

        public TutorialArrow Third { get; set; } = null!;
    }
}

using System.Numerics;

namespace Vardok.Platform.Tests;

public class ControlTests : UiTest
{
    [Fact]
    public void AButtonIsDeafUnderADisabledGroupAndToEnterWhileCovered()
    {
        var group = Add<CanvasGroup>(Element(Root));
        var button = Add<Button>(Target(group.Transform));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        group.Interactable = false;
        Click();
        Assert.Equal((0, ControlState.Disabled), (clicks, button.State));

        group.Interactable = true;
        Click();
        Hit(Key.Enter);
        Assert.Equal((2, ControlState.Highlighted), (clicks, button.State));

        Target(Root);
        Hit(Key.Enter);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AToggleGroupReportsOnlyChangesAndLetsOnlyCodeSwitchAllOff()
    {
        var group = Add<ToggleGroup>(Root);
        var heard = new List<string>();
        var toggles = new[] { "a", "b" }
            .Select(
                (name, i) =>
                    Add<Toggle>(
                        Target(Root, x: i * 200),
                        toggle =>
                        {
                            toggle.Group = group;
                            toggle.OnValueChanged.AddListener(isOn => heard.Add(name + (isOn ? "+" : "-")));
                        }
                    )
            )
            .ToArray();

        toggles[0].IsOn = toggles[0].IsOn = true;
        Click(200);
        Click(200);
        Assert.False(toggles[1].CloneObject(Root).IsOn);
        Assert.Same(toggles[1], group.ActiveToggle);
        group.SetAllTogglesOff();

        Assert.Equal(["a+", "a-", "b+", "b-"], heard);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsRange()
    {
        var fill = Element(Target(Root, 200, 20).Transform);
        fill.FillParent();
        var slider = Add<Slider>(
            fill.Parent!,
            own => (own.FillRect, own.MaxValue, own.WholeNumbers) = (fill, 10, true)
        );

        Click(-38);
        Assert.Equal(3, slider.Value);
        Assert.Equal(60, fill.Size.X, 0.01);

        Drag(At(0, 0), At(500, 90));
        slider.MaxValue = 8;
        Assert.Equal((8, 200), (slider.Value, fill.Size.X));
    }

    [Fact]
    public void AListGlidesSpringsBackAndStaysWithinItsEnds()
    {
        var list = List(Root, 10);
        Tick();
        Drag(At(0, 50), At(0, 0), At(0, -90));
        Assert.True(list.VerticalNormalizedPosition > 1);
        Tick(60);
        Assert.Equal(1, list.VerticalNormalizedPosition);

        Drag(At(0, -20), At(0, -10), At(0, 0), At(0, 10));
        Tick(180);
        Assert.InRange(list.Content.AnchoredPosition.Y, 60, 300);
        Assert.Equal(Vector2.Zero, list.Velocity);

        Input.Feed.Wheel(new Vector2(0, -20));
        Tick(60);
        Assert.Equal(0, list.VerticalNormalizedPosition);

        list.Content.GetChild(0).SceneObject.Destroy();
        Tick();
        Assert.Equal(250, list.Content.AnchoredPosition.Y, 0.01);

        list.Reveal((RectTransform)list.Content.GetChild(1));
        Assert.Equal(50, list.Content.AnchoredPosition.Y, 0.01);
    }

    [Fact]
    public void AScrollbarShowsAndSetsThePlaceOnlyWhileThereIsMore()
    {
        var list = List(Root, 8);
        var handle = Element(Target(Root, 10, 200, x: 300).Transform);
        var bar = Add<Scrollbar>(handle.Parent!, own => own.HandleRect = handle);
        (list.Enabled, list.Scrollbar, list.Enabled) = (false, bar, true);
        Tick();
        Assert.Equal((1, 0.5f), (bar.Value, bar.Size));

        Drag(At(300, 80), At(300, 30));
        Assert.Equal(100, list.Content.AnchoredPosition.Y, 0.01);

        foreach (var row in list.Content.Children.Take(4))
            row.SetActive(false);
        Tick();
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADropdownUnfoldsAboveEverythingAndKeepsEscapeToItself()
    {
        var dropdown = Add<Dropdown>(Target(Root, 200, 40));
        dropdown.Caption = Text(dropdown.Transform, "");
        dropdown.Template = List(dropdown.Transform, 1);
        dropdown.Template.SetActive(false);
        Text(Add<Toggle>(dropdown.Template.Content.GetChild(0)).Transform, "");
        dropdown.AddOptions(["Light", "Medium", "Heavy"]);
        Target(NewCanvas(canvas => canvas.SortingOrder = 9), 400, 200, y: -130);

        Click();
        Click(0, -100);
        Assert.Equal((1, "Medium", false), (dropdown.Value, dropdown.Caption.Text, dropdown.IsOpen));

        Click();
        Hit(Key.Escape);
        Assert.Equal((false, false), (dropdown.IsOpen, Input.WasPressed(Key.Escape)));
        Hit(Key.Escape);
        Assert.True(Input.WasPressed(Key.Escape));
    }

    [Fact]
    public void AFieldEditsWholeCharactersWithinItsLimit()
    {
        var field = Field();
        field.CharacterLimit = 6;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        Input.Feed.Type("a戦\n😀b😀");
        Hit(Key.Left);
        Assert.Equal("a戦😀b", field.Text);

        Hit(Key.Backspace);
        Hit(Key.Shift, Key.Home);
        Hit(Key.Control, Key.X);
        Hit(Key.End);
        Hit(Key.Control, Key.V);
        Hit(Key.Enter);
        Input.Feed.Type("unheard");
        Tick();

        Assert.Equal(["ba戦"], ended);
        Assert.Equal("ba戦", field.TextComponent.Text);
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopiedAndADragSelects()
    {
        var field = Field();
        (field.IsPassword, field.Text) = (true, "secret");

        Drag(At(90, 0), At(-100, 0));
        Hit(Key.Control, Key.C);
        Assert.Equal(("••••••", ""), (field.TextComponent.Text, Input.Feed.Clipboard.Text));

        Input.Feed.Type("x");
        Tick();
        Assert.Equal("x", field.Text);
    }

    private InputField Field()
    {
        var box = Target(Root, 200, 40);
        var field = Add<InputField>(box, own => own.TextComponent = Text(box.Transform, "", 200, 40));
        Click();
        return field;
    }
}

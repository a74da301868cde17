/*
 * Builds the controls that players choose, slide and type with, each as a laid-out tree whose
 * control component is added near the end and handed the parts it drives. The public methods
 * mostly pick looks and sizes, while private helpers do the shared assembly: TabFace for tabs,
 * Ticked for checkboxes and radios, Track for both kinds of slider, and Field for text input.
 * Looks that follow a value are bound to the control's own events and change parts captured in
 * closures, so the class itself holds no state.
 */
namespace Vardok.Client;

public static partial class Kit
{
    /// <summary>A sunken strip of equally wide tabs, of which one is chosen; at first the first.</summary>
    public static ToggleGroup Tabs(Action<int> onChosen, params string[] textIds) =>
        TabBar([
            .. textIds.Select(
                (id, index) =>
                    Tab(
                            id,
                            isOn =>
                            {
                                // Moving from the first tab to the third turns one toggle off and
                                // the other on. Without this test onChosen would get 0 from the
                                // tab being left as well as 2 from the new one. The first tab is
                                // switched on without notifying, so the caller must show the first
                                // page itself.
                                if (isOn)
                                    onChosen(index);
                            }
                        )
                        .Set(tab => tab.SetIsOnWithoutNotify(index == 0))
            ),
        ]);

    /// <summary>A sunken strip for <see cref="Tab"/>s or <see cref="TabButton"/>s.</summary>
    public static ToggleGroup TabBar(params Component?[] tabs) =>
        Row(tabs).On(Plates.Well).Pad(4).Gap(4).Named("Tabs").Exclusive();

    public static CustomToggle Tab(string? textId, Action<bool>? onChanged = null)
    {
        // TabFace gives only the look and a painter for it. The painter goes to OnValueShown,
        // apart from onChanged, so a tab made without a callback still changes its face.
        var tab = TabFace(textId, out var showChosen).Toggling(onChanged);
        tab.OnValueShown.Bind(showChosen);
        return tab;
    }

    /// <summary>A small card that turns brass while it is on, for filters and sort orders.</summary>
    public static CustomToggle Chip(Action<bool>? onChanged, params Component?[] content)
    {
        var chip = Row(content)
            .On(Plates.Card)
            .Pad(12, 0)
            .Gap(6)
            .Height(Theme.Target)
            .Justify(Align.Center)
            .Named("Chip")
            .Toggling(onChanged)
            .Expose(out Image face);
        // Swaps the sprite of the row's own plate, so the content keeps its colours whether the
        // chip is on or off.
        chip.OnValueShown.Bind(isOn => face.Sprite = isOn ? Plates.MarkedCard : Plates.Card);
        return chip;
    }

    /// <summary>A sliding on/off switch.</summary>
    public static CustomToggle SwitchToggle(Action<bool>? onChanged = null)
    {
        // Distance of the knob's centre from the middle of the track. With a track of 60 and a
        // knob of 26 it leaves 30 - 14 - 13 = 3 units at either end, the same as the 3 above and
        // below in a height of 32; change the three sizes together.
        const float travel = 14;
        var lit = Surface(Plates.Gloss).Tinted(Plates.Lit(Theme.Go, 0.12f)).Fill();
        var knob = Surface(Plates.Knob).Size(26).At(Anchor.Center, -travel);
        var toggle = Box(Surface(Plates.Track).Size(60, 32).Holding(lit, knob))
            .Size(64, Theme.Target)
            .Named("Switch")
            .Toggling(onChanged);
        // The green fill acts as the check mark, so it belongs to the on state. The knob is held
        // after it and therefore lies on top, and it starts at -travel, the off position.
        toggle.CheckMark = lit;
        toggle.OnValueShown.Bind(isOn =>
            Tween.MoveAnchored(
                knob.RectTransform,
                new Vector2(isOn ? travel : -travel, 0),
                Theme.MotionSeconds,
                Ease.OutCubic
            )
        );
        return toggle;
    }

    public static CustomToggle Checkbox(string? textId, Action<bool>? onChanged = null) =>
        Ticked(Plates.Socket, Mark(Symbols.Check, 20), textId, onChanged);

    /// <summary>One of several choices; make their parent <c>Exclusive</c>.</summary>
    public static CustomToggle Radio(string? textId, Action<bool>? onChanged = null) =>
        Ticked(Plates.RoundSocket, Surface(Plates.Gloss).Size(16), textId, onChanged);

    /// <summary>A knob on a track, from 0 to 1.</summary>
    public static Slider SliderBar(Action<float>? onChanged = null) => Track<Slider>(onChanged);

    /// <summary>
    /// A switch of two positions: a short track between the words "Off" and "On", any of which flips it. Put it in a
    /// row with <see cref="FlippedBy"/> to have the whole row flip it.
    /// </summary>
    public static RectTransform OnOffSwitch(out SwitchSlider toggle, Action<float>? onChanged = null)
    {
        // Whole numbers on a range from 0 to 1 leave just the two ends, so onChanged gets 0 for
        // off and 1 for on.
        var track = toggle = Track<SwitchSlider>(onChanged).Set(slider => slider.WholeNumbers = true);
        // Track asks for a minimum width of 120, which is cleared here to let the width of 76
        // hold. Less the padding of 14 at each side, 48 units of track remain.
        return Row(Caption("OptionLabel013"), track.MinWidth(0).Width(76), Caption("OptionLabel014"))
            .Gap(4)
            .Named("OnOff")
            .FlippedBy(track);
    }

    /// <summary>Has a click anywhere on the part, its labels and gaps included, flip the switch.</summary>
    public static T FlippedBy<T>(this T part, SwitchSlider toggle)
        where T : Component => part.Blocking().With((SwitchRow row) => row.Switch = toggle);

    /// <summary>
    /// Generic so that a plain slider and a SwitchSlider share one look; T is created only once the
    /// fill and the knob it moves exist.
    /// </summary>
    private static T Track<T>(Action<float>? onChanged)
        where T : Slider, new()
    {
        var fill = Surface(Plates.Gloss).Tinted(Plates.Lit(Theme.Brass, 0.12f)).Fill();
        var knob = Surface(Plates.Knob).Size(28);
        var track = Box(fill, knob).On(Plates.Track).Height(10).Grow();
        // The side padding of 14 is half the knob's 28, so the knob can be centred on either end
        // of the track without leaving the control. The row, not the track of height 10, takes the
        // presses, which gives a taller area to hit.
        return Row(track)
            .Pad(14, 0)
            .Height(Theme.Target)
            .MinWidth(120)
            .Blocking()
            .Named("Slider")
            .Add<T>(slider =>
            {
                (slider.FillRect, slider.HandleRect, slider.TargetGraphic) = (
                    fill.RectTransform,
                    knob.RectTransform,
                    knob
                );
                if (onChanged is not null)
                    slider.OnValueChanged.Bind(onChanged);
            });
    }

    /// <summary>One line to type in; a limit of 0 is none.</summary>
    public static CustomInputField TextField(string? placeholderId = null, int limit = 0) =>
        Field(placeholderId, limit, Align.Center, new Insets(14, 4)).Height(48);

    /// <summary>Several lines to type in.</summary>
    public static CustomInputField TextArea(string? placeholderId = null, int limit = 0) =>
        Field(placeholderId, limit, Align.Start, new Insets(14, 10)).Height(120).Set(field => field.MultiLine = true);

    /// <summary>A drop-down choice; code adds its options.</summary>
    public static Dropdown Choice(Action<int>? onChanged = null)
    {
        // The caption shows the choice while the list is closed. The tick is kept in a variable
        // because it is both a child of the option row and that row's check mark.
        var (caption, tick) = (Label().Grow(), Mark(Symbols.Check, 18).Tinted(Theme.Brass));
        var item = Row(Label().Grow(), tick)
            .On(Plates.Tab)
            .Pad(10, 0)
            .Height(Theme.Target)
            .Named("Option")
            .Toggling()
            .Set(toggle => toggle.CheckMark = tick);
        // A list with one sample option, which the dropdown gets as its Template. It starts hidden
        // so that the closed control shows only its caption and arrow.
        var list = ScrollList(null, item).Gap(2).On(Plates.Panel).Height(296).At(Anchor.Top).Hidden();
        return Row(caption, Mark(Symbols.Down, 18).Tinted(Theme.Brass), list)
            .On(Plates.Card)
            .Pad(14, 0)
            .Height(48)
            .MinWidth(160)
            .Blocking()
            .Named("Choice")
            .Add<Dropdown>(dropdown =>
            {
                (dropdown.Caption, dropdown.Template, dropdown.TargetGraphic) = (
                    caption,
                    list,
                    dropdown.GetComponent<Image>()
                );
                if (onChanged is not null)
                    dropdown.OnValueChanged.Bind(onChanged);
            });
    }

    /// <summary>
    /// Adds no control component, so the caller decides what makes the tab respond and must call
    /// showChosen whenever the choice changes.
    /// </summary>
    private static RectTransform TabFace(string? textId, out Action<bool> showChosen)
    {
        var label = Label(textId).Bold().Centered();
        var tab = Row(label)
            .On(Plates.Tab)
            .Pad(Theme.Padding, 0)
            .Height(Theme.Target)
            .Justify(Align.Center)
            .Grow()
            .Named(textId ?? "Tab")
            .Expose(out Image face);
        showChosen = isChosen =>
            (face.Sprite, label.Color) = isChosen ? (Plates.ChosenTab, Theme.Ink) : (Plates.Tab, Theme.Muted);
        return tab;
    }

    /// <summary>
    /// The same mark is placed in the box and given to the toggle as its check mark. Without a
    /// textId the label is left out, and the minimum width keeps the lone box's touch area from
    /// shrinking to 30.
    /// </summary>
    private static CustomToggle Ticked(Plate box, Image mark, string? textId, Action<bool>? onChanged) =>
        Row(Surface(box).Size(30).Holding(mark.Tinted(Theme.Brass)), textId is null ? null : Label(textId))
            .Gap(10)
            .Height(Theme.Target)
            .MinWidth(Theme.Target)
            .Named(textId ?? "Toggle")
            .Toggling(onChanged)
            .Set(toggle => toggle.CheckMark = mark);

    private static CustomInputField Field(string? placeholderId, int limit, Align align, Insets margin)
    {
        // The text and the placeholder fill the same area with the same alignment, so typing
        // starts where the hint stood.
        var text = Label().Fill().Set(own => own.VerticalAlign = align);
        var placeholder = Label(placeholderId)
            .Tinted(Theme.Muted.WithAlpha(0.6f))
            .Fill()
            .Set(own => own.VerticalAlign = align);
        // The inner box is inset by the margin and clipped, so long input is cut off there instead
        // of running over the plate's edge. Height is left to the callers.
        var field = Box(Box(text, placeholder).Fill(margin).Clipped())
            .On(Plates.Well)
            .Blocking()
            .Named("Field")
            .Expose(out Image face)
            .Add<CustomInputField>();
        (field.TextComponent, field.Placeholder, field.TargetGraphic) = (text, placeholder, face);
        (field.CharacterLimit, field.CaretColor) = (limit, Theme.Brass);
        // Only the override changes, so null brings back the well plate underneath when focus is
        // lost.
        field.OnFocusChanged.Bind(isFocused => face.OverrideSprite = isFocused ? Plates.FocusedWell : null);
        return field;
    }
}

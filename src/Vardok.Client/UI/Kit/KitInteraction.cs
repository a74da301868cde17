namespace Vardok.Client;

/// <summary>Makes the kit's parts answer the pointer and the back key.</summary>
public static class KitInteraction
{
    /// <summary>Turns any part, such as a card or a picture, into a button.</summary>
    public static CustomButton Tappable(this Component part, Action onClick) =>
        part.Blocking()
            .Add<CustomButton>(button =>
            {
                (button.TargetGraphic, button.Colors) = (part.GetComponent<Graphic>(), Theme.ButtonStyle.Color);
                button.OnClick.Bind(onClick);
            });

    /// <summary>Turns any part into a toggle that wears a brass frame while it is on.</summary>
    public static CustomToggle Choosable(this Component part, Action<bool>? onChanged = null)
    {
        var frame = SelectionFrame();
        return part.Holding(frame).Toggling(onChanged).Set(toggle => toggle.CheckMark = frame);
    }

    /// <summary>Turns any part into a toggle that has no look of its own for being on.</summary>
    public static CustomToggle Toggling(this Component part, Action<bool>? onChanged = null) =>
        part.Blocking()
            .Add<CustomToggle>(toggle =>
            {
                (toggle.TargetGraphic, toggle.Colors) = (part.GetComponent<Graphic>(), Theme.ToggleStyle.Color);
                if (onChanged is not null)
                    toggle.OnValueChanged.Bind(onChanged);
            });

    /// <summary>Has the toggle start switched on.</summary>
    public static CustomToggle Chosen(this CustomToggle toggle) => toggle.Set(own => own.SetIsOnWithoutNotify(true));

    /// <summary>Puts all the toggles below the part, templates included, into one group.</summary>
    public static ToggleGroup Exclusive(this Component part, bool allowSwitchOff = false)
    {
        var group = part.Add<ToggleGroup>(added => added.AllowSwitchOff = allowSwitchOff);
        foreach (var toggle in part.GetComponentsInChildren<Toggle>(includeInactive: true))
            toggle.Group = group;
        return group;
    }

    /// <summary>Lets the back key press the button while it is shown; the last such button of a screen is tried first.</summary>
    public static CustomButton BackKey(this CustomButton button) =>
        button.With((BackButtonHandler handler) => handler.Buttons = [button]);

    public static CustomButton Sounding(this CustomButton button, SeId seId) => button.Set(own => own.SeId = seId);

    public static T Disabled<T>(this T control)
        where T : Selectable => control.Set(own => own.Interactable = false);

    /// <summary>The size for a button inside a row or a card.</summary>
    public static CustomButton Small(this CustomButton button)
    {
        foreach (var text in button.GetComponentsInChildren<CustomText>(includeInactive: true))
            text.FontSize = MathF.Min(text.FontSize, Theme.BodySize);
        return button.Height(Theme.Target).MinWidth(96).Pad(14, 0, 14, Tone.LipHeight);
    }

    /// <summary>The size for the action that a whole screen leads up to.</summary>
    public static CustomButton Large(this CustomButton button) =>
        button.Expose(out CustomText label).Height(68).MinWidth(232).Set(_ => label.FontSize = Theme.TitleSize);
}

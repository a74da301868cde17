namespace Vardok.Client;

/// <summary>What the game's buttons and toggles have in common: the click filter, the sound and the tint.</summary>
internal static class ControlFeedback
{
    public static bool IsMultiTouch => InputService.Valid && InputService.Instance.IsMultiTouch;

    public static bool IsClick(PointerEvent pointer) => pointer.Button == PointerButton.Primary && !IsMultiTouch;

    /// <summary>A click of the primary button, with one finger, sounds and then acts.</summary>
    public static void Click(PointerEvent pointer, Action playSe, Action click)
    {
        if (!IsClick(pointer))
            return;
        playSe();
        click();
    }

    public static void Submit(Action playSe, Action submit)
    {
        if (IsMultiTouch)
            return;
        playSe();
        submit();
    }

    public static void PlaySe(Selectable control, SeId seId)
    {
        if (control is { IsActiveAndEnabled: true, IsInteractable: true } && seId != SeId.None && SoundService.Valid)
            SoundService.Instance.PlaySe(seId, false);
    }

    public static void Tint(Selectable control, IEnumerable<Graphic> graphics, ControlState state, bool instant)
    {
        foreach (var graphic in graphics)
            graphic.CrossFadeColor(control.Colors.For(state), instant ? 0 : control.Colors.FadeSeconds);
    }
}

/*
 * Sends clicks and submits through ControlFeedback, which drops them during multi-touch and
 * otherwise plays the sound before the base action, and widens the colour tint to the graphics
 * found under TargetGraphic.
 */
namespace Vardok.Client;

/// <summary>A button that ignores multi-touch, clicks audibly and tints everything on its face.</summary>
public class CustomButton : Button
{
    public SeId SeId { get; set; } = SeId.Se002;

    public virtual void PlaySe() => ControlFeedback.PlaySe(this, SeId);

    public override void OnPointerClick(PointerEvent pointer) =>
        ControlFeedback.Click(pointer, PlaySe, () => base.OnPointerClick(pointer));

    public override void OnSubmit() => ControlFeedback.Submit(PlaySe, base.OnSubmit);

    protected override void ShowState(ControlState state, bool instant)
    {
        // A SpriteSwap button with no sprite for the state is tinted instead and still runs the
        // base swap afterwards; a null TargetGraphic ends the method before either.
        var lacksSprite =
            Transition == ControlTransition.SpriteSwap && state != ControlState.Normal && Sprites.For(state) is null;
        if (Transition == ControlTransition.ColorTint || lacksSprite)
        {
            if (TargetGraphic == null)
                return;
            ControlFeedback.Tint(
                this,
                TargetGraphic.GetComponentsInChildren<Graphic>(includeInactive: true),
                state,
                instant
            );
        }
        if (Transition != ControlTransition.ColorTint)
            base.ShowState(state, instant);
    }
}

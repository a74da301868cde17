namespace Vardok.Platform;

/// <summary>The sprites that stand in for a control's own in each state but the normal one.</summary>
public readonly record struct SpriteBlock(Sprite? Highlighted = null, Sprite? Pressed = null, Sprite? Disabled = null)
{
    public Sprite? For(ControlState state) =>
        state switch
        {
            ControlState.Highlighted => Highlighted,
            ControlState.Pressed => Pressed,
            ControlState.Disabled => Disabled,
            _ => null,
        };
}

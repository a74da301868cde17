namespace Vardok.Platform;

/// <summary>How a control shows its state on its target graphic.</summary>
public enum ControlTransition
{
    None,
    ColorTint,
    SpriteSwap,
}

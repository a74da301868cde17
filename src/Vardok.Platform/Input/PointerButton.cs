namespace Vardok.Platform;

/// <summary>A mouse button; a finger counts as the primary one.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}

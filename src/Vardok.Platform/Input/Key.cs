namespace Vardok.Platform;

/// <summary>The keys that mean something other than a typed character.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
    A,
    C,
    V,
    X,
}

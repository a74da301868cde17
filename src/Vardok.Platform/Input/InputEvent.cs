namespace Vardok.Platform;

internal enum InputKind
{
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    TouchDown,
    TouchMove,
    TouchUp,
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>One thing the player did; <paramref name="Code"/> is the button, the finger or the key.</summary>
internal readonly record struct InputEvent(InputKind Kind, int Code = 0, Vector2 Point = default, string Text = "");

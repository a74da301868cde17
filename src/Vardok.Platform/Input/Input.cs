namespace Vardok.Platform;

/// <summary>The mouse, fingers and keys as they stand in this frame.</summary>
public static class Input
{
    public static InputFeed Feed => State.Feed;

    /// <summary>In pixels from the bottom left of the window.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>The fingers on the screen, oldest first, including those lifted in this frame.</summary>
    public static IReadOnlyList<Touch> Touches => State.Touches;

    public static int TouchCount => State.Touches.Count;

    private static InputSystem State => Host.System<InputSystem>();

    public static bool IsHeld(PointerButton button) => State.HeldButtons.Contains(button);

    public static bool WasPressed(PointerButton button) => State.PressedButtons.Contains(button);

    public static bool WasReleased(PointerButton button) => State.ReleasedButtons.Contains(button);

    public static bool IsHeld(Key key) => State.HeldKeys.Contains(key);

    /// <summary>True in the frame in which the key went down, unless the focused control used it.</summary>
    public static bool WasPressed(Key key) => State.PressedKeys.Contains(key);
}

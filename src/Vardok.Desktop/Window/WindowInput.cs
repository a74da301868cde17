using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>Passes the window's mouse, keys and clipboard on to the game.</summary>
internal sealed class WindowInput : IClipboard
{
    private static readonly (MouseButton Native, PointerButton Button)[] Buttons =
    [
        (MouseButton.Left, PointerButton.Primary),
        (MouseButton.Right, PointerButton.Secondary),
        (MouseButton.Middle, PointerButton.Middle),
    ];

    private static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
        [KeyboardKey.LeftShift] = Key.Shift,
        [KeyboardKey.RightShift] = Key.Shift,
        [KeyboardKey.LeftControl] = Key.Control,
        [KeyboardKey.RightControl] = Key.Control,
        [KeyboardKey.LeftSuper] = Key.Control,
        [KeyboardKey.RightSuper] = Key.Control,
        [KeyboardKey.A] = Key.A,
        [KeyboardKey.C] = Key.C,
        [KeyboardKey.V] = Key.V,
        [KeyboardKey.X] = Key.X,
    };

    private readonly HashSet<KeyboardKey> heldKeys = [];
    private readonly List<X11.Event> pointerEvents = [];
    private Vector2 mouse;
    private bool isFullScreenAsked;

    /// <summary>Whether the window has been asked to close, at any poll so far.</summary>
    /// <remarks>The library forgets a request at its next poll, and a frame polls more than once.</remarks>
    public bool IsCloseRequested { get; private set; }

    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>Queues what has happened since the last call.</summary>
    /// <remarks>
    /// The library keeps only a button's last state, so it would miss a quick click or a touchpad's tap. Where the
    /// display allows, it is shown the mouse's events one at a time.
    /// </remarks>
    public void Poll()
    {
        if (OperatingSystem.IsLinux())
            X11.TakePointerEvents(pointerEvents);
        if (pointerEvents.Count == 0)
            PollOnce();
        foreach (var pointerEvent in pointerEvents)
        {
            X11.PutBack(pointerEvent);
            PollOnce();
        }
        pointerEvents.Clear();
    }

    private void PollOnce()
    {
        Raylib.PollInputEvents();
        IsCloseRequested |= Raylib.WindowShouldClose();
        var feed = Input.Feed;
        feed.Clipboard = this;
        FeedMouse(feed);
        FeedKeys(feed);
    }

    private void FeedMouse(InputFeed feed)
    {
        var position = ToGameArea(Raylib.GetMousePosition());
        if (position != mouse)
            feed.MoveMouse(mouse = position);
        foreach (var (native, button) in Buttons)
        {
            if (Raylib.IsMouseButtonPressed(native))
                feed.PressMouse(button);
            if (Raylib.IsMouseButtonReleased(native))
                feed.ReleaseMouse(button);
        }
        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            feed.Wheel(notches);
    }

    /// <summary>Presses come from the library's queue, which also keeps a key that went down and up between two polls.</summary>
    private void FeedKeys(InputFeed feed)
    {
        for (int letter; (letter = Raylib.GetCharPressed()) != 0; )
            feed.Type(char.ConvertFromUtf32(letter));
        for (KeyboardKey native; (native = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null; )
        {
            if (IsFullScreenKey(native))
            {
                isFullScreenAsked = true;
                continue;
            }
            if (!Keys.TryGetValue(native, out var key))
                continue;
            if (!heldKeys.Add(native))
                feed.ReleaseKey(key);
            feed.PressKey(key);
        }
        foreach (var native in heldKeys)
        {
            if (Raylib.IsKeyPressedRepeat(native))
                feed.PressKey(Keys[native]);
            if (!Raylib.IsKeyDown(native) && heldKeys.Remove(native))
                feed.ReleaseKey(Keys[native]);
        }
    }

    /// <summary>Whether F11 or Alt+Enter has been pressed since the last call; neither reaches the game.</summary>
    public bool TakeFullScreenAsk()
    {
        var asked = isFullScreenAsked;
        isFullScreenAsked = false;
        return asked;
    }

    private static bool IsFullScreenKey(KeyboardKey native) =>
        native == KeyboardKey.F11
        || native is KeyboardKey.Enter or KeyboardKey.KpEnter
            && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));

    /// <summary>The window counts in points from its top left, which on a dense screen are larger than pixels.</summary>
    private static Vector2 ToGameArea(Vector2 point)
    {
        var points = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var pixels = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var fromCenter = (point / Vector2.Max(points, Vector2.One) - new Vector2(0.5f)) * pixels;
        return Screen.Size / 2 + fromCenter with { Y = -fromCenter.Y };
    }
}

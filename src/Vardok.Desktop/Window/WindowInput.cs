using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>Passes the window's mouse, keys and clipboard on to the game.</summary>
internal sealed class WindowInput : IClipboard
{
    /// <summary>The game's buttons, by the display's numbers for them, and the library's.</summary>
    private static readonly Dictionary<int, (MouseButton Native, PointerButton Button)> Buttons = new()
    {
        [1] = (MouseButton.Left, PointerButton.Primary),
        [3] = (MouseButton.Right, PointerButton.Secondary),
        [2] = (MouseButton.Middle, PointerButton.Middle),
    };

    private static readonly int[] ButtonNumbers = [.. Buttons.Keys];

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
    private readonly PointerReplay<X11.Event> pointer = new(new X11.PointerQueue());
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
    /// display allows, it is shown the mouse's events a few at a time (<see cref="PointerReplay{TEvent}"/>).
    /// </remarks>
    public void Poll() => pointer.Poll(PollOnce, ButtonNumbers, IsDown, FeedButton);

    private static bool IsDown(int button) => Raylib.IsMouseButtonDown(Buttons[button].Native);

    private static void FeedButton(int button, bool isDown)
    {
        if (isDown)
            Input.Feed.PressMouse(Buttons[button].Button);
        else
            Input.Feed.ReleaseMouse(Buttons[button].Button);
    }

    /// <summary>Has the library read the window's events, and feeds all but the buttons, which the replay feeds after.</summary>
    private void PollOnce()
    {
        Raylib.PollInputEvents();
        IsCloseRequested |= Raylib.WindowShouldClose();
        var feed = Input.Feed;
        feed.Clipboard = this;
        var position = ToGameArea(Raylib.GetMousePosition());
        if (position != mouse)
            feed.MoveMouse(mouse = position);
        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            feed.Wheel(notches);
        FeedKeys(feed);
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

namespace Vardok.Platform;

/// <summary>Where a window or a test reports input, in pixels from the bottom left, to be played in order by the next frame.</summary>
public sealed class InputFeed
{
    /// <summary>A window replaces this with the system's clipboard.</summary>
    public IClipboard Clipboard { get; set; } = new PrivateClipboard();

    internal Queue<InputEvent> Pending { get; } = new();

    public void MoveMouse(Vector2 position) => Pending.Enqueue(new(InputKind.MouseMove, Point: position));

    public void PressMouse(PointerButton button = PointerButton.Primary) =>
        Pending.Enqueue(new(InputKind.MouseDown, (int)button));

    public void ReleaseMouse(PointerButton button = PointerButton.Primary) =>
        Pending.Enqueue(new(InputKind.MouseUp, (int)button));

    /// <summary>Turns the wheel by notches; positive y is away from the player.</summary>
    public void Wheel(Vector2 notches) => Pending.Enqueue(new(InputKind.Wheel, Point: notches));

    public void TouchDown(int id, Vector2 position) => Pending.Enqueue(new(InputKind.TouchDown, id, position));

    public void TouchMove(int id, Vector2 position) => Pending.Enqueue(new(InputKind.TouchMove, id, position));

    public void TouchUp(int id) => Pending.Enqueue(new(InputKind.TouchUp, id));

    /// <summary>Pressing a key that is already held counts as its auto-repeat.</summary>
    public void PressKey(Key key) => Pending.Enqueue(new(InputKind.KeyDown, (int)key));

    public void ReleaseKey(Key key) => Pending.Enqueue(new(InputKind.KeyUp, (int)key));

    public void Type(string text) => Pending.Enqueue(new(InputKind.Text, Text: text));

    private sealed class PrivateClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}

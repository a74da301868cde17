/*
 * Once a frame, Run empties the queue of fed events and turns each one into a change of polled
 * state, a call on the event router, or both. The last run's presses, releases and ended touches
 * are dropped first, so they show for one frame. Held buttons and live touches carry over, and
 * they also guard the events: a second down or a stray up or move is ignored. Queue order matters,
 * since a mouse press uses the position left by the latest move.
 */
namespace Vardok.Platform;

/// <summary>Plays the fed input at the start of a frame: keeps the state that <see cref="Input"/> shows and drives the pointers.</summary>
internal sealed class InputSystem : IFrameSystem
{
    private readonly EventRouter router = Host.System<EventRouter>();

    public FramePhase Phase => FramePhase.Input;

    public InputFeed Feed { get; } = new();

    public Vector2 MousePosition { get; private set; }

    public List<Touch> Touches { get; } = [];

    public HashSet<PointerButton> HeldButtons { get; } = [];

    public HashSet<PointerButton> PressedButtons { get; } = [];

    public HashSet<PointerButton> ReleasedButtons { get; } = [];

    public HashSet<Key> HeldKeys { get; } = [];

    public HashSet<Key> PressedKeys { get; } = [];

    public void Run()
    {
        ForgetLastFrame();
        while (Feed.Pending.TryDequeue(out var input))
            Play(input);
        router.EndInput();
    }

    private void ForgetLastFrame()
    {
        PressedButtons.Clear();
        ReleasedButtons.Clear();
        PressedKeys.Clear();
        // A lifted finger stays listed as Ended until the next run, so that readers get one frame
        // to see it go.
        Touches.RemoveAll(touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary };
    }

    private void Play(InputEvent input)
    {
        var button = (PointerButton)input.Code;
        switch (input.Kind)
        {
            case InputKind.MouseMove:
                MousePosition = input.Point;
                router.MoveMouse(input.Point);
                break;
            // Add gives false for a button already held, so a repeated down matches no case;
            // Remove guards the up likewise.
            case InputKind.MouseDown when HeldButtons.Add(button):
                PressedButtons.Add(button);
                router.Mouse(button).Press(MousePosition);
                break;
            case InputKind.MouseUp when HeldButtons.Remove(button):
                ReleasedButtons.Add(button);
                router.Mouse(button).Release();
                break;
            case InputKind.Wheel:
                router.Mouse(PointerButton.Primary).Scroll(MousePosition, input.Point);
                break;
            case InputKind.TouchDown when IndexOfTouch(input.Code) < 0:
                Touches.Add(new Touch(input.Code, input.Point, TouchPhase.Began));
                router.Finger(input.Code).Press(input.Point);
                break;
            case InputKind.TouchMove when IndexOfTouch(input.Code) is >= 0 and var moved:
                // A finger that lands and moves within one frame stays Began, or the landing would
                // be lost to polling code.
                var phase = Touches[moved].Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
                Touches[moved] = new Touch(input.Code, input.Point, phase);
                router.Finger(input.Code).Move(input.Point);
                break;
            case InputKind.TouchUp when IndexOfTouch(input.Code) is >= 0 and var lifted:
                Touches[lifted] = Touches[lifted] with { Phase = TouchPhase.Ended };
                router.LiftFinger(input.Code);
                break;
            case InputKind.KeyDown:
                PressKey((Key)input.Code);
                break;
            case InputKind.KeyUp:
                HeldKeys.Remove((Key)input.Code);
                break;
            case InputKind.Text:
                router.Type(input.Text);
                break;
        }
    }

    private void PressKey(Key key)
    {
        // A key down while the key is held counts as a repeat. The router is offered both kinds,
        // but PressedKeys takes only a new press that the router turned down.
        var isNew = HeldKeys.Add(key);
        if (!router.OfferKey(key, isRepeat: !isNew) && isNew)
            PressedKeys.Add(key);
    }

    private int IndexOfTouch(int id)
    {
        // Ended touches are skipped, so an id lifted and put down again in one frame gets a second
        // entry.
        for (var i = 0; i < Touches.Count; i++)
            if (Touches[i].Id == id && Touches[i].Phase != TouchPhase.Ended)
                return i;
        return -1;
    }
}

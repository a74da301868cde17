namespace Vardok.Desktop;

/// <summary>
/// Shows the window library the mouse's events that wait at the display a few at a time, oldest first, and hands on
/// each press and release of a button: the library keeps only a button's last state after a poll, so a poll that read a
/// quick click's press and its release together would lose the click.
/// </summary>
/// <remarks>
/// A batch holds at most one press or release of each button. The events that reach the display while a batch is read
/// are taken before the next batch, so that none is read ahead of those taken before it; one that the library reads
/// together with the batch comes after it, and the buttons then are as the library has them.
/// </remarks>
public sealed class PointerReplay<TEvent>(PointerReplay<TEvent>.IQueue queue)
    where TEvent : struct
{
    /// <summary>
    /// The events that one call shows the library at most: a mouse that never rests cannot hold a frame, and what is
    /// left waits for the next call.
    /// </summary>
    public const int MostEventsACall = 256;

    private readonly List<TEvent> waiting = [];
    private readonly List<(int Button, bool IsPress)> batch = [];
    private readonly HashSet<int> held = [];

    /// <summary>The display's queue of the mouse's events, with the buttons counted from 1 for the left.</summary>
    public interface IQueue
    {
        /// <summary>Takes the mouse's events that have reached the display, oldest first, onto the end of the list.</summary>
        void Take(List<TEvent> into);

        /// <summary>Puts a taken event at the head of the queue, where the library's next poll reads it first.</summary>
        void PutBack(TEvent taken);

        /// <summary>The button that the event presses or releases; null for a motion.</summary>
        (int Button, bool IsPress)? ButtonOf(TEvent taken);
    }

    /// <summary>Polls the library at least once, and tells each change of the buttons given, in order.</summary>
    /// <param name="poll">Has the library read the display's queue.</param>
    /// <param name="isDown">Whether the library has the button down after its poll.</param>
    /// <param name="changed">Told of a button that went down (true) or up.</param>
    public void Poll(Action poll, IReadOnlyList<int> buttons, Func<int, bool> isDown, Action<int, bool> changed)
    {
        var shown = 0;
        do
        {
            queue.Take(waiting);
            var count = NextBatch(buttons);
            for (var i = count - 1; i >= 0; i--)
                queue.PutBack(waiting[i]);
            waiting.RemoveRange(0, count);
            shown += count;
            poll();
            foreach (var (button, isPress) in batch)
                Change(button, isPress, changed);
            foreach (var each in buttons)
                Change(each, isDown(each), changed);
        } while (shown < MostEventsACall && waiting.Count > 0);
    }

    /// <summary>
    /// How many of the waiting events go together, with their presses and releases in <see cref="batch"/>: the motions
    /// up to a press or release, and the presses and releases of other buttons that follow it at once, so that the
    /// game hears of each where it happened.
    /// </summary>
    /// <remarks>
    /// The library hands on a turn of the wheel, a press of a button the game has none of, as it reads it, ahead of the
    /// buttons that the replay hands on after the read: so a turn ends a batch, and one after a press or release waits
    /// for the next batch. The release that follows each turn does nothing, and goes with any batch.
    /// </remarks>
    private int NextBatch(IReadOnlyList<int> buttons)
    {
        batch.Clear();
        var count = 0;
        for (; count < waiting.Count; count++)
        {
            var button = queue.ButtonOf(waiting[count]);
            if (button is null ? batch.Count > 0 : batch.Exists(earlier => earlier.Button == button.Value.Button))
                break;
            if (button is not { } pressOrRelease)
                continue;
            if (buttons.Contains(pressOrRelease.Button))
                batch.Add(pressOrRelease);
            else if (pressOrRelease.IsPress)
                return batch.Count == 0 ? count + 1 : count;
        }
        return count;
    }

    private void Change(int button, bool isDown, Action<int, bool> changed)
    {
        if (isDown == held.Contains(button))
            return;
        if (isDown)
            held.Add(button);
        else
            held.Remove(button);
        changed(button, isDown);
    }
}

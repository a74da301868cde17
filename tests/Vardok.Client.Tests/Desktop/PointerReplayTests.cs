using Vardok.Desktop;

namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// The mouse's events shown to a window library that keeps only each button's last state after a poll, from a display
/// whose later events may reach it while the library reads, as on a machine that holds the game back at any moment.
/// </summary>
public sealed class PointerReplayTests
{
    private const int Left = 1;
    private const int Right = 3;
    private const int WheelAway = 4;

    private static readonly Move Motion = new(0, false);
    private static readonly Move PressLeft = new(Left, true);
    private static readonly Move ReleaseLeft = new(Left, false);
    private static readonly Move PressRight = new(Right, true);
    private static readonly Move ReleaseRight = new(Right, false);
    private static readonly Move TurnAway = new(WheelAway, true);
    private static readonly Move TurnAwayEnds = new(WheelAway, false);

    public static TheoryData<string, Move[], Move[], Move[]> Clicks =>
        new()
        {
            { "a click that waits whole", [Motion, PressLeft, ReleaseLeft], [], [PressLeft, ReleaseLeft] },
            { "a release read with its press", [PressLeft], [ReleaseLeft], [PressLeft, ReleaseLeft] },
            {
                "a release read with the motion before its press",
                [Motion, PressLeft],
                [ReleaseLeft],
                [PressLeft, ReleaseLeft]
            },
            {
                "two quick clicks that wait",
                [PressLeft, ReleaseLeft, Motion, PressLeft, ReleaseLeft],
                [],
                [PressLeft, ReleaseLeft, PressLeft, ReleaseLeft]
            },
            {
                "a right click while the left is held",
                [PressLeft, PressRight],
                [ReleaseRight],
                [PressLeft, PressRight, ReleaseRight]
            },
            { "nothing waits and a press comes", [], [PressLeft], [PressLeft] },
            {
                "the wheel turned while the left is held",
                [PressLeft, TurnAway, TurnAwayEnds, ReleaseLeft],
                [],
                [PressLeft, TurnAway, ReleaseLeft]
            },
            {
                "the wheel turned after a click, twice",
                [PressLeft, ReleaseLeft, TurnAway, TurnAwayEnds, TurnAway, TurnAwayEnds],
                [],
                [PressLeft, ReleaseLeft, TurnAway, TurnAway]
            },
        };

    /// <summary>
    /// What waits at the display is taken at the start; what comes meanwhile reaches it as the library reads for the
    /// first time, and is read with what was put back for that read. Every press and release reaches the game, in order,
    /// and so does each turn of the wheel, which the library hands on itself as it reads.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clicks))]
    public void EveryPressAndReleaseReachesTheGameInOrder(string _, Move[] waiting, Move[] meanwhile, Move[] fed)
    {
        var changes = new List<Move>();
        var display = new Display(waiting, meanwhile, changes);
        var replay = new PointerReplay<Move>(display);

        replay.Poll(display.Read, [Left, Right], display.IsDown, (button, isDown) => changes.Add(new(button, isDown)));
        replay.Poll(display.Read, [Left, Right], display.IsDown, (button, isDown) => changes.Add(new(button, isDown)));

        Assert.Equal(fed, changes);
    }

    /// <summary>A mouse that never rests gives a poll more events than it shows; the rest wait for the next one.</summary>
    [Fact]
    public void AFloodOfEventsIsShownOverSeveralPollsAndNoneIsLost()
    {
        var flood = Enumerable
            .Range(0, PointerReplay<Move>.MostEventsACall)
            .SelectMany(_ => new[] { PressLeft, ReleaseLeft });
        var display = new Display([.. flood], [], []);
        var replay = new PointerReplay<Move>(display);
        var clicks = 0;

        replay.Poll(display.Read, [Left], display.IsDown, (_, isDown) => clicks += isDown ? 0 : 1);
        Assert.Equal(PointerReplay<Move>.MostEventsACall / 2, clicks);
        replay.Poll(display.Read, [Left], display.IsDown, (_, isDown) => clicks += isDown ? 0 : 1);
        replay.Poll(display.Read, [Left], display.IsDown, (_, isDown) => clicks += isDown ? 0 : 1);
        Assert.Equal(PointerReplay<Move>.MostEventsACall, clicks);
    }

    /// <summary>A press or release of a button, or a motion when the button is 0.</summary>
    public readonly record struct Move(int Button, bool IsPress);

    /// <summary>
    /// The display's queue, and a library that reads all of it at each poll, keeps each button's last state and hands on
    /// each turn of the wheel (a press of button 4) to the game as it reads it.
    /// </summary>
    private sealed class Display(Move[] waiting, Move[] meanwhile, List<Move> game) : PointerReplay<Move>.IQueue
    {
        private readonly List<Move> queue = [.. waiting];
        private readonly HashSet<int> down = [];
        private Move[] comes = meanwhile;

        public void Take(List<Move> into)
        {
            into.AddRange(queue);
            queue.Clear();
        }

        public void PutBack(Move taken) => queue.Insert(0, taken);

        public (int Button, bool IsPress)? ButtonOf(Move taken) =>
            taken.Button == 0 ? null : (taken.Button, taken.IsPress);

        public void Read()
        {
            queue.AddRange(comes);
            comes = [];
            foreach (var move in queue.Where(move => move.Button != 0))
                if (move.Button == WheelAway)
                {
                    if (move.IsPress)
                        game.Add(move);
                }
                else if (move.IsPress)
                    down.Add(move.Button);
                else
                    down.Remove(move.Button);
            queue.Clear();
        }

        public bool IsDown(int button) => down.Contains(button);
    }
}

using System.Diagnostics;
using System.Globalization;

namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// Plays the tutorial of the shipped program as a player clicks, led by its debug log: the guide's words are clicked
/// away in the middle of the window, where its click area lies over everything, and a control or a place that the
/// guide points at is clicked where the log says it is. Clicks are given in the places of a window of 1280 by 720, which
/// <paramref name="scale"/> times bigger is the window's own.
/// </summary>
internal sealed class FirstRunFromOutside(
    ShippedGame game,
    Action<int, int> click,
    Action<int, int, TimeSpan> hold,
    Action<string> type,
    float scale = 1
)
{
    private const string Says = "Tutorial says ";
    private const string PointsAt = "Tutorial points at ";
    private const string WaitsForAClick = "Tutorial waits for a click";

    private static readonly (int X, int Y) Middle = (640, 360);

    /// <summary>The nickname screen's buttons: its OK, and the Yes of the dialog that asks whether the name is meant.</summary>
    private static readonly (int X, int Y) NicknameOk = (863, 468);

    private static readonly (int X, int Y) NicknameYes = (863, 470);

    /// <summary>
    /// The battle's speed button, which plays the battle twice as fast while it is held, as on a phone: the edition that
    /// the program runs as by default.
    /// </summary>
    private static readonly (int X, int Y) PlaySpeed = (1216, 678);

    /// <summary>How long the speed button is held at a time while the battle is watched.</summary>
    private static readonly TimeSpan SpeedHeld = TimeSpan.FromSeconds(3);

    /// <summary>The battle result's touch area, which goes on to the next part of the result.</summary>
    private static readonly (int X, int Y) ResultContinue = (640, 690);

    /// <summary>The reward screen's close button.</summary>
    private static readonly (int X, int Y) RewardClose = (783, 561);

    /// <summary>A click can come before its target listens: one that leads nowhere is made again after this.</summary>
    private static readonly TimeSpan Unanswered = TimeSpan.FromSeconds(4);

    /// <summary>How often the step done meanwhile looks again while the guide is silent.</summary>
    private static readonly TimeSpan LookAgain = TimeSpan.FromSeconds(1);

    private int read;

    /// <summary>The tutorial's lines printed since the last call, in their order.</summary>
    private List<string> NewLines()
    {
        var printed = game.Printed;
        var lines = printed
            .Skip(read)
            .Where(line =>
                line.StartsWith(Says, StringComparison.Ordinal)
                || line.StartsWith(PointsAt, StringComparison.Ordinal)
                || line.StartsWith(WaitsForAClick, StringComparison.Ordinal)
            )
            .ToList();
        read = printed.Length;
        return lines;
    }

    /// <summary>
    /// Follows the guide until it has said its last text, answering each line as it comes, and returns the lines in
    /// their order; while nothing comes, <paramref name="meanwhile"/> is done about once a second. Lines printed before the
    /// call are skipped, unless <paramref name="sinceLastCall"/>: then those since the last call count.
    /// </summary>
    public List<string> Follow(
        string lastText,
        TimeSpan patience,
        Action? onLastText = null,
        bool sinceLastCall = false,
        Action? meanwhile = null
    )
    {
        if (!sinceLastCall)
            read = game.Printed.Length;
        var seen = new List<string>();
        var watch = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        var looked = Stopwatch.StartNew();
        (int X, int Y)[] again = [];
        var retries = 0;
        while (watch.Elapsed < patience)
        {
            if (game.HasExited)
                Assert.Fail($"The game ended ({game.ExitCode}):\n{string.Join('\n', game.Complaints)}");
            var lines = NewLines();
            foreach (var line in lines)
            {
                seen.Add(line);
                quiet.Restart();
                Thread.Sleep(600);
                if (line.StartsWith(Says, StringComparison.Ordinal))
                {
                    var text = line[Says.Length..].Trim();
                    click(Middle.X, Middle.Y);
                    again = [Middle];
                    if (text == lastText)
                    {
                        onLastText?.Invoke();
                        return seen;
                    }
                    Answer(text);
                }
                else if (line.StartsWith(WaitsForAClick, StringComparison.Ordinal))
                {
                    // She is silent and no arrow shows: a click anywhere goes on.
                    click(Middle.X, Middle.Y);
                    again = [Middle];
                }
                else
                {
                    // What the guide points at is clicked again, or her click area, which some of her pointers leave on.
                    var target = Target(line);
                    click(target.X, target.Y);
                    again = [Middle, target];
                }
            }
            if (lines.Count > 0)
                retries = 0;
            else
            {
                if (meanwhile is not null && looked.Elapsed > LookAgain)
                {
                    meanwhile();
                    looked.Restart();
                }
                if (quiet.Elapsed > Unanswered)
                {
                    if (again.Length > 0)
                    {
                        var point = again[retries++ % again.Length];
                        click(point.X, point.Y);
                    }
                    quiet.Restart();
                }
            }
            Thread.Sleep(200);
        }
        Assert.Fail(
            $"The guide did not say {lastText} within {patience}; it said:\n{string.Join('\n', seen.TakeLast(10))}\n"
                + string.Join('\n', game.Printed.TakeLast(15))
        );
        return seen;
    }

    /// <summary>What a player does after some of the guide's words, besides clicking them away.</summary>
    private void Answer(string text)
    {
        switch (text)
        {
            case "tutorial002":
                // The nickname screen takes the keyboard at once.
                Thread.Sleep(2500);
                type("Tamsin");
                Thread.Sleep(500);
                game.WaitForAnother(
                    "ReceiveStruct : Vardok.Structs.NickNameStruct@",
                    () => click(NicknameOk.X, NicknameOk.Y)
                );
                Thread.Sleep(1500);
                game.WaitForAnother(
                    "ReceiveStruct : Vardok.Structs.UserStruct@",
                    () => click(NicknameYes.X, NicknameYes.Y)
                );
                break;
            case "tutorial038":
                // The skill's circle opens in the middle of the view: a click there fires it.
                Thread.Sleep(1500);
                click(Middle.X, Middle.Y);
                break;
            case "tutorial039":
                // The tank finishes the battle alone, watched at twice the speed while the player holds the button;
                // once it has ended, the result goes on to the experience gained at each click, the hold's own
                // included. Her next words may come while the button is held: a click then would close them unread.
                var said = SaidSoFar();
                game.WaitForAnother(
                    Says,
                    () =>
                    {
                        hold(PlaySpeed.X, PlaySpeed.Y, SpeedHeld);
                        if (SaidSoFar() == said)
                            click(ResultContinue.X, ResultContinue.Y);
                    },
                    TimeSpan.FromSeconds(180)
                );
                read = Array.FindLastIndex(game.Printed, line => line.StartsWith(Says, StringComparison.Ordinal));
                break;
        }
    }

    private int SaidSoFar() => game.Printed.Count(line => line.StartsWith(Says, StringComparison.Ordinal));

    /// <summary>Lets the next <see cref="Follow"/> with <c>sinceLastCall</c> start at the guide's last text.</summary>
    public void ReadFromLastText() =>
        read = Array.FindLastIndex(game.Printed, line => line.StartsWith(Says, StringComparison.Ordinal));

    /// <summary>The reward screen of the first run's end, closed; its home follows.</summary>
    public void CloseTheReward()
    {
        Thread.Sleep(2500);
        game.WaitForAnother("ReceiveStruct : Vardok.Structs.HomeStruct@", () => click(RewardClose.X, RewardClose.Y));
    }

    /// <summary>The logged place, in the window's pixels, given back in those of the fixed places.</summary>
    private (int X, int Y) Target(string line)
    {
        var place = line[(line.LastIndexOf(':') + 1)..].Split(',');
        return (
            (int)MathF.Round(int.Parse(place[0], CultureInfo.InvariantCulture) / scale),
            (int)MathF.Round(int.Parse(place[1], CultureInfo.InvariantCulture) / scale)
        );
    }
}

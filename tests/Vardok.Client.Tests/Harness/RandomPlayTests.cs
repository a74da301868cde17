using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;

namespace Vardok.Client.Tests;

/// <summary>
/// Plays at random as a careless player would, and fails on an error, the fatal popup, a lock that never lifts or a
/// cache that has drifted from the server. VARDOK_MONKEY_INPUTS sets how many inputs each account gets and
/// VARDOK_MONKEY_SEED the seed; a failure prints both, with the last inputs, so that it can be played again.
/// </summary>
public sealed partial class RandomPlayTests
{
    const int BriefInputs = 150;
    const int InputsKept = 16;
    const int LinesKept = 12;
    const int InputsBetweenChecks = 10;

    static readonly string[] Typings =
    [
        "",
        "Kestrel",
        "0",
        "-1",
        "99999999999999999999",
        "  ",
        "Ström Łódź 戦車 🙂",
        "'; DROP TABLE players; --",
        "%s{0}\\n<b>",
        new string('W', 300),
    ];

    static readonly TimeSpan[] Jumps =
    [
        TimeSpan.FromSeconds(5),
        TimeSpan.FromMinutes(3),
        TimeSpan.FromHours(1),
        TimeSpan.FromHours(9),
        TimeSpan.FromDays(2),
    ];

    [Theory]
    [InlineData(Account.Newcomer)]
    [InlineData(Account.MidGame)]
    [InlineData(Account.Veteran)]
    public void RandomPlayLeavesTheGameWhole(Account account)
    {
        var inputs = Setting("VARDOK_MONKEY_INPUTS") ?? BriefInputs;
        var seed = Setting("VARDOK_MONKEY_SEED") ?? (int)account;
        using var game = Journey.LogIn(account);
        new Monkey(game, seed).Play(inputs);
    }

    static int? Setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : null;

    sealed partial class Monkey(Journey game, int seed)
    {
        readonly System.Random chance = new(seed);
        readonly Queue<string> lastInputs = [];
        readonly Queue<string> lastLines = [];

        public void Play(int inputs)
        {
            Log.Written += Keep;
            try
            {
                for (var done = 0; done < inputs; done++)
                    Play(
                        () =>
                        {
                            PlayOne();
                            WaitForInput();
                            if (done % InputsBetweenChecks == InputsBetweenChecks - 1)
                                CompareCacheWithServer();
                        },
                        $"input {done + 1} of {inputs}"
                    );
                Play(
                    () =>
                    {
                        WaitForInput();
                        CompareCacheWithServer();
                    },
                    "the end"
                );
            }
            finally
            {
                Log.Written -= Keep;
            }
        }

        void Play(Action step, string where)
        {
            try
            {
                step();
            }
            catch (Exception failure)
            {
                throw new JourneyException(
                    $"""
                    Random play with seed {seed} failed at {where}; the last inputs were:
                    {string.Join('\n', lastInputs)}
                    The client's last lines were:
                    {string.Join('\n', lastLines)}
                    {failure}
                    """
                );
            }
        }

        void Keep(LogEntry entry)
        {
            lastLines.Enqueue($"  {Shortened(entry.Message.ReplaceLineEndings(" "), 200)}");
            if (lastLines.Count > LinesKept)
                lastLines.Dequeue();
        }

        /// <summary>A page of the server's holds the lock while it is open, but its own controls still take taps.</summary>
        void WaitForInput() =>
            game.WaitUntil(
                () =>
                    ViewService.Valid
                    && !ViewService.Instance.IsChangeView
                    && (!ModalService.Instance.IsLocked || Clickables().Count > 0),
                what: "the lock had lifted"
            );

        static bool IsLocked => ModalService.Instance.IsLocked;

        /// <summary>The layout editor and a building in hand move buildings in the cache before they are saved.</summary>
        static bool IsEditingTheBase =>
            Sight.Views.OfType<HomeLayoutView>().Any(layout => layout.Active)
            || (MapManager.Valid && MapManager.Instance.BuildingList.Exists(building => building.Selected));

        void PlayOne()
        {
            var roll = chance.Next(100);
            if (roll < 55 && Clickables() is { Count: > 0 } clickables)
                TapOne(clickables[chance.Next(clickables.Count)]);
            else if (roll < 63)
                Do(point => $"tap at {point}", point => game.TapAt(point, Held()));
            else if (roll < 73)
                Drag();
            else if (roll < 78)
                Wheel();
            else if (roll < 86)
                Note("Escape", game.Escape);
            else if (roll < 91)
                TypeSomething();
            else if (roll < 95)
                Jump();
            else
                Note("wait", () => game.Pass(chance.Next(1, 90) * Stage.FrameSeconds));
        }

        /// <summary>Whatever answers clicks and could be reached by the pointer in this frame.</summary>
        static List<Component> Clickables() =>
            [
                .. Scenes
                    .FindComponents<IPointerClickHandler>()
                    .OfType<Component>()
                    .Where(control => Sight.Obstacle(control.Transform) is null),
            ];

        void TapOne(Component control)
        {
            var label = control.GetComponentInChildren<TextGraphic>()?.Text is { Length: > 0 } text
                ? $"\"{text.ReplaceLineEndings(" ")}\""
                : Sight.PathOf(control.Transform);
            Note($"tap {label}", () => game.TapAt(Sight.ScreenPointOf(control.Transform), Held()));
        }

        void Drag()
        {
            var from = RandomPoint();
            var to = RandomPoint();
            var fling = chance.Next(3) == 0;
            Note($"{(fling ? "fling" : "drag")} from {from} to {to}", () => game.Drag(from, to, fling));
        }

        void Wheel()
        {
            var notches = chance.Next(-4, 5);
            Do(point => $"wheel {notches} at {point}", point => game.Wheel(point, notches));
        }

        void TypeSomething()
        {
            var text = Typings[chance.Next(Typings.Length)];
            var field =
                EventSystem.Focused as InputField
                ?? Scenes.FindComponents<InputField>().FirstOrDefault(field => Sight.Obstacle(field.Transform) is null);
            if (field is null)
            {
                Note($"type \"{text}\" with no field", () => Input.Feed.Type(text));
                game.Step();
                return;
            }
            Note($"type \"{Shortened(text)}\" into {Sight.PathOf(field.Transform)}", () => game.Type(text));
        }

        void Jump()
        {
            var time = Jumps[chance.Next(Jumps.Length)];
            if (IsLocked)
                Note($"jump {time} under the lock", () => game.Clock.Advance(time));
            else
                Note($"jump {time}", () => game.JumpAhead(time));
        }

        float Held() => chance.Next(10) == 0 ? 1.2f : Stage.FrameSeconds;

        Vector2 RandomPoint() =>
            new(MathF.Round(chance.NextSingle() * Screen.Size.X), MathF.Round(chance.NextSingle() * Screen.Size.Y));

        void Do(Func<Vector2, string> what, Action<Vector2> act)
        {
            var point = RandomPoint();
            Note(what(point), () => act(point));
        }

        void Note(string what, Action act)
        {
            lastInputs.Enqueue($"  {what} (on {string.Join(" > ", Sight.Views.Select(view => view.GetType().Name))})");
            if (lastInputs.Count > InputsKept)
                lastInputs.Dequeue();
            act();
        }

        static string Shortened(string text, int longest = 60) =>
            text.Length > longest ? $"{text[..longest]}..." : text;
    }
}

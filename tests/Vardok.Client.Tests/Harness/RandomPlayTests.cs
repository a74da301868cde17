using System.Globalization;
using System.Text.Json.Nodes;
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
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
    private const int BriefInputs = 150;
    private const int InputsKept = 16;
    private const int LinesKept = 12;
    private const int InputsBetweenChecks = 10;

    /// <summary>
    /// One input in this many, of those on the home or the choice of modes, takes a member of an alliance a step towards
    /// its battle's map.
    /// </summary>
    private const int TripsToTheBattleMap = 10;

    private const string Attack = "Attack";

    /// <summary>One input in this many, in a battle that the player fights, is a burst of taps.</summary>
    private const int BurstsInABattle = 10;

    /// <summary>The most taps in a burst: as many as a slot has units and a few more.</summary>
    private const int BurstTaps = 12;

    private const string AllianceBattleMode = "ModeSelectLabel006";
    private static readonly string[] OnTheBattleMap =
    [
        "Entry",
        "BattleLog",
        "CommunicationSlide",
        "CommunicationLabel006",
        "SendSupport",
    ];

    /// <summary>How much likelier a tap is on the newest screen with controls, which is the one a player looks at.</summary>
    private const double NewestScreenWeight = 4;

    private static readonly string[] Typings =
    [
        "",
        "Kestrel",
        "0",
        "7",
        "-1",
        "99999999999999999999",
        "  ",
        "Ström Łódź 戦車 🙂",
        "'; DROP TABLE players; --",
        "%s{0}\\n<b>",
        new string('W', 300),
    ];

    private static readonly TimeSpan[] Jumps =
    [
        TimeSpan.FromSeconds(5),
        TimeSpan.FromMinutes(3),
        TimeSpan.FromHours(1),
        TimeSpan.FromHours(9),
        TimeSpan.FromDays(2),
    ];

    /// <summary>The tickets of the vote event that a player holds who has won a few of its battles.</summary>
    private const int TicketsWon = 12;

    [Theory]
    [InlineData(Account.Stranger)]
    [InlineData(Account.Newcomer)]
    [InlineData(Account.MidGame)]
    [InlineData(Account.Veteran)]
    [InlineData(Account.AllianceLeader)]
    [InlineData(Account.Regular)]
    public void RandomPlayLeavesTheGameWhole(Account account)
    {
        // VARDOK_MONKEY_ACCOUNT, an account's number, plays that account alone, to replay a failure sooner. The leader
        // plays only when asked for: the regular, who leads an alliance as well, stands for both in a short run.
        var only = TestSettings.Number("VARDOK_MONKEY_ACCOUNT");
        if ((only is not null && only != (int)account) || (only is null && account == Account.AllianceLeader))
            return;
        var inputs = TestSettings.Number("VARDOK_MONKEY_INPUTS") ?? BriefInputs;
        var seed = TestSettings.Number("VARDOK_MONKEY_SEED") ?? (int)account;

        // VARDOK_MONKEY_STARTUP has the stranger start the program under maintenance, with two environments to choose
        // from and the developers' login, and play from the very first screen.
        var fromTheStart = account == Account.Stranger && TestSettings.Number("VARDOK_MONKEY_STARTUP") is 1;

        // VARDOK_MONKEY_START_VIEW names the screen that the title opens, as the development setting does, for the
        // screens that nothing else opens.
        var startView = Environment.GetEnvironmentVariable("VARDOK_MONKEY_START_VIEW") is { Length: > 0 } named
            ? named
            : null;
        using var game = WithStartView(
            startView,
            () =>
                fromTheStart ? StartUnderMaintenance()
                : account == Account.Regular ? LogInAsTheBattleOpens(account)
                : Journey.LogIn(account, Arranged(account))
        );

        // The rivals raid the base meanwhile, as they would while a player plays; the client hears of it only by push.
        using var rivals = RivalTroop.Call(game);
        var monkey = new Monkey(game, seed) { AfterInput = _ => OpenAfterMaintenance(game) };
        var watch = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            monkey.Play(inputs);
            Assert.NotEqual(0, rivals.ProcessId);
        }
        finally
        {
            monkey.Tell(
                fromTheStart ? $"{account}FromTheStart"
                    : startView is not null ? $"{account}From{startView}"
                    : $"{account}",
                watch.Elapsed
            );

            // A short run may end before any raid falls due, and then there is nothing to tell of the rivals.
            if (!rivals.Reports.IsEmpty)
                Console.WriteLine(
                    $"Raids by the rivals beside random play ({rivals.Reports.Count}): {rivals.Describe()}"
                );
        }
    }

    /// <summary>
    /// Each kind of fault that random play must notice, made on purpose in the middle of a short run, and the last input
    /// by which it must have been noticed. The player's own record comes anew with every purchase, which mends a drift
    /// made once; so it drifts again in each copy that reaches the cache, as a client that keeps it wrongly would, and
    /// is noticed by the second check at the latest.
    /// </summary>
    [Theory]
    [InlineData("a logged error", "The client logged: Made on purpose", 10)]
    [InlineData("the fatal popup", "The fatal popup is up.", 10)]
    [InlineData("a lock that never lifts", "this never came true: the lock had lifted", 10)]
    [InlineData("a drifted record", "UserStruct: Medal is", 20)]
    [InlineData("a drifted element", ": ActualLevel is", 10)]
    public void RandomPlayNoticesEachKindOfFault(string fault, string noticed, int noticedBy)
    {
        using var game = Journey.LogIn(Account.MidGame);
        int? drifted = null;
        int? Medal() => UserService.Instance.Cache.Get<UserStruct>()?.Medal;
        var monkey = new Monkey(game, 2)
        {
            AfterInput = done =>
            {
                if (done == 4 || (done > 4 && fault == "a drifted record" && Medal() != drifted))
                    Make(fault);
                drifted = Medal();
            },
        };
        var failure = Assert.Throws<JourneyException>(() => monkey.Play(40));
        Assert.Contains(noticed, failure.Message);
        var at = int.Parse(
            System
                .Text.RegularExpressions.Regex.Match(failure.Message, "failed at input ([0-9]+) of 40")
                .Groups[1]
                .Value,
            CultureInfo.InvariantCulture
        );
        Assert.InRange(at, 4, noticedBy);
    }

    /// <summary>
    /// The stranger is a new player, still in the first run; the others hold tickets of the vote event; the regular leads
    /// an alliance into its battles and takes the login bonuses, and begins as the first battle opens.
    /// </summary>
    private static Action<Player> Arranged(Account account) =>
        account == Account.Stranger
            ? player => player.StartFirstRun()
            : player => player.ItemCounts[(int)ItemId.Event20170714Ticket] = TicketsWon;

    /// <summary>The start-up reads the screen that follows the title when it begins, and later starts open the home.</summary>
    private static Journey WithStartView(string? startView, Func<Journey> start)
    {
        Engine.StartView = startView;
        try
        {
            return start();
        }
        finally
        {
            Engine.StartView = null;
        }
    }

    /// <summary>
    /// Logs in as the alliance battle that the player's alliance has entered opens, on the server's clock, so that a
    /// visit to its map finds the battle under way.
    /// </summary>
    private static Journey LogInAsTheBattleOpens(Account account)
    {
        var game = new Journey(account);
        try
        {
            game.Launch();
            game.WaitFor<TitleView>();
            game.Arrange(Arranged(account));
            var round = game.Server.Transact(AllianceBattleRound.Current);
            game.JumpAhead(
                TimeSpan.FromSeconds(round.BattleStartDate + 1 - game.Clock.GetUtcNow().ToUnixTimeSeconds())
            );
            game.TapTitle();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>How long the maintenance lasts that a start-up road begins with.</summary>
    private static readonly TimeSpan MaintenanceLength = TimeSpan.FromHours(2);

    /// <summary>
    /// Launches a device that the server has never seen, into a maintenance that ends on the clock, with a choice of
    /// two environments and the developers' login; whoever logs in under a new number begins the first run.
    /// </summary>
    private static Journey StartUnderMaintenance()
    {
        var game = new Journey { TakesNewcomersThroughTheFirstRun = true };
        try
        {
            var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
            (game.Server.Settings.Maintenance, game.Server.Settings.MaintenanceStartAt) = (true, now);
            game.Server.Settings.MaintenanceEndAt = now + (long)MaintenanceLength.TotalSeconds;
            (game.Config.UseEnvironmentSelect, game.Config.UseTestLogin) = (true, true);
            var offered = game.Server.Handle(new WebCall(new Uri(game.Config.EnvironmentURL), [])).Body;
            VardokEnvironmentStruct Named(string name)
            {
                var environment = ExternalService
                    .ParseStruct<VardokEnvironmentList>(System.Text.Encoding.UTF8.GetString(offered))!
                    .ListData[0];
                environment.Environment = name;
                return environment;
            }
            var environments = new VardokEnvironmentList { ListData = [Named("Local"), Named("Staging")] };
            game.Network.Replies[GameServer.EnvironmentsPath] = _ => WebReply.Record(environments, 1);
            game.Launch();
            game.WaitUntil(() => ViewService.Valid && Sight.Views.Any(), what: "the first screen had opened");
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The operators open the server again once the maintenance that they announced is over; a player who is slow to
    /// start the program finds it as long after its end as it takes them to come to the question.
    /// </summary>
    private static void OpenAfterMaintenance(Journey game)
    {
        var settings = game.Server.Settings;
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        if (!settings.Maintenance || now < settings.MaintenanceStartAt)
            return;
        if (!game.IsOpen<MaintenanceView>())
            settings.MaintenanceEndAt = Math.Max(settings.MaintenanceEndAt, now + (long)MaintenanceLength.TotalSeconds);
        else if (now >= settings.MaintenanceEndAt)
            settings.Maintenance = false;
    }

    private static void Make(string fault)
    {
        var cache = UserService.Instance.Cache;
        switch (fault)
        {
            case "a logged error":
                Log.Error("Made on purpose");
                break;
            case "the fatal popup":
                ErrorService.Instance.ShowMessage(StatusCode.ClientError);
                break;
            case "a lock that never lifts":
                ModalService.Instance.Lock();
                break;
            case "a drifted record":
                cache.Get<UserStruct>()!.Medal += 7;
                break;
            case "a drifted element":
                cache.Get<UserBuildingList>()!.ListData[^1].ActualLevel += 3;
                break;
        }
    }

    private sealed partial class Monkey(Journey game, int seed)
    {
        private readonly System.Random chance = new(seed);
        private readonly Queue<string> lastInputs = [];
        private readonly Queue<string> lastLines = [];
        private readonly Dictionary<string, int> tapped = [];
        private int played;
        private int checks;

        /// <summary>Runs after each input with the number of inputs played, to make a fault on purpose.</summary>
        public Action<int>? AfterInput { get; init; }

        /// <summary>The screens that random play reached, with the kind of battle, and how often each kind of input ran.</summary>
        private readonly SortedDictionary<string, int> reached = new(StringComparer.Ordinal);
        private readonly SortedDictionary<string, int> kinds = new(StringComparer.Ordinal);

        /// <summary>What the client warned of, and the labels that showed a text id with no wording; neither fails.</summary>
        private readonly SortedDictionary<string, int> warnings = new(StringComparer.Ordinal);
        private readonly SortedDictionary<string, int> unworded = new(StringComparer.Ordinal);

        public void Play(int inputs)
        {
            // The client's own lines and warnings, which the settings may have turned off, go into the failure's message
            // and the summary.
            var verbose = Log.IsVerbose;
            Log.IsVerbose = true;
            Log.Written += Keep;
            try
            {
                NoteScreens();
                for (var done = 0; done < inputs; done++)
                    Play(
                        () =>
                        {
                            PlayOne();
                            played = done + 1;
                            AfterInput?.Invoke(played);
                            WaitForInput();
                            NoteScreens();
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
                Log.IsVerbose = verbose;
            }
        }

        private void Play(Action step, string where)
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

        private void NoteScreens()
        {
            foreach (var view in Sight.Views)
            {
                var name = view switch
                {
                    BattleView battle => $"BattleView ({BattleKind(battle)})",
                    HomeLayoutView { Active: true } => "HomeLayoutView (placing buildings)",
                    AllianceBattleMapView map => $"AllianceBattleMapView ({map.MapData.AllianceBattleStatus})",
                    _ => view.GetType().Name,
                };
                Count(reached, name);
            }
            foreach (var label in Sight.Labels.Where(label => Sight.IsMissingText(label.Text)))
                Count(unworded, $"\"{Shortened(label.Text)}\" at {Hands.PathOf(label.Transform)}");
        }

        private static readonly System.Reflection.FieldInfo BattleContextField =
            typeof(BattleView).GetField(
                "context",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            ) ?? throw new MissingFieldException(nameof(BattleView), "context");

        private static string BattleKind(BattleView battle) =>
            BattleContextField.GetValue(battle) switch
            {
                BattleView.BattleContext { IsReplay: true } => "replay",
                BattleView.SingleContext => "campaign",
                BattleView.MultiContext => "raid",
                BattleView.MatchContext { IsSimulation: true } => "simulation",
                BattleView.MatchContext => "match",
                null => "opening",
                var other => other.GetType().Name,
            };

        /// <summary>Writes what the run reached to artifacts/monkey, so that a long run shows what it has played.</summary>
        public void Tell(string player, TimeSpan took)
        {
            List<string> lines =
            [
                $"account {player}, seed {seed}, {played} inputs, {checks} cache comparisons, {took.TotalSeconds:0} s",
                "inputs: " + string.Join(", ", kinds.Select(kind => $"{kind.Key} {kind.Value}")),
                $"screens ({reached.Count}):",
                .. reached.Select(screen => $"  {screen.Key} {screen.Value}"),
                $"screens not reached ({Unreached().Count}): {string.Join(' ', Unreached())}",
                $"warnings ({warnings.Count}):",
                .. warnings.Select(warning => $"  {warning.Value}x {warning.Key}"),
                $"labels without wording ({unworded.Count}):",
                .. unworded.Select(label => $"  {label.Value}x {label.Key}"),
            ];
            WriteWhole($"{player}-{seed}.txt", lines);
            Summarize();
        }

        /// <summary>The kinds of screen that the client has and this run never showed.</summary>
        private List<string> Unreached() => Unreached(reached.Keys);

        /// <summary>The kinds of screen that the client has and none of these screens is of.</summary>
        private static List<string> Unreached(IEnumerable<string> reached) =>
            [
                .. typeof(ViewBase)
                    .Assembly.GetTypes()
                    .Where(type => type.IsSubclassOf(typeof(ViewBase)) && !type.IsAbstract && !type.IsGenericType)
                    .Select(type => type.Name)
                    .Where(name =>
                        !reached.Any(screen =>
                            screen == name || screen.StartsWith($"{name} (", StringComparison.Ordinal)
                        )
                    )
                    .Order(StringComparer.Ordinal),
            ];

        private void Count(string kind) => Count(kinds, kind);

        private static void Count(SortedDictionary<string, int> counts, string key) =>
            counts[key] = counts.GetValueOrDefault(key) + 1;

        private void Keep(LogEntry entry)
        {
            if (entry.Kind == LogKind.Warning)
                Count(warnings, Shortened(entry.Message.ReplaceLineEndings(" "), 160));
            lastLines.Enqueue($"  {Shortened(entry.Message.ReplaceLineEndings(" "), 200)}");
            if (lastLines.Count > LinesKept)
                lastLines.Dequeue();
        }

        /// <summary>A page of the server's holds the lock while it is open, but its own controls still take taps.</summary>
        private void WaitForInput() =>
            game.WaitUntil(
                () =>
                    ModalService.IsSettled
                    || (ViewService.Valid && !ViewService.Instance.IsChangeView && Clickables().Count > 0),
                what: "the lock had lifted"
            );

        private static bool IsLocked => ModalService.Instance.IsLocked;

        /// <summary>The layout editor and a building in hand move buildings in the cache before they are saved.</summary>
        private static bool IsEditingTheBase =>
            Sight.Views.OfType<HomeLayoutView>().Any(layout => layout.Active)
            || (MapManager.Valid && MapManager.Instance.BuildingList.Exists(building => building.Selected));

        private void PlayOne()
        {
            var roll = chance.Next(100);
            if (TowardsTheAllianceBattle() is var (button, point) && chance.Next(TripsToTheBattleMap) == 0)
                Counted(
                    "towards the alliance battle",
                    () => Note($"tap \"{button}\" towards the alliance battle at {point}", () => game.TapAt(point))
                );
            else if (chance.Next(BurstsInABattle) == 0 && IsFighting)
                Counted("burst of taps", Burst);
            else if (roll < 55 && Clickables() is { Count: > 0 } clickables)
                if (chance.Next(8) == 0)
                    Counted("double tap on a control", () => TapOne(Unfamiliar(clickables), twice: true));
                else
                    Counted("tap on a control", () => TapOne(Unfamiliar(clickables)));
            else if (roll < 57 && GuidedPlace() is { } guided)
                Counted(
                    "tap under the guide's arrow",
                    () => Note($"tap under the guide's arrow at {guided}", () => game.TapAt(guided))
                );
            else if (roll < 59 && BuildingsInReach() is { Count: > 0 } buildings)
                Counted("tap on a building", () => TapOne(buildings[chance.Next(buildings.Count)]));
            else if (roll < 63)
                Counted("tap anywhere", () => Do(point => $"tap at {point}", point => game.TapAt(point, Held())));
            else if (roll < 73)
                Counted("drag", Drag);
            else if (roll < 78)
                Counted("wheel", Wheel);
            else if (roll < 86)
                Counted("Escape", () => Note("Escape", game.Escape));
            else if (roll < 91)
                Counted("typing", TypeSomething);
            else if (roll < 95)
                Counted("clock jump", Jump);
            else
                Counted("wait", Wait);
        }

        /// <summary>A battle that the player fights, rather than watches again.</summary>
        private static bool IsFighting =>
            Sight.Views.OfType<BattleView>().Any(battle => BattleKind(battle) is not ("replay" or "opening"));

        /// <summary>Taps on one spot in quick succession, which in a battle sends out unit after unit of a slot.</summary>
        private void Burst()
        {
            var taps = chance.Next(3, BurstTaps);
            Do(
                point => $"{taps} taps at {point}",
                point =>
                {
                    for (var tap = 0; tap < taps; tap++)
                        game.TapAt(point);
                }
            );
        }

        /// <summary>
        /// A moment's pause, or in a battle now and then a long look at it, which lets the units fight it out: a deck
        /// slot lost to the last unit, or a raid won.
        /// </summary>
        private void Wait()
        {
            var frames =
                Sight.Views.OfType<BattleView>().Any() && chance.Next(2) == 0
                    ? chance.Next(60, 20 * 60)
                    : chance.Next(1, 90);
            Note($"wait {frames} frames", () => game.Pass(frames * Stage.FrameSeconds));
        }

        private void Counted(string kind, Action act)
        {
            Count(kind);
            act();
        }

        /// <summary>Whatever answers clicks and could be reached by the pointer in this frame.</summary>
        private static List<Component> Clickables() =>
            [
                .. Scenes
                    .FindComponents<IPointerClickHandler>()
                    .OfType<Component>()
                    .Where(control => Sight.Obstacle(control.Transform) is null || IsOverTheMap(control)),
            ];

        /// <summary>
        /// A balloon over the map lies under the surface that takes the map's gestures, which hands a tap on to the
        /// map below, as it does for the building that the balloon stands over.
        /// </summary>
        private static bool IsOverTheMap(Component control) =>
            control.GetComponentInParent<Canvas>() is { InWorld: true }
            && Camera.Main is not null
            && Sight.Obstacle(control.Transform) is { } covered
            && !covered.Contains("off the screen", StringComparison.Ordinal)
            && Sight.Obstacle(control.Transform.Position) is null;

        /// <summary>The buildings of the map whose middle a tap would reach, which no control on the screen stands for.</summary>
        private static List<Building> BuildingsInReach() =>
            MapManager.Valid && Camera.Main is not null && !IsLocked
                ? MapManager.Instance.BuildingList.FindAll(building =>
                    building.SceneObject.ActiveInHierarchy && Sight.Obstacle(MapManager.GetPosition(building)) is null
                )
                : [];

        /// <summary>
        /// Where an arrow of the guide's points on the map, which a new player clicks as often as not; the arrow
        /// floats above what it follows.
        /// </summary>
        private static Vector2? GuidedPlace()
        {
            if (!MapManager.Valid || Camera.Main is null)
                return null;
            foreach (var arrow in Scenes.FindComponents<Billboard>())
            {
                if (arrow.SceneObject.Name != "TutorialWorldArrow" || !arrow.SceneObject.ActiveInHierarchy)
                    continue;
                var above = arrow.CardinalTransform?.Position ?? arrow.Transform.Position;
                var place = new Vector3(above.X, 0, above.Z);
                if (Sight.Obstacle(place) is null)
                    return Sight.ScreenPointOf(place);
            }
            return null;
        }

        private void TapOne(Building building)
        {
            var point = Sight.ScreenPointOf(MapManager.GetPosition(building));
            Note($"tap on the {building.Data.BuildingTypeId} at {point}", () => game.TapAt(point, Held()));
        }

        /// <summary>
        /// A control picked at random, the less often tapped the likelier, so that play goes on past the first screens
        /// (into a battle from the stage list, say) instead of wandering the home screen's buttons.
        /// </summary>
        private Component Unfamiliar(List<Component> controls)
        {
            var newest = Sight.Views.LastOrDefault(view => controls.Exists(control => Owner(control) == view));
            var weights = controls.ConvertAll(control =>
                (Owner(control) == newest ? NewestScreenWeight : 1.0)
                / (1 + tapped.GetValueOrDefault(Hands.PathOf(control.Transform)))
            );
            var pick = chance.NextDouble() * weights.Sum();
            for (var i = 0; i < controls.Count; i++)
                if ((pick -= weights[i]) < 0)
                    return controls[i];
            return controls[^1];
        }

        private static ViewBase? Owner(Component control) => control.GetComponentInParent<ViewBase>();

        /// <summary>A tap, or two on the same spot before the first has had its effect, as an impatient player makes.</summary>
        private void TapOne(Component control, bool twice = false)
        {
            var label = control.GetComponentInChildren<TextGraphic>()?.Text is { Length: > 0 } text
                ? $"\"{text.ReplaceLineEndings(" ")}\""
                : Hands.PathOf(control.Transform);
            var path = Hands.PathOf(control.Transform);
            tapped[path] = tapped.GetValueOrDefault(path) + 1;
            var point = Sight.ScreenPointOf(control.Transform);
            Note(
                $"{(twice ? "double tap" : "tap")} {label}",
                () =>
                {
                    game.TapAt(point, Held());
                    if (twice)
                        game.TapAt(point);
                }
            );
        }

        private void Drag()
        {
            var from = RandomPoint();
            var to = RandomPoint();
            var fling = chance.Next(3) == 0;
            Note($"{(fling ? "fling" : "drag")} from {from} to {to}", () => game.Drag(from, to, fling));
        }

        private void Wheel()
        {
            var notches = chance.Next(-4, 5);
            Do(point => $"wheel {notches} at {point}", point => game.Wheel(point, notches));
        }

        private void TypeSomething()
        {
            var text = Typings[chance.Next(Typings.Length)];
            // A focused field under a catcher that came up since still takes the keys, but no click can reach it.
            var field = (
                EventSystem.Focused is InputField focused ? [focused] : Scenes.FindComponents<InputField>()
            ).FirstOrDefault(field => Sight.Obstacle(field.Transform) is null);
            if (field is null)
            {
                Note($"type \"{text}\" with no field in reach", () => Input.Feed.Type(text));
                game.Step();
                return;
            }
            // An answer may bring up a catcher over the field between the choice and the click, and the keys then go
            // wherever the focus is, as a player's would. Now and then the player ends with Enter.
            var submits = chance.Next(3) == 0;
            Note(
                $"type \"{Shortened(text)}\"{(submits ? " and Enter" : "")} into {Hands.PathOf(field.Transform)}",
                () =>
                {
                    if (EventSystem.Focused != field)
                        game.TapAt(Sight.ScreenPointOf(field.Transform));
                    if (EventSystem.Focused is InputField)
                        game.Type(text);
                    else
                    {
                        Input.Feed.Type(text);
                        game.Step();
                    }
                    if (submits)
                        game.Hit(Key.Enter);
                }
            );
        }

        private void Jump()
        {
            var time = Jumps[chance.Next(Jumps.Length)];

            // A player on the alliance battle's map waits now and then for the battle's next term, which jumps of their
            // own mostly pass by. A member of an alliance waits for it as often from anywhere, though seldom for the end
            // of the battle or of its result, and no jump of theirs leaps over a term (in those two it falls short of
            // the end), so that each term of the battle meets a visit to the map now and then.
            if (IsInAnAlliance() is var member && (member || Sight.Views.OfType<AllianceBattleMapView>().Any()))
            {
                var round = game.Server.Transact(AllianceBattleRound.Current);
                var toNextTerm = TimeSpan.FromSeconds(round.TermEnd + 1 - Now);
                var isLong = round.Term is AllianceBattleTerm.Battle or AllianceBattleTerm.Result;
                if (
                    chance.Next(
                        !member ? 3
                        : isLong ? 6
                        : 2
                    ) == 0
                )
                    time = toNextTerm;
                else if (member && time > toNextTerm)
                    time = isLong ? toNextTerm * chance.NextDouble() / 2 : toNextTerm;
            }
            if (IsLocked)
                Note($"jump {time} under the lock", () => game.Clock.Advance(time));
            else
                Note($"jump {time}", () => game.JumpAhead(time));
        }

        /// <summary>
        /// A member of an alliance goes to its battle's map now and then, by the home's Attack and the alliance battle
        /// in the choice of modes, which random taps among the many controls of the home seldom find; there they ask to
        /// enter the next battle (only the leader may, and only while its entry is open), read the battle's log, or
        /// open the support tab of the side window and send support to a member who asked for it.
        /// </summary>
        private (string Button, Vector2 Point)? TowardsTheAllianceBattle()
        {
            if (IsLocked)
                return null;
            string[] buttons =
                Sight.Views.LastOrDefault() is ModeSelectView ? [AllianceBattleMode]
                : Sight.Views.All(view => view is HomeView or HomeLayoutView { Active: false } or CommunicationMenuView)
                    ? [Attack]
                : Sight.Views.All(view => view is AllianceBattleMapView or CommunicationMenuView) ? OnTheBattleMap
                : [];
            var reachable = buttons
                .SelectMany(button =>
                    Sight
                        .Named(button)
                        .Where(target => Sight.Obstacle(target) is null)
                        .Take(1)
                        .Select(free => (button, free))
                )
                .ToList();
            if (reachable.Count == 0 || !IsInAnAlliance())
                return null;
            // The later steps on the map stand further in, and are taken as often as the rest together.
            var (name, place) = chance.Next(2) == 0 ? reachable[^1] : reachable[chance.Next(reachable.Count)];
            return (name, Sight.ScreenPointOf(place));
        }

        private bool IsInAnAlliance() => game.UserId != 0 && game.Inspect(player => player.AllianceId != 0);

        private float Held() => chance.Next(10) == 0 ? 1.2f : Stage.FrameSeconds;

        private Vector2 RandomPoint() =>
            new(MathF.Round(chance.NextSingle() * Screen.Size.X), MathF.Round(chance.NextSingle() * Screen.Size.Y));

        private void Do(Func<Vector2, string> what, Action<Vector2> act)
        {
            var point = RandomPoint();
            Note(what(point), () => act(point));
        }

        private void Note(string what, Action act)
        {
            lastInputs.Enqueue($"  {what} (on {string.Join(" > ", Sight.Views.Select(view => view.GetType().Name))})");
            if (lastInputs.Count > InputsKept)
                lastInputs.Dequeue();
            act();
        }

        private static string Shortened(string text, int longest = 60) =>
            text.Length > longest ? $"{text[..longest]}..." : text;
    }
}

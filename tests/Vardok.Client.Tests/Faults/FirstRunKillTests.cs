using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Client.View.Tutorial;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;
using static Vardok.Client.Tests.Fighting;
using static Vardok.Client.Tests.Tutorial.FirstRunPlay;
using static Vardok.Client.Tests.Tutorial.TutorialJourney;

namespace Vardok.Client.Tests.Faults;

/// <summary>
/// The program dies in the middle of a new player's first run: the next start takes the player back to the first step
/// of the lesson under way, on its screen, and the account keeps its name, gains nothing of the prepared base before the
/// end and the reward once at the end.
/// </summary>
public sealed class FirstRunKillTests
{
    private const string Name = "Tamsin";

    /// <summary>Long enough for a request whose frame or answer is lost to be sent again.</summary>
    private const float LongPatience = 120;

    /// <summary>Where the program dies: the lesson's first step, the play into it, and what the next start shows.</summary>
    private static readonly Dictionary<string, Kill> Kills = new()
    {
        ["greeting, once named"] = new(
            StartTutorialProgress.Start_Message01,
            game => NameThePlayer(game, Name, pictures: false),
            ResumesAt<HomeView>(TextId.Tutorial001)
        ),
        ["collection, once collected"] = new(
            StartTutorialProgress.Collect_Message01,
            game => CollectTheMetal(game, pictures: false),
            ResumesAt<HomeView>(TextId.Tutorial005)
        ),
        ["construction, once finished"] = new(
            StartTutorialProgress.Construct_Message01,
            game => FinishTheTower(game),
            NoTowerStands
        ),
        ["defence, under fire"] = new(StartTutorialProgress.Defense_Message01, FightTheTank, TheTowerStandsAgain),
        ["deck edit, at home"] = new(
            StartTutorialProgress.Edit_Message01,
            HearOfTheDeck,
            ResumesAt<HomeView>(TextId.Tutorial020)
        ),
        ["deck edit, on its screen"] = new(
            StartTutorialProgress.Edit_Message03,
            EnterTheDeck,
            ResumesAt<DeckEditView>(TextId.Tutorial022),
            StartTutorialProgress.Edit_Message01
        ),
        ["battle, once deployed"] = new(
            StartTutorialProgress.Battle_Message02,
            DeployTheTank,
            TheBattleOpensAgain,
            StartTutorialProgress.Battle_Message01
        ),
        ["battle, the answer to its save lost"] = new(
            StartTutorialProgress.Battle_Message02,
            game => OpenTheBattle(game, () => game.Network.AnswersToDrop = 1),
            TheBattleOpensAgain,
            StartTutorialProgress.Battle_Message01
        ),
        ["battle end, on the result"] = new(
            StartTutorialProgress.Battle_Message09,
            WinTheBattle,
            ResumesAt<HomeView>(TextId.tutorial041),
            StartTutorialProgress.Battle_Message01
        ),
        ["reward, shown"] = new(
            StartTutorialProgress.Battle_Message09,
            OpenTheRewardAtHome,
            ResumesAt<HomeView>(TextId.tutorial041)
        ),
    };

    public static TheoryData<string> Places => [.. Kills.Keys];

    [Theory, MemberData(nameof(Places))]
    public void TheNextStartResumesTheLessonFromItsFirstStepWithNothingLeakedIntoTheAccount(string place)
    {
        var kill = Kills[place];
        using var game = AtStep(kill.From ?? kill.Segment);
        var account = Fingerprint(game);
        kill.Play(game);
        var saved = game.Inspect(player => player.TutorialStep(TutorialType.Start));

        game.Relaunch();
        Assert.Equal(saved, game.Inspect(player => player.TutorialStep(TutorialType.Start)));
        Assert.Equal((int)kill.Segment, TutorialService.Instance.GetProgress(TutorialType.Start)!.UserTutorialProgress);
        kill.Resumed(game);
        game.WaitUntilIdle();
        game.Pass(1);
        var words = place.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        game.Picture(
            "Tutorial.Resumed." + string.Concat(words.Select(word => char.ToUpperInvariant(word[0]) + word[1..]))
        );
        Assert.Equal(Name, game.Inspect(player => player.Nickname));
        Assert.Equal(account, Fingerprint(game));
    }

    /// <summary>
    /// Whether the save of the last step is lost on its way, reaches the server twice, or its answer is lost before the
    /// program dies, the reward comes once and the account stands as after the run, with its first login bonus.
    /// </summary>
    [Theory]
    [InlineData("request lost")]
    [InlineData("answer lost")]
    [InlineData("sent twice")]
    [InlineData("answer doubled")]
    public void TheLastSaveLostOrDoubledBeforeTheProgramDiesGrantsTheRewardOnce(string fault)
    {
        using var game = AtStep(StartTutorialProgress.Battle_Message09);
        var officers = game.Inspect(player => player.Officers.Count);
        OpenTheRewardAtHome(game);
        var saves = game.Record<UserTutorialProgressStruct>();
        switch (fault)
        {
            case "request lost":
                game.Network.RequestsToDrop = 1;
                break;
            case "answer lost":
                game.Network.AnswersToDrop = 1;
                break;
            case "answer doubled":
                game.Network.AnswersToRepeat = 1;
                break;
        }
        game.Tap("TutorialRewardLabel003");
        game.WaitUntil(() => fault == "request lost" ? game.Network.RequestsToDrop == 0 : saves.Count > 0);
        game.Step(2);
        Assert.Equal(fault != "request lost", !game.Inspect(player => player.IsInFirstRun));
        if (fault == "answer doubled")
        {
            // The run ends once: one home, without the prepared base.
            game.WaitUntil(() => TutorialService.Instance.GetComponentInChildren<StartTutorial>() == null);
            game.WaitFor<HomeView>();
            game.WaitUntilIdle();
            Assert.Single(Sight.Views.OfType<HomeView>());
            Assert.Equal(
                game.Inspect(player => player.Tanks.Count),
                UserService.Instance.Cache.Get<UserVardokList>().ListData.Count
            );
        }
        if (fault == "sent twice")
            game.Ask(
                UserTutorialProgressStruct.SetProgressFactory(
                    TutorialType.Start,
                    (int)StartTutorialProgress.Battle_Finish
                )
            );

        game.Relaunch();
        if (fault == "request lost")
        {
            // The save never arrived: the last words are said again at home, and the reward closes the run this time.
            ResumesAt<HomeView>(TextId.tutorial041)(game);
            Assert.Equal(officers, game.Inspect(player => player.Officers.Count));
            OpenTheRewardAtHome(game);
            game.Tap("TutorialRewardLabel003");
        }
        game.TakeLoginBonuses();
        game.WaitUntil(() => TutorialService.Instance.GetComponentInChildren<StartTutorial>() == null);
        Assert.False(game.Inspect(player => player.IsInFirstRun));
        Assert.Equal(officers + 1, game.Inspect(player => player.Officers.Count));
        Assert.NotEqual(0, game.Inspect(player => player.LoginBonusDay));
        Assert.NotEqual(0, game.Inspect(player => player.AttackDecks[0][0].TankId));
        Assert.Single(
            game.Inspect(player => player.Buildings.Where(b => b.Type == BuildingTypeId.GuardTower).ToList())
        );
        game.WaitFor(Name);

        game.Relaunch();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
        Assert.Equal(officers + 1, game.Inspect(player => player.Officers.Count));
        Assert.DoesNotContain(TextId.tutorial041, game.Texts);
    }

    /// <summary>
    /// A connection made anew in the run, as after a lost signal, leaves the prepared base on screen: the player's own
    /// units and resources stay out of it, and the deck lesson takes the prepared tank.
    /// </summary>
    [Fact]
    public void AConnectionMadeAnewDuringTheRunKeepsThePreparedBase()
    {
        using var game = AtStep(StartTutorialProgress.Edit_Message01);
        var home = game.WaitFor<HomeView>();
        Read(game, TextId.Tutorial020);
        Read(game, TextId.Tutorial021);
        game.WaitUntil(() => IsLifted(home.EditButton));
        game.WaitUntilIdle();
        var shown = Shown();
        var pings = game.Record<PingStruct>();

        game.Network.BreakConnections();
        game.Step(2);
        game.Tap(home.EditButton);
        var view = game.WaitFor<DeckEditView>();
        game.WaitUntil(() => pings.Count > 0 && WebAPIService.Instance.Connected && !ModalService.Instance.IsLocked);
        game.Pass(1);
        Assert.Equal(shown, Shown());

        PlayTheDeckLesson(game, view, pictures: false);
        game.WaitFor(TextId.tutorial031);
        Assert.NotEqual(0, UserService.Instance.Cache.Get<UserAttackDeckList>().ListData[0].Slots[0].UserVardokId);

        static string Shown()
        {
            var cache = UserService.Instance.Cache;
            var user = cache.Get<UserStruct>();
            var tanks = cache.Get<UserVardokList>().ListData.Select(tank => tank.UserVardokId);
            return $"{user.Nickname} {user.Resource.Gold}/{user.Resource.Oil}/{user.Resource.Metal}; {string.Join(",", tanks)}";
        }
    }

    /// <summary>
    /// The answer of the login's own records is lost and comes only after the prepared base has taken their place: the
    /// run still shows the prepared base, and the player's own records come back at its end.
    /// </summary>
    [Fact]
    public void TheLoginsOwnRecordsArrivingLateDoNotTakeThePlaceOfThePreparedBase()
    {
        using var game = AtStep(StartTutorialProgress.Edit_Message01);
        game.WaitFor(TextId.Tutorial020);
        var prepared = UserService
            .Instance.Cache.Get<UserVardokList>()
            .ListData.Select(tank => tank.UserVardokId)
            .ToList();
        var dropped = false;
        game.Server.Received += (_, request) =>
        {
            if (request is UserDataCacheStruct && !dropped)
                (dropped, game.Network.AnswersToDrop) = (true, 1);
        };

        game.Relaunch();
        game.WaitFor(TextId.Tutorial020, LongPatience);
        game.WaitUntil(() => !ModalService.Instance.IsLocked, LongPatience);
        game.Pass(20);
        Assert.True(dropped);
        Assert.Equal(
            prepared,
            UserService.Instance.Cache.Get<UserVardokList>().ListData.Select(tank => tank.UserVardokId)
        );
    }

    private enum Fault
    {
        None,
        LostRequest,
        LostAnswer,
        Cut,
        Doubled,
    }

    /// <summary>
    /// The network fails at random around each of the first run's requests, the step saves at the lessons' ends among
    /// them, before the server has it or after: each is carried out once, the run goes on, and a start after the
    /// construction finds the lesson that follows with the account as it was, but for its name.
    /// </summary>
    [Fact]
    public void TheRunGoesOnAndKeepsTheAccountWhateverTheNetworkDoesToItsRequests()
    {
        SeededRuns.Play(PlayTheFirstLessonsWithFaults);
    }

    private static void PlayTheFirstLessonsWithFaults(int seed)
    {
        var chance = new System.Random(seed);
        using var game = AtStep(StartTutorialProgress.Start_Message01);
        var account = Fingerprint(game);
        var received = new List<BaseVardokStruct>();
        Fault? pending = null;
        Type? pendingFor = null;
        game.Server.Received += (_, request) =>
        {
            received.Add(request);
            if (pendingFor is not null && request.GetType() != pendingFor)
                return;
            pendingFor = null;
            switch (pending)
            {
                case Fault.LostAnswer:
                    game.Network.AnswersToDrop = 1;
                    break;
                case Fault.Doubled:
                    game.Network.AnswersToRepeat = 1;
                    break;
            }
            pending = pending == Fault.Cut ? Fault.Cut : null;
        };
        var faults = new List<string>();

        // A click that sends one request, and the harm done to it: its frame lost, its answer lost or doubled once the
        // server has carried it out, or the connection cut just after it has gone.
        void Send(Action click)
        {
            var fault = (Fault)chance.Next(Enum.GetValues<Fault>().Length);
            faults.Add(fault.ToString());
            var before = received.Count;
            if (fault == Fault.LostRequest)
                game.Network.RequestsToDrop = 1;
            else
                pending = fault;
            click();
            if (fault == Fault.Cut)
            {
                game.WaitUntil(() => received.Count > before);
                pending = null;
                game.Network.BreakConnections();
            }
        }

        NameThePlayer(game, Name, pictures: false, Send);
        Send(() => Read(game, TextId.Tutorial003));
        Collect(game, pictures: false, Send);
        BuildTheTower(game, Send);
        game.WaitFor(TextId.tutorial018, LongPatience);
        game.WaitUntil(() => WebAPIService.Instance.Connected && !ModalService.Instance.IsLocked, LongPatience);
        (game.Network.RequestsToDrop, game.Network.AnswersToDrop, game.Network.AnswersToRepeat) = (0, 0, 0);

        AssertCarriedOutOnce(received, faults, [7, 12, 27]);
        Assert.Equal(
            (int)StartTutorialProgress.Defense_Message01,
            game.Inspect(player => player.TutorialStep(TutorialType.Start))
        );

        // The start after it loses or doubles the answer of the prepared base, or of the run's own data.
        received.Clear();
        pending = new[] { Fault.None, Fault.LostAnswer, Fault.Doubled }[chance.Next(3)];
        pendingFor = chance.Next(2) == 0 ? typeof(TutorialUserDataCacheStruct) : typeof(StartTutorialDataStruct);
        faults.Add($"{pending} on {pendingFor.Name}");
        game.Relaunch();
        TheTowerStandsAgain(game);
        Assert.Equal(Name, game.Inspect(player => player.Nickname));
        Assert.Equal(account, Fingerprint(game));
        (pending, pendingFor) = (null, null);

        WatchTheDefence(game, Send);
        PlayTheDeckLesson(game, OpenTheDeck(game, Send), pictures: false, Send);
        game.WaitUntilClosed<DeckEditView>(LongPatience);
        game.WaitFor(TextId.tutorial031, LongPatience);
        game.WaitUntil(() => WebAPIService.Instance.Connected && !ModalService.Instance.IsLocked, LongPatience);
        (game.Network.RequestsToDrop, game.Network.AnswersToDrop, game.Network.AnswersToRepeat) = (0, 0, 0);
        AssertCarriedOutOnce(received, faults, [30, 32, 46]);

        game.Relaunch();
        ResumesAt<HomeView>(TextId.tutorial031)(game);
        Assert.Equal(account, Fingerprint(game));
    }

    /// <summary>Each request that changes something was carried out once; the step saves went through, once or again.</summary>
    private static void AssertCarriedOutOnce(List<BaseVardokStruct> received, List<string> faults, int[] saves)
    {
        var what = "with " + string.Join(", ", faults);
        foreach (var kind in received.Select(KindOf).Distinct())
        {
            var times = received.Count(request => KindOf(request) == kind);
            // A question may be asked again; a step save may be repeated.
            if (kind.Contains($" {StructRequestCode.Get} {{") || kind.StartsWith(nameof(UserTutorialProgressStruct)))
                continue;
            Assert.True(times == 1, $"{kind} was carried out {times} times {what}.");
        }
        Assert.Equal(
            saves,
            received.OfType<UserTutorialProgressStruct>().Select(save => save.UserTutorialProgress).Distinct()
        );
        received.Clear();

        // Two picks of one deck are two requests; one sent again is the same one.
        static string KindOf(BaseVardokStruct request) =>
            $"{request.GetType().Name} {request.RequestCode} {FieldJson.Serialize(request)}";
    }

    private static Journey AtStep(StartTutorialProgress step) =>
        Journey.LogIn(
            Account.Stranger,
            player =>
            {
                player.StartFirstRun();
                if (step != StartTutorialProgress.Start_Message01)
                    player.Nickname = Name;
                player.TutorialSteps[TutorialType.Start] = (int)step;
            }
        );

    /// <summary>What of the real account the prepared base must leave alone until the run ends.</summary>
    private static string Fingerprint(Journey game) =>
        game.Inspect(player =>
            string.Join(
                " | ",
                $"resources {player.Resource.Gold}/{player.Resource.Oil}/{player.Resource.Metal}, stones {player.Stone}",
                "buildings "
                    + string.Join(",", player.Buildings.Select(b => $"{b.Type}{b.Level}@{b.X},{b.Y}:{b.Status}")),
                $"tanks {player.Tanks.Count}, officers {player.Officers.Count}, presents {player.Presents.Count}",
                "deck " + string.Join(",", player.AttackDecks[0].Select(slot => $"{slot.TankId}/{slot.OfficerId}")),
                $"exp {player.Exp}/{player.PendingExp}, login bonus day {player.LoginBonusDay}, open battle {player.OpenBattleId}"
            )
        );

    private static void NoTowerStands(Journey game)
    {
        ResumesAt<HomeView>(TextId.tutorial009)(game);
        Assert.DoesNotContain(
            MapManager.Instance.BuildingList,
            b => b.Data.BuildingTypeId == BuildingTypeId.GuardTower
        );
    }

    private static void FightTheTank(Journey game)
    {
        var enemy = TheTankComes(game);
        game.WaitUntil(() => enemy.Hp < enemy.MaxHp, seconds: 20);
    }

    private static void TheTowerStandsAgain(Journey game)
    {
        ResumesAt<HomeView>(TextId.tutorial018)(game);
        Assert.Single(MapManager.Instance.BuildingList, b => b.Data.BuildingTypeId == BuildingTypeId.GuardTower);
        Assert.DoesNotContain(
            Scenes.FindComponents<Vardok>(),
            unit => unit.BattleGroup == BattleManager.BattleGroup.Attacker
        );
    }

    private static void HearOfTheDeck(Journey game)
    {
        game.WaitFor<HomeView>();
        Read(game, TextId.Tutorial020);
        game.WaitFor(TextId.Tutorial021);
    }

    private static void EnterTheDeck(Journey game)
    {
        OpenTheDeck(game);
        Read(game, TextId.Tutorial022);
    }

    /// <summary>Goes from home into the battle with the answer to the save of its first step harmed, and dies there.</summary>
    private static void OpenTheBattle(Journey game, Action harm)
    {
        game.WaitFor<HomeView>();
        game.WaitFor(TextId.tutorial031);
        game.WaitUntilIdle();
        harm();
        game.Tap(ClickArea);
        game.WaitFor<BattleView>();
        game.WaitUntil(() => game.Network.AnswersToDrop == 0);
        game.Step(2);
    }

    private static void DeployTheTank(Journey game)
    {
        DeployOnTheMarkedCell(game, pictures: false);
        game.WaitUntil(() => !Director.IsPause());
        game.Pass(2);
    }

    private static void TheBattleOpensAgain(Journey game)
    {
        var starts = game.Record<SingleBattleStartStruct>();
        var finishes = game.Record<SingleBattleFinishStruct>();
        var battle = game.WaitFor<BattleView>();
        game.WaitFor(TextId.tutorial116);
        Assert.False(battle.RetireButton.Interactable);
        Assert.Empty(starts);
        Assert.Empty(finishes);
    }

    /// <summary>The battle won with the skill, up to the first of the last words on its result.</summary>
    private static void WinTheBattle(Journey game)
    {
        PlayTheBattle(game, pictures: false);
        game.WaitFor<BattleResultView>();
        game.WaitFor(TextId.tutorial041);
        game.WaitUntil(() =>
            game.Inspect(player => player.TutorialStep(TutorialType.Start))
            == (int)StartTutorialProgress.Battle_Message09
        );
    }

    private static void OpenTheRewardAtHome(Journey game)
    {
        game.WaitFor<HomeView>();
        OpenTheReward(game, pictures: false);
    }

    /// <summary>The next start opens the screen alone, at the lesson's first words.</summary>
    private static Action<Journey> ResumesAt<T>(string textId)
        where T : ViewBase =>
        game =>
        {
            var screen = game.WaitFor<T>();
            game.WaitFor(textId);
            Assert.Same(screen, Sight.Views.First());
        };

    /// <param name="Segment">The first step of the lesson under way, which the next start goes back to.</param>
    /// <param name="Play">Plays from the start of the run's lesson up to the program's death.</param>
    /// <param name="Resumed">What the next start shows.</param>
    /// <param name="From">Where the run stands when the play begins, when not at the lesson's first step.</param>
    private sealed record Kill(
        StartTutorialProgress Segment,
        Action<Journey> Play,
        Action<Journey> Resumed,
        StartTutorialProgress? From = null
    );
}

using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Client.View.Tutorial;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests.Faults;

/// <summary>
/// The program dies in the middle of a new player's first run: the next start takes the player back to the first step
/// of the lesson under way, on its screen, and the account keeps its name, gains nothing of the prepared base before the
/// end and the reward once at the end.
/// </summary>
public sealed class FirstRunKillTests
{
    private const string ClickArea = "TutorialClickArea";

    private const string Name = "Tamsin";

    /// <summary>Long enough for a request whose frame or answer is lost to be sent again.</summary>
    private const float LongPatience = 120;

    /// <summary>Where the program dies: the lesson's first step, the play into it, and what the next start shows.</summary>
    private static readonly Dictionary<string, Kill> Kills = new()
    {
        ["greeting, once named"] = new(
            StartTutorialProgress.Start_Message01,
            NameThePlayer,
            ResumesAt<HomeView>(TextId.Tutorial001)
        ),
        ["collection, once collected"] = new(
            StartTutorialProgress.Collect_Message01,
            Collect,
            ResumesAt<HomeView>(TextId.Tutorial005)
        ),
        ["construction, once finished"] = new(StartTutorialProgress.Construct_Message01, BuildTheTower, NoTowerStands),
        ["defence, under fire"] = new(StartTutorialProgress.Defense_Message01, FightTheTank, TheTowerStandsAgain),
        ["deck edit, at home"] = new(
            StartTutorialProgress.Edit_Message01,
            HearOfTheDeck,
            ResumesAt<HomeView>(TextId.Tutorial020)
        ),
        ["deck edit, on its screen"] = new(
            StartTutorialProgress.Edit_Message03,
            OpenTheDeck,
            ResumesAt<DeckEditView>(TextId.Tutorial022),
            StartTutorialProgress.Edit_Message01
        ),
        ["battle, once deployed"] = new(
            StartTutorialProgress.Battle_Message02,
            DeployTheTank,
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
            OpenTheReward,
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
    public void TheLastSaveLostOrDoubledBeforeTheProgramDiesGrantsTheRewardOnce(string fault)
    {
        using var game = AtStep(StartTutorialProgress.Battle_Message09);
        var officers = game.Inspect(player => player.Officers.Count);
        OpenTheReward(game);
        var saves = game.Record<UserTutorialProgressStruct>();
        switch (fault)
        {
            case "request lost":
                game.Network.RequestsToDrop = 1;
                break;
            case "answer lost":
                game.Network.AnswersToDrop = 1;
                break;
        }
        game.Tap("TutorialRewardLabel003");
        game.WaitUntil(() => fault == "request lost" ? game.Network.RequestsToDrop == 0 : saves.Count > 0);
        game.Step(2);
        Assert.Equal(fault != "request lost", !game.Inspect(player => player.IsInFirstRun));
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
            OpenTheReward(game);
            game.Tap("TutorialRewardLabel003");
        }
        game.TakeLoginBonuses();
        game.WaitUntil(() => TutorialService.Instance.GetComponentInChildren<StartTutorial>() == null);
        Assert.False(game.Inspect(player => player.IsInFirstRun));
        Assert.Equal(officers + 1, game.Inspect(player => player.Officers.Count));
        Assert.NotEqual(0, game.Inspect(player => player.LoginBonusDay));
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
        var first = int.TryParse(Environment.GetEnvironmentVariable("VARDOK_FAULT_SEED"), out var chosen) ? chosen : 1;
        for (var seed = first; seed < first + Runs; seed++)
        {
            try
            {
                PlayTheFirstLessonsWithFaults(seed);
            }
            catch (Exception failure)
            {
                throw new JourneyException($"The run with seed {seed} failed: {failure.Message}");
            }
        }
    }

    /// <summary>How many seeded runs to play; a longer search sets VARDOK_FAULT_RUNS, and VARDOK_FAULT_SEED the first seed.</summary>
    private static int Runs =>
        int.TryParse(Environment.GetEnvironmentVariable("VARDOK_FAULT_RUNS"), out var runs) ? runs : 3;

    private static void PlayTheFirstLessonsWithFaults(int seed)
    {
        var chance = new System.Random(seed);
        using var game = AtStep(StartTutorialProgress.Start_Message01);
        var account = Fingerprint(game);
        var received = new List<BaseVardokStruct>();
        Fault? pending = null;
        game.Server.Received += (_, request) =>
        {
            received.Add(request);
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

        NameThePlayer(game, Send);
        Send(() => Read(game, TextId.Tutorial003));
        Collect(game, Send);
        Read(game, TextId.Tutorial006);
        game.Tap(ClickArea);
        Read(game, TextId.Tutorial007);
        game.WaitUntil(() => game.Find<HomeView>().MetalGauge.GetComponentInParent<TutorialArrow>() is not null);
        game.WaitUntilIdle();
        game.Tap(ClickArea);
        Send(() => Read(game, TextId.Tutorial008));
        BuildTheTower(game, Send);
        Read(game, TextId.tutorial014);
        Read(game, TextId.tutorial015);
        Read(game, TextId.tutorial016);
        Send(() => Read(game, TextId.tutorial017));
        game.WaitFor(TextId.tutorial018, LongPatience);
        game.WaitUntil(() => WebAPIService.Instance.Connected && !ModalService.Instance.IsLocked, LongPatience);
        (game.Network.RequestsToDrop, game.Network.AnswersToDrop, game.Network.AnswersToRepeat) = (0, 0, 0);

        var what = "with " + string.Join(", ", faults);
        foreach (var kind in received.Select(request => $"{request.GetType().Name} {request.RequestCode}").Distinct())
        {
            var times = received.Count(request => $"{request.GetType().Name} {request.RequestCode}" == kind);
            if (kind.StartsWith(nameof(UserTutorialProgressStruct)) || kind.StartsWith(nameof(PingStruct)))
                continue;
            Assert.True(times == 1, $"{kind} was carried out {times} times {what}.");
        }
        Assert.Equal(
            [7, 12, 27],
            received.OfType<UserTutorialProgressStruct>().Select(save => save.UserTutorialProgress).Distinct()
        );
        Assert.Equal(
            (int)StartTutorialProgress.Defense_Message01,
            game.Inspect(player => player.TutorialStep(TutorialType.Start))
        );

        game.Relaunch();
        TheTowerStandsAgain(game);
        Assert.Equal(Name, game.Inspect(player => player.Nickname));
        Assert.Equal(account, Fingerprint(game));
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

    private static void NameThePlayer(Journey game) => NameThePlayer(game, Plainly);

    /// <param name="send">Does a click that sends a request to the server.</param>
    private static void NameThePlayer(Journey game, Action<Action> send)
    {
        game.WaitFor<HomeView>();
        Read(game, TextId.Tutorial001);
        Read(game, TextId.Tutorial004);
        Read(game, TextId.Tutorial002);
        game.WaitFor<NicknameView>();
        game.Type(Name);
        send(() => game.Tap(DialogText.Ok));
        game.WaitFor(DialogText.Yes, LongPatience);
        send(() => game.Tap(DialogText.Yes));
        game.WaitUntilClosed<NicknameView>();
        game.WaitFor(TextId.Tutorial003);
    }

    private static void Collect(Journey game) => Collect(game, Plainly);

    private static void Collect(Journey game, Action<Action> send)
    {
        game.WaitFor<HomeView>();
        Read(game, TextId.Tutorial005);
        game.WaitUntilIdle();
        var metal = UserService.Instance.Cache.Get<UserStruct>().Resource.Metal;
        var producer = Building(BuildingTypeId.MetalProduction);
        send(() =>
            game.TapAt(Sight.ScreenPointOf(producer.Balloon!.GetComponentInChildren<CustomButton>()!.Transform))
        );
        game.WaitUntil(() => UserService.Instance.Cache.Get<UserStruct>().Resource.Metal > metal, LongPatience);
        game.WaitFor(TextId.Tutorial006);
    }

    private static void BuildTheTower(Journey game) => BuildTheTower(game, Plainly);

    private static void BuildTheTower(Journey game, Action<Action> send)
    {
        var home = game.WaitFor<HomeView>();
        Read(game, TextId.tutorial009);
        Read(game, TextId.tutorial010);
        game.Tap(home.ShopButton);
        Read(game, TextId.tutorial011);
        game.Tap(game.WaitFor<HomeShopView>().DefenseButton);
        Read(game, TextId.tutorial012);
        game.Tap(
            game.Find<BuildingShopButton>(entry =>
                entry.Data.BuildingTypeId == BuildingTypeId.GuardTower
                && entry.GetComponentInParent<TutorialArrow>() is not null
            ).Button
        );
        Read(game, TextId.tutorial013);
        game.WaitUntil(() => game.CanTap("PlaceOk"));
        send(() => game.Tap("PlaceOk"));
        game.WaitFor(TextId.tutorial090, LongPatience);
        Read(game, TextId.tutorial090);
        var tower = Building(BuildingTypeId.GuardTower);
        game.Tap(MapManager.GetPosition(tower.LayoutPosition));
        Read(game, TextId.tutorial091);
        var finish = game.Find<MenuItemCost>();
        game.WaitUntil(() => finish.CostButton.GetComponentInParent<TutorialArrow>() is not null);
        game.WaitUntilIdle();
        game.Tap(finish.CostButton);
        var confirm = game.WaitFor<ConfirmView>();
        game.WaitUntil(() => confirm.IsLoaded && confirm.CostButton.GetComponentInParent<TutorialArrow>() is not null);
        game.WaitUntilIdle();
        send(() => game.Tap(confirm.CostButton));
        game.WaitUntil(() => tower.Data.BuildingStatus == BuildingStatus.Normal, LongPatience);
        game.WaitFor(TextId.tutorial014, LongPatience);
    }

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
        game.WaitFor<HomeView>();
        Read(game, TextId.tutorial018);
        var enemy = game.Find<Vardok>(unit => unit.BattleGroup == BattleManager.BattleGroup.Attacker);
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

    private static void OpenTheDeck(Journey game)
    {
        var home = game.WaitFor<HomeView>();
        Read(game, TextId.Tutorial020);
        Read(game, TextId.Tutorial021);
        game.WaitUntil(() => home.EditButton.GetComponentInParent<TutorialArrow>() is not null);
        game.WaitUntilIdle();
        game.Tap(home.EditButton);
        game.WaitFor<DeckEditView>();
        Read(game, TextId.Tutorial022);
    }

    private static void DeployTheTank(Journey game)
    {
        game.WaitFor<HomeView>();
        Read(game, TextId.tutorial031);
        game.WaitFor<BattleView>();
        Read(game, TextId.tutorial116);
        game.Tap(ClickArea);
        var sortie = game.WaitFor<BattleDeckSelectView>();
        Read(game, TextId.tutorial033);
        Read(game, TextId.tutorial124);
        game.WaitUntil(() => sortie.BattleStartButton.GetComponentInParent<TutorialArrow>() is not null);
        game.WaitUntilIdle();
        game.Tap(sortie.BattleStartButton);
        game.WaitUntil(() => Director.State == BattleManager.BattleState.In);
        Read(game, TextId.tutorial115);
        game.WaitUntilIdle();
        game.Tap(MapManager.GetPosition(new CellPosition(36, 26)));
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
        DeployTheTank(game);
        game.WaitFor(TextId.tutorial037, LongestBattle);
        var icon = Scenes.FindComponents<BattleUI>().First().UnitIcons.First(card => card != null)!;
        Read(game, TextId.tutorial037);
        game.WaitUntil(() => icon.Transform.Parent?.SceneObject.Name == "ButtonRoot");
        game.WaitUntilIdle();
        game.Tap(icon.SkillToggle);
        Read(game, TextId.tutorial038);
        game.Step(5);
        game.TapAt(Screen.Size / 2);
        game.WaitFor(TextId.tutorial039, 20);
        Read(game, TextId.tutorial039);
        game.TapThroughToExperience();
        Read(game, TextId.tutorial040);
        game.WaitFor<BattleResultView>();
        game.WaitFor(TextId.tutorial041);
        game.WaitUntil(() =>
            game.Inspect(player => player.TutorialStep(TutorialType.Start))
            == (int)StartTutorialProgress.Battle_Message09
        );
    }

    private static void OpenTheReward(Journey game)
    {
        game.WaitFor<HomeView>();
        Read(game, TextId.tutorial041);
        Read(game, TextId.tutorial042);
        Read(game, TextId.tutorial043);
        game.WaitFor<TutorialRewardView>();
        game.WaitUntilIdle();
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

    private static void Plainly(Action click) => click();

    private static Building Building(BuildingTypeId type) =>
        MapManager.Instance.BuildingList.First(building => building.Data.BuildingTypeId == type);

    private static void Read(Journey game, string textId)
    {
        game.WaitFor(textId);
        game.WaitUntilIdle();
        game.Tap(ClickArea);
    }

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

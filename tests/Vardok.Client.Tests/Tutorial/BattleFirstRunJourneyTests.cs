/*
 * Plays the battle of the first run from a prepared tutorial step and checks what the player sees,
 * what the server holds and what is left after a restart. Tests start from AtTheBattle, which sets
 * up a new player at the wanted step, and then go through the steps with helpers such as
 * PlayTheBattle, DeployOnTheMarkedCell and TakeTheReward. The static Director gives them the state
 * of the running battle, which some of them end early or change directly. The reward is taken
 * either straight after the battle or at home, and the run counts as over only when IsInFirstRun
 * is false.
 */
using Vardok.Client.View;
using Vardok.Client.View.Tutorial;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;
using static Vardok.Client.Tests.Tutorial.FirstRunPlay;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>The first run's battle, from the home screen to the reward, and the player's own base after it.</summary>
public sealed class BattleFirstRunJourneyTests
{
    [Fact]
    public void TheFirstBattleIsStartedDeployedOnTheMarkedCellWonWithTheSkillAndCannotBeLeft()
    {
        using var game = AtTheBattle();
        // The three recordings start before the battle does, so the empty lists below cover the
        // whole of it.
        var starts = game.Record<SingleBattleStartStruct>();
        var finishes = game.Record<SingleBattleFinishStruct>();
        var growths = game.Record<UserGrowthStruct>();
        PlayTheBattle(game);

        game.WaitFor(TextId.tutorial041);
        Assert.Empty(starts);
        Assert.Empty(finishes);
        Assert.Empty(growths);
        // The battle carries the highest possible long as its id, in keeping with no start having
        // been recorded.
        Assert.Equal(long.MaxValue, Director.BattleId);
        Assert.Equal(global::Vardok.Structs.Config.Config.MaxBattleStar, Director.Star);
    }

    /// <summary>On each screen her balloon opens with her face in it, never an empty frame first.</summary>
    [Fact]
    public void TheGuidesPortraitIsThereTheMomentHerBalloonOpens()
    {
        using var game = AtTheBattle();
        foreach (var (screen, words) in new[] { ("home", TextId.tutorial031), ("battle", TextId.tutorial116) })
        {
            // Polls until a balloon is visible, and the portrait is then checked with no further
            // wait: a pause here would let a late picture load and hide the fault the test looks
            // for.
            game.WaitUntil(() => Scenes.FindComponents<GuideMessage>().Any(guide => guide.Visible), what: screen);
            // Single also fails when two guides are visible at once.
            var guide = Scenes.FindComponents<GuideMessage>().Single(guide => guide.Visible);
            Assert.True(
                guide.Character.Image is { Enabled: true, Sprite: not null },
                $"the {screen}'s balloon opened before her portrait"
            );
            // Reading the words moves the run on, so the second round meets the balloon of the
            // battle and not that of the home screen.
            Read(game, words);
        }
    }

    /// <summary>The sortie's start button and the first tank's card each stay over their place while the window changes its shape.</summary>
    [Fact]
    public void EachPartLitInTheBattleFollowsItsPlaceThroughEveryChangeOfTheWindowsSize()
    {
        using var game = AtTheBattle();
        using var resized = new ResizedLifts(game, "Battle");
        PlayTheBattle(game, pictures: false, lit: resized.Look);
        // Look is called for the parts that PlayTheBattle lights; the count keeps the test from
        // passing when one was never lit.
        Assert.Equal(2, resized.Count);
    }

    /// <summary>What the guide speaks of, on the map and on the screens, is left in view on a larger screen too.</summary>
    [Fact]
    public void TheGuideLeavesWhatSheSpeaksOfInViewOnAFullHighDefinitionScreen()
    {
        using var game = AtTheBattle();
        // Set after the login and before the first words, so the whole battle is laid out at this
        // size.
        Screen.FitInto(1920, 1080);
        PlayTheBattle(game, pictures: false);
    }

    [Fact]
    public void TheRewardEndsTheRunOnTheRealBaseAndARestartRepeatsNothing()
    {
        using var game = AtTheBattle();
        PlayTheBattle(game);
        // Counted after the battle but before the reward, so that the one officer more can only
        // come with the reward or after it.
        var officers = game.Inspect(player => player.Officers.Count);
        TakeTheReward(game);

        game.WaitFor<HomeView>();
        game.WaitUntil(() => TutorialService.Instance.GetComponentInChildren<StartTutorial>() == null);
        game.WaitUntilIdle();
        Assert.Equal(officers + 1, game.Inspect(player => player.Officers.Count));
        Assert.False(game.Inspect(player => player.IsInFirstRun));
        game.WaitFor("Tamsin");
        Assert.Contains(
            MapManager.Instance.BuildingList,
            building => building.Data.BuildingTypeId == BuildingTypeId.GuardTower
        );
        // The leader in the client's cached deck must be the tank the server has in the first
        // slot. The check against 0 rules out that the two agree merely because both slots are
        // empty.
        var leader = UserService.Instance.Cache.Get<UserAttackDeckList>().ListData[0].Slots[0];
        Assert.Equal(game.Inspect(player => player.AttackDecks[0][0].TankId), leader.UserVardokId);
        Assert.NotEqual(0, leader.UserVardokId);

        // The login bonuses are taken first; the beginner mission's words are awaited only after
        // them.
        game.TakeLoginBonuses();
        game.WaitFor(TextId.TutorialBeginnerMission001);
        game.WaitUntilIdle();
        game.Pass(1);
        game.Picture("Tutorial.Battle_Finish.BeginnerMission");
        TutorialJourney.ReadBeginnerMission(game);
        Assert.Equal(100, game.Inspect(player => player.TutorialStep(TutorialType.BeginnerMission)));

        game.Relaunch();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
        // Leaves the home screen three seconds to bring up a text, as the absence checks below
        // would prove little right after loading.
        game.Pass(3);
        Assert.DoesNotContain(TextId.tutorial031, game.Texts);
        Assert.DoesNotContain(TextId.tutorial041, game.Texts);
        Assert.DoesNotContain(TextId.TutorialBeginnerMission001, game.Texts);
        Assert.Null(TutorialService.Instance.GetComponentInChildren<StartTutorial>());
    }

    [Fact]
    public void APlayerWhoQuitsInTheBattleComesBackToItsFirstStep()
    {
        using var game = AtTheBattle();
        Read(game, TextId.tutorial031);
        game.WaitFor<BattleView>();
        Read(game, TextId.tutorial116);

        game.Relaunch();
        // The relaunch leads straight into the battle without the home screen's words, and its
        // first text is shown again although it had been read.
        game.WaitFor<BattleView>();
        game.WaitFor(TextId.tutorial116);
        Assert.False(game.WaitFor<BattleView>().RetireButton.Interactable);
    }

    [Fact]
    public void APlayerWhoQuitsAfterTheBattleHearsTheLastWordsAtHomeAndIsRewardedThere()
    {
        // Starts at the step after the battle, so no battle is played here and no result view may
        // be open.
        using var game = AtTheBattle(StartTutorialProgress.Battle_Message09);
        game.WaitFor<HomeView>();
        Assert.False(game.IsOpen<BattleResultView>());
        TakeTheReward(game, ".Home");
        game.TakeLoginBonuses();
        Assert.False(game.Inspect(player => player.IsInFirstRun));
        Assert.Contains(
            MapManager.Instance.BuildingList,
            building => building.Data.BuildingTypeId == BuildingTypeId.GuardTower
        );
    }

    /// <summary>
    /// A battle that ends before the skill is charged, and without a star, goes to its result and from there home,
    /// where the last words and the reward close the run all the same.
    /// </summary>
    [Fact]
    public void ABattleLostBeforeTheSkillEndsTheRunAtHome()
    {
        using var game = AtTheBattle();
        DeployOnTheMarkedCell(game);
        // The end is requested only once the battle runs, since it is paused while the guide has
        // the player deploy.
        game.WaitUntil(() => !Director.IsPause());
        Director.RequestEnd(withdraw: true);

        game.WaitFor<BattleResultView>(LongestBattle);
        game.Pass(1);
        game.Picture("Tutorial.Battle_BattleResult.Lost");
        // The number of taps needed is not fixed, so it taps the middle once a second, ten times
        // at most. If home is still not open, the wait after the loop fails the test.
        for (var tap = 0; tap < 10 && !game.IsOpen<HomeView>(); tap++)
        {
            game.TapAt(Screen.Size / 2);
            game.Pass(1);
        }
        game.WaitFor<HomeView>();
        // The words tutorial037 belong to the course that was cut short and must not turn up on
        // the way home.
        Assert.DoesNotContain(TextId.tutorial037, game.Texts);
        TakeTheReward(game, ".Lost");
        game.WaitUntil(() => TutorialService.Instance.GetComponentInChildren<StartTutorial>() == null);
        Assert.False(game.Inspect(player => player.IsInFirstRun));
    }

    /// <summary>A unit lost in the first battle puts its tank on the result, as a server's answer would.</summary>
    [Fact]
    public void AUnitLostInTheFirstBattleIsShownOnItsResult()
    {
        using var game = AtTheBattle();
        DeployOnTheMarkedCell(game, pictures: false);
        var attackers = () =>
            Director
                .BattleObjectList.OfType<Vardok>()
                .Where(unit => unit.BattleGroup == BattleManager.BattleGroup.Attacker);
        // The query runs anew at each call, so this poll notices a unit that joins the list after
        // deployment.
        game.WaitUntil(() => !Director.IsPause() && attackers().Any());
        var lost = attackers().First();
        // Hits one unit directly instead of waiting for the enemy to do it, which makes sure that
        // there is a loss and that its tank is known.
        Director.SetDamageHp(new DirectDamage(null), null, lost, 0, 1);
        game.WaitUntil(() => lost.Hp == 0);
        Director.RequestEnd(withdraw: true);

        var result = game.WaitFor<BattleResultView>(LongestBattle);
        // The view is open before it has reached its last state, and the icons are looked at only
        // then.
        game.WaitUntil(() => result.IsEndState(BattleResultView.ResultState.Result));
        game.Picture("Tutorial.Battle_BattleResult.UnitLost");
        // Counts active icons alone: none or two would both fail, as exactly one unit was lost.
        var icon = Assert.Single(
            result.GetComponentsInChildren<VardokIcon>(),
            icon => icon.SceneObject.ActiveInHierarchy
        );
        // Compares the id of the player's own tank, so an icon of another tank does not pass.
        Assert.Equal(lost.VardokData.UserVardokId, icon.GetVardokData<UserVardokStruct>()?.UserVardokId);
        Assert.True(icon.IsLoaded, "the lost tank's icon is blank");
        Assert.False(game.Sees("BattleResultLabel012"), "a loss is told as none");
    }

    /// <summary>A new player whose first run has come to its battle, or to a later step of it.</summary>
    private static Journey AtTheBattle(StartTutorialProgress step = StartTutorialProgress.Battle_Message01) =>
        Journey.LogIn(
            Account.Stranger,
            player =>
            {
                // The step is written after StartFirstRun, so the wanted step is the one that
                // stays whatever that call sets.
                player.StartFirstRun();
                player.Nickname = "Tamsin";
                player.TutorialSteps[TutorialType.Start] = (int)step;
            }
        );
}

using Vardok.Client.View;
using Vardok.Client.View.Tutorial;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>The first run's battle, from the home screen to the reward, and the player's own base after it.</summary>
public sealed class BattleFirstRunJourneyTests
{
    private const string ClickArea = "TutorialClickArea";

    /// <summary>The cell of the tutorial base's deploy area that the guide marks.</summary>
    private static readonly CellPosition MarkedCell = new(36, 26);

    [Fact]
    public void TheFirstBattleIsStartedDeployedOnTheMarkedCellWonWithTheSkillAndCannotBeLeft()
    {
        using var game = AtTheBattle();
        var starts = game.Record<SingleBattleStartStruct>();
        var finishes = game.Record<SingleBattleFinishStruct>();
        var growths = game.Record<UserGrowthStruct>();
        PlayTheBattle(game);

        game.WaitFor(TextId.tutorial041);
        Assert.Empty(starts);
        Assert.Empty(finishes);
        Assert.Empty(growths);
        Assert.Equal(long.MaxValue, Director.BattleId);
        Assert.Equal(global::Vardok.Structs.Config.Config.MaxBattleStar, Director.Star);
    }

    [Fact]
    public void TheRewardEndsTheRunOnTheRealBaseAndARestartRepeatsNothing()
    {
        using var game = AtTheBattle();
        PlayTheBattle(game);
        var officers = game.Inspect(player => player.Officers.Count);
        FinishTheRun(game);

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
        var leader = UserService.Instance.Cache.Get<UserAttackDeckList>().ListData[0].Slots[0];
        Assert.Equal(game.Inspect(player => player.AttackDecks[0][0].TankId), leader.UserVardokId);
        Assert.NotEqual(0, leader.UserVardokId);

        game.TakeLoginBonuses();
        game.WaitFor(TextId.TutorialBeginnerMission001);
        game.WaitUntilIdle();
        game.Pass(1);
        game.Picture("Tutorial.63.BeginnerMission");
        TutorialJourney.ReadBeginnerMission(game);
        Assert.Equal(100, game.Inspect(player => player.TutorialStep(TutorialType.BeginnerMission)));

        game.Relaunch();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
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
        game.WaitFor<BattleView>();
        game.WaitFor(TextId.tutorial116);
        Assert.False(game.WaitFor<BattleView>().RetireButton.Interactable);
    }

    [Fact]
    public void APlayerWhoQuitsAfterTheBattleHearsTheLastWordsAtHomeAndIsRewardedThere()
    {
        using var game = AtTheBattle(StartTutorialProgress.Battle_Message09);
        game.WaitFor<HomeView>();
        Assert.False(game.IsOpen<BattleResultView>());
        FinishTheRun(game, ".Home");
        game.TakeLoginBonuses();
        Assert.False(game.Inspect(player => player.IsInFirstRun));
        Assert.Contains(
            MapManager.Instance.BuildingList,
            building => building.Data.BuildingTypeId == BuildingTypeId.GuardTower
        );
    }

    /// <summary>A new player whose first run has come to its battle, or to a later step of it.</summary>
    private static Journey AtTheBattle(StartTutorialProgress step = StartTutorialProgress.Battle_Message01) =>
        Journey.LogIn(
            Account.Stranger,
            player =>
            {
                player.StartFirstRun();
                player.Nickname = "Tamsin";
                player.TutorialSteps[TutorialType.Start] = (int)step;
            }
        );

    private static void PlayTheBattle(Journey game)
    {
        game.WaitFor<HomeView>();
        Read(game, TextId.tutorial031, "Tutorial.46");

        var battle = game.WaitFor<BattleView>();
        Read(game, TextId.tutorial116, "Tutorial.48");
        Assert.False(battle.RetireButton.Interactable);
        game.Tap(ClickArea);

        var sortie = game.WaitFor<BattleDeckSelectView>();
        Read(game, TextId.tutorial033, "Tutorial.49");
        Read(game, TextId.tutorial124);
        game.WaitUntil(() => sortie.BattleStartButton.Transform.Parent?.SceneObject.Name == "ButtonRoot");
        game.Picture("Tutorial.50");
        game.Tap(sortie.BattleStartButton);
        game.WaitUntil(() => Director.State == BattleManager.BattleState.In);

        Read(game, TextId.tutorial115, "Tutorial.51");
        Assert.True(Director.IsPause());
        var arrow = game.Find<Billboard>(billboard => billboard.SceneObject.Name.StartsWith("TutorialWorldArrow"));
        game.WaitUntilIdle();
        game.Picture("Tutorial.52");
        Assert.False(battle.RetireButton.Interactable);

        // Off the deploy ground nothing enters; on the marked cell the tank does.
        game.Tap(MapManager.GetPosition(new CellPosition(36, 32)));
        game.Step(5);
        Assert.True(Director.IsPause());
        Assert.True(arrow.IsAlive);
        game.Tap(MapManager.GetPosition(MarkedCell));

        game.WaitFor(TextId.tutorial037, LongestBattle);
        Assert.False(arrow.IsAlive);
        Read(game, TextId.tutorial037, "Tutorial.53");
        var icon = Scenes.FindComponents<BattleUI>().First().UnitIcons.First(card => card != null)!;
        game.WaitUntil(() => icon.Transform.Parent?.SceneObject.Name == "ButtonRoot");
        AssertTheArrowLeavesTheSkillTagInView(game, icon);
        game.Picture("Tutorial.54");
        game.Tap(icon.SkillToggle);

        Read(game, TextId.tutorial038, "Tutorial.55");
        game.Step(5);
        game.TapAt(Screen.Size / 2);
        game.WaitFor(TextId.tutorial039, 20);
        game.WaitUntilIdle();
        game.Pass(1);
        game.Picture("Tutorial.56");
        game.Tap(ClickArea);

        game.TapThroughToExperience();
        game.WaitFor(TextId.tutorial040, LongestBattle);
        game.WaitUntilIdle();
        game.Picture("Tutorial.58");
        game.Tap(ClickArea);
    }

    /// <summary>The last words and the reward, with pictures named after the screen they are given on.</summary>
    private static void FinishTheRun(Journey game, string where = "")
    {
        Read(game, TextId.tutorial041, "Tutorial.59" + where);
        Read(game, TextId.tutorial042);
        Read(game, TextId.tutorial043);
        game.WaitFor<TutorialRewardView>();
        game.WaitUntilIdle();
        game.Pass(1);
        game.Picture("Tutorial.62" + where);
        Assert.True(game.Inspect(player => player.IsInFirstRun));
        game.Tap("TutorialRewardLabel003");
    }

    /// <summary>The skill arrow points down at the card from above its "Skill ready" tag, and covers it at no point of its bob.</summary>
    private static void AssertTheArrowLeavesTheSkillTagInView(Journey game, UnitIcon icon)
    {
        var tag = game.Find<CustomText>(text =>
            text.TextId == "BattleHudLabel002" && text.Transform.IsChildOf(icon.Transform)
        ).Transform.Parent!;
        var arrow = game.Find<TutorialArrow>(arrow => arrow.Visible);
        var picture = arrow.Transform.Children.First(part => part != arrow.ButtonRoot);
        for (var frame = 0; frame < 60; frame++)
        {
            var (drawn, label) = (HudArea.DrawnRectOf(picture)!.Value, HudArea.DrawnRectOf(tag)!.Value);
            Assert.False(drawn.Overlaps(label), $"the skill arrow at {drawn} covers the tag at {label}");
            game.Step(1);
        }
    }

    /// <summary>Waits for the guide's text and clicks it away, after its picture if it is to have one.</summary>
    private static void Read(Journey game, string textId, string? picture = null)
    {
        game.WaitFor(textId);
        game.WaitUntilIdle();
        if (picture is not null)
        {
            game.Pass(1);
            game.Picture(picture);
        }
        game.Tap(ClickArea);
    }
}

using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Tutorial.FirstRunPlay;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>The whole first run of a new account, as the shipped game starts it, played from the title to its end.</summary>
public sealed class FirstRunChainJourneyTests
{
    /// <summary>The missions to collect once, and five times in a day.</summary>
    private const int CollectOnce = 2001,
        CollectToday = 4101;

    [Fact]
    public void ANewAccountPlaysTheFirstRunFromTheTitleToItsOwnBaseWithNicknameTowerAndDeck()
    {
        using var game = Journey.LogInAsNewPlayer();
        var growths = game.Record<UserGrowthStruct>();
        var starts = game.Record<SingleBattleStartStruct>();
        var bonusDay = game.Inspect(player => player.LoginBonusDay);
        var officers = game.Inspect(player => player.Officers.Count);

        Greet(game, "Tamsin", pictures: false);
        Collect(game, pictures: false);
        BuildTheTower(game);
        WatchTheDefence(game);
        Assert.False(game.IsOpen<LoginBonusView>());

        var deck = OpenTheDeck(game);
        PlayTheDeckLesson(game, deck, pictures: false);
        game.WaitUntilClosed<DeckEditView>();
        game.WaitUntil(() => SavedStep(game) == (int)StartTutorialProgress.Battle_Message01);

        PlayTheBattle(game, pictures: false);
        Assert.Equal(bonusDay, game.Inspect(player => player.LoginBonusDay));
        TakeTheReward(game, pictures: false);

        // Nothing of the run reached the real account but the nickname and the reward; no level was counted meanwhile.
        game.WaitFor<HomeView>();
        game.WaitUntil(() => TutorialService.Instance.GetComponentInChildren<StartTutorial>() == null);
        game.WaitUntilIdle();
        Assert.Empty(growths);
        Assert.Empty(starts);
        Assert.False(game.Inspect(player => player.IsInFirstRun));
        Assert.Equal(officers + 1, game.Inspect(player => player.Officers.Count));
        game.WaitFor("Tamsin");
        Assert.Contains(
            MapManager.Instance.BuildingList,
            building => building.Data.BuildingTypeId == BuildingTypeId.GuardTower
        );
        var leader = LeaderOf();
        Assert.NotEqual(0, leader.UserVardokId);
        Assert.NotEqual(0, leader.UserCharacterId);
        Assert.Equal(
            (leader.UserVardokId, leader.UserCharacterId),
            game.Inspect(player => (player.AttackDecks[0][0].TankId, player.AttackDecks[0][0].OfficerId))
        );

        // The login bonuses that the run held back come with the first home after it, then the scout missions' words.
        game.TakeLoginBonuses();
        Assert.True(game.Inspect(player => player.LoginBonusDay) > bonusDay);
        game.WaitFor(TextId.TutorialBeginnerMission001);
        game.WaitUntilIdle();
        game.Pass(1);
        game.Picture("Tutorial.Chain.BeginnerMission");
        TutorialJourney.ReadBeginnerMission(game);
        game.Picture("Tutorial.Chain.Home");

        // What the run had the player do counts once for the missions, its collection among them.
        game.Tap("HomeLabel009");
        var missions = game.WaitFor<MissionView>();
        game.WaitUntilIdle();
        Assert.Equal(
            (CollectOnce, true),
            (missions.Rows[0].MissionStatus!.MissionId, missions.Rows[0].GetButton.Interactable)
        );
        Assert.True(game.Sees("1 / 1") && game.Sees("1 / 10"), "the collection counts for the main missions");
        game.Picture("Tutorial.Chain.Missions");
        game.Tap(TextId.Mission003);
        game.WaitUntil(() => missions.Rows is [{ MissionStatus.MissionId: CollectToday }, ..]);
        game.WaitUntilIdle();
        Assert.True(game.Sees("1 / 5"), "the collection counts for the day's mission");
        game.Escape();
        game.WaitUntilClosed<MissionView>();

        game.Relaunch();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
        game.Pass(3);
        Assert.False(game.Sees(TextId.Tutorial001));
        Assert.False(game.Sees(TextId.TutorialBeginnerMission001));
        Assert.Null(TutorialService.Instance.GetComponentInChildren<StartTutorial>());
        game.WaitFor("Tamsin");
    }
}

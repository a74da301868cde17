namespace Vardok.LocalServer.Tests;

/// <summary>The first run's battle on its prepared base, and the end of the run on the player's own.</summary>
public sealed class FirstRunEndTests : IDisposable
{
    /// <summary>A test login with an id of no ready account, which makes a new player.</summary>
    private const long NewPlayer = 78;

    /// <summary>The deploy cell that the guide marks on the tutorial base.</summary>
    private static readonly (int X, int Y) MarkedCell = (36, 26);

    /// <summary>The missions to collect once, ten times and five times in a day, to build one and three buildings,
    /// and to win one and three battles.</summary>
    private const int CollectOne = 2001,
        CollectTen = 3101,
        CollectToday = 4101,
        BuildOne = 2002,
        BuildThree = 3201,
        WinOne = 2003,
        WinThree = 3301;

    private readonly TestServer server = new(configure: settings => settings.FirstRun = true);

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheBattleIsFoughtForNothingOnItsOwnBaseWithTheTowerBuiltAndTheLeaderInPlace()
    {
        var client = server.Login(NewPlayer);
        foreach (var step in new[] { 46, 48, 59 })
        {
            var cache = client.Ok(TutorialUserDataCacheStruct.GetFactory(TutorialType.Start, step)).UserDataCache;
            Assert.Contains(
                cache.UserBuildings.ListData,
                building => building.BuildingTypeId == BuildingTypeId.GuardTower
            );
            var leader = cache.AttackDecks.ListData[0].Slots[0];
            Assert.Contains(cache.UserVardoks.ListData, tank => tank.UserVardokId == leader.UserVardokId);
            Assert.Contains(
                cache.UserCharacters.ListData,
                officer => officer.UserCharacterId == leader.UserCharacterId
            );
        }

        var stage = client.Ok(StartTutorialDataStruct.GetFactory()).TutorialBattleStage;
        Assert.Equal((0, false), (stage.Cost, stage.Locked));
        Assert.False(string.IsNullOrEmpty(stage.TerrainModel));
        var map = client.Ok(SingleBattleStageMapStruct.GetFactory(stage.StageId));
        Assert.Contains(map.Entries.ListData, cell => (cell.PlaceX, cell.PlaceY) == MarkedCell);
        Assert.DoesNotContain(
            map.BuildingMst.ListData,
            building => building.BuildingTypeId is BuildingTypeId.Cannon or BuildingTypeId.GuardTower
        );

        var deck = client.Ok(UserAttackDeckStruct.TutorialGetFactory());
        Assert.Equal(Snapshot(client, 48).AttackDecks.ListData[0].Slots[0].UserVardokId, deck.Slots[0].UserVardokId);
        Assert.NotEqual(0, deck.Slots[0].UserVardokId);
    }

    [Fact]
    public void TheLastStepGrantsTheRewardOnceAndTheNextHomeBringsTheAccountsOwnRecords()
    {
        var client = server.Login(NewPlayer);
        client.Arrange(player => player.GainExp(10));
        Assert.Null(client.Ok(HomeStruct.GetFactory()).GrowthStatus);
        // The collection lesson, started again after a restart, collects a second time.
        client.Arrange(player => player.SaveTutorialStep(TutorialType.Start, 7));
        client.Ok(ResourceCollectStruct.StartTutorialCollectFactory());
        client.Ok(ResourceCollectStruct.StartTutorialCollectFactory());
        client.Arrange(player => player.SaveTutorialStep(TutorialType.Start, 59));
        var reward = Assert.Single(client.Ok(StartTutorialDataStruct.GetFactory()).CompleteReward.ListData);
        Assert.Equal(ItemEffectType.AddCharacter, reward.EffectType);
        var officers = client.Inspect(player => player.Officers.Count);
        var battleStock = Snapshot(client, 62).User.Resource;
        Assert.NotEqual(battleStock.Metal, client.Inspect(player => player.Resource.Metal));

        client.Ok(UserTutorialProgressStruct.SetProgressFactory(TutorialType.Start, 63));
        client.Ok(UserTutorialProgressStruct.SetProgressFactory(TutorialType.Start, 63));
        Assert.Equal(
            (battleStock.Oil, battleStock.Metal, battleStock.Gold),
            client.Inspect(player => (player.Resource.Oil, player.Resource.Metal, player.Resource.Gold))
        );
        Assert.Equal(officers + 1, client.Inspect(player => player.Officers.Count));
        Assert.Contains(
            client.Inspect(player => player.Officers),
            officer => officer.CharacterId == reward.EffectValue
        );
        Assert.False(client.Inspect(player => player.IsInFirstRun));
        Assert.True(client.Inspect(player => player.Buildings.Exists(b => b.Type == BuildingTypeId.GuardTower)));
        Assert.NotEqual(0, client.Inspect(player => player.AttackDecks[0][0].TankId));
        // The collection, the tower that the run built and the battle that it won count once each for the missions,
        // and the battle once for the record, as no raid.
        var counts = client
            .Ok(UserMissionStruct.GetFactory())
            .Statuses.ListData.ToDictionary(status => status.MissionId, status => status.KeepCount);
        Assert.Equal(
            [1, 1, 1, 1, 1, 1, 1],
            new[] { CollectOne, CollectTen, CollectToday, BuildOne, BuildThree, WinOne, WinThree }.Select(id =>
                counts.GetValueOrDefault(id, -1)
            )
        );
        Assert.Equal((1, 0), client.Inspect(player => (player.UserRecord().BattleCount, player.RaidCount)));

        Assert.Equal(10, client.Ok(HomeStruct.GetFactory()).GrowthStatus!.AddExp);
        Assert.Contains(client.Received<UserBuildingStruct>(), b => b.BuildingTypeId == BuildingTypeId.GuardTower);
        // The account's own user record, and again once the experience of the run is counted.
        Assert.All(client.Received<UserStruct>(), user => Assert.Equal("Commander", user.Nickname));
        Assert.NotEmpty(client.Received<UserStruct>());
        Assert.NotEmpty(client.Received<UserAttackDeckStruct>());
        Assert.Contains(client.Received<UserCharacterStruct>(), officer => officer.CharacterId == reward.EffectValue);
        client.Ok(HomeStruct.GetFactory());
        Assert.Empty(client.Received<UserBuildingStruct>());
        Assert.Equal(officers + 1, client.Inspect(player => player.Officers.Count));
    }

    private static UserDataCacheStruct Snapshot(TestClient client, int step) =>
        client.Ok(TutorialUserDataCacheStruct.GetFactory(TutorialType.Start, step)).UserDataCache;
}

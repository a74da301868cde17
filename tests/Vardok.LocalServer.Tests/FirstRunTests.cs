namespace Vardok.LocalServer.Tests;

public sealed class FirstRunTests : IDisposable
{
    /// <summary>A test login with an id of no ready account, which makes a new player.</summary>
    private const long NewPlayer = 78;

    private readonly TestServer server = new(configure: settings => settings.FirstRun = true);

    public void Dispose() => server.Dispose();

    [Fact]
    public void OnlyTheDevelopmentSettingTakesANewAccountThroughTheFirstRun()
    {
        var record = Record(server.Login(NewPlayer));
        Assert.Equal((1, false), (record.UserTutorialProgress, record.IsComplete()));
        Assert.Equal(TutorialHelper.GetProgresses(TutorialType.Start), record.TutorialProgresses);
        Assert.True(Record(server.Login(Account.Newcomer)).IsComplete());

        using var plain = new TestServer();
        Assert.True(Record(plain.Login(NewPlayer)).IsComplete());
    }

    [Fact]
    public void TheSnapshotIsAPreparedNewcomersBaseWithAProducerToCollectFromAndNoTower()
    {
        var client = server.Login(NewPlayer);
        foreach (var step in new[] { 1, 7 })
        {
            var cache = client.Ok(TutorialUserDataCacheStruct.GetFactory(TutorialType.Start, step)).UserDataCache;
            var kinds = cache.UserBuildings.ListData.Select(building => building.BuildingTypeId).ToList();
            Assert.Contains(BuildingTypeId.MetalProduction, kinds);
            Assert.Contains(BuildingTypeId.MetalTank, kinds);
            Assert.DoesNotContain(BuildingTypeId.GuardTower, kinds);
            Assert.DoesNotContain(BuildingTypeId.Communication, kinds);
            Assert.Equal(client.UserId, cache.User.UserId);
            Assert.NotEmpty(cache.CharacterLevelMst.ListData);
        }

        var data = client.Ok(StartTutorialDataStruct.GetFactory());
        Assert.True(data.CollectMetal > 0);
        Assert.Equal(BuildingTypeId.GuardTower, data.ConstructBuildingType);
        Assert.NotEqual(0, data.EnemyVardok.UserId);
        Assert.NotEqual(client.UserId, data.EnemyVardok.UserId);
        Assert.Equal(
            StatusCode.Error,
            client.Send(TutorialUserDataCacheStruct.GetFactory(TutorialType.Scout, 1)).StatusCode
        );
    }

    [Fact]
    public void TheNicknameGoesToTheAccountAndTheCollectionOnlyToThePreparedBase()
    {
        var client = server.Login(NewPlayer);
        var before = client.Inspect(player => player.Resource.Metal);
        var shown = client
            .Ok(TutorialUserDataCacheStruct.GetFactory(TutorialType.Start, 1))
            .UserDataCache.User.Resource.Metal;

        Assert.Equal("Tamsin", client.Ok(UserStruct.TutorialSetNicknameFactory("Tamsin")).Nickname);
        Assert.Equal("Tamsin", client.Inspect(player => player.Nickname));

        var amount = client.Ok(StartTutorialDataStruct.GetFactory()).CollectMetal;
        var collected = client.Ok(ResourceCollectStruct.StartTutorialCollectFactory());
        Assert.Equal(amount, collected.CollectedResource.Metal);
        var user = Assert.Single(client.Received<UserStruct>());
        Assert.Equal((shown + amount, "Tamsin"), (user.Resource.Metal, user.Nickname));
        Assert.Equal(before, client.Inspect(player => player.Resource.Metal));
        Assert.Equal(shown + amount, Snapshot(client, 12).User.Resource.Metal);

        client.Ok(UserTutorialProgressStruct.SetProgressFactory(TutorialType.Start, 12));
        Assert.Equal(StatusCode.Error, client.Send(ResourceCollectStruct.StartTutorialCollectFactory()).StatusCode);
        Assert.Equal(
            StatusCode.Error,
            server.Login(Account.Newcomer).Send(StartTutorialDataStruct.GetFactory()).StatusCode
        );
    }

    private static UserDataCacheStruct Snapshot(TestClient client, int step) =>
        client.Ok(TutorialUserDataCacheStruct.GetFactory(TutorialType.Start, step)).UserDataCache;

    private static UserTutorialProgressStruct Record(TestClient client) =>
        client
            .Ok(UserTutorialProgressList.GetTutorialProgressFactory())
            .ListData.Single(record => record.TutorialType == TutorialType.Start);
}

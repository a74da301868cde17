/*
 * Checks the first run from its greeting to the tower lesson, through the requests that a client
 * sends. Two states are kept apart throughout: the account's own records, read on the server with
 * Inspect, and the prepared base, seen only in the answers and snapshots. A lesson's collection
 * and tower must show on the prepared base and leave the account's metal and building count as
 * they were. Tests reach a lesson either by saving steps in order as a client does or by setting
 * the step directly with Arrange.
 */
namespace Vardok.LocalServer.Tests;

public sealed class FirstRunTests : IDisposable
{
    /// <summary>A test login with an id of no ready account, which makes a new player.</summary>
    private const long NewPlayer = 78;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so progress saved in one case
    /// does not reach the server of another.
    /// </summary>
    private readonly TestServer server = new(configure: settings => settings.FirstRun = true);

    public void Dispose() => server.Dispose();

    [Fact]
    public void ANewAccountStartsAtTheGreetingUnlessTheServerLeavesTheFirstRunOutAndTheReadyAccountsHaveFinishedIt()
    {
        // Step 1 is where a run stands before anything is saved, so a new account must report 1
        // and not be complete.
        var record = Record(server.Login(NewPlayer));
        Assert.Equal((1, false), (record.UserTutorialProgress, record.IsComplete()));
        Assert.Equal(TutorialHelper.GetProgresses(TutorialType.Start), record.TutorialProgresses);
        Assert.True(Record(server.Login(Account.Newcomer)).IsComplete());
        Assert.True(Record(server.Login(Account.MidGame)).IsComplete());

        // The shipped server is not in development, and an account that it makes for a device starts the first run too.
        using var shipped = new TestServer(configure: settings =>
            (settings.Development, settings.FirstRun) = (false, true)
        );
        Assert.True(shipped.Game.Transact(transaction => AccountFactory.CreateNewcomer(transaction).IsInFirstRun));

        // Without the FirstRun setting the same login must give an account whose run is already
        // complete, and so must the factory called directly.
        using var skipping = new TestServer();
        Assert.True(Record(skipping.Login(NewPlayer)).IsComplete());
        Assert.False(skipping.Game.Transact(transaction => AccountFactory.CreateNewcomer(transaction).IsInFirstRun));
    }

    [Fact]
    public void TheSnapshotIsAPreparedNewcomersBaseWithAProducerToCollectFromAndNoTower()
    {
        var client = server.Login(NewPlayer);
        // Both steps come before the tower lesson; the tower is expected only from a later
        // snapshot, such as that of step 27.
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
        // The snapshot is served for the Start tutorial; a request for another type must come back
        // as an error.
        Assert.Equal(
            StatusCode.Error,
            client.Send(TutorialUserDataCacheStruct.GetFactory(TutorialType.Scout, 1)).StatusCode
        );
    }

    [Fact]
    public void TheNicknameGoesToTheAccountAndTheCollectionOnlyToThePreparedBase()
    {
        var client = server.Login(NewPlayer);
        // Two stocks are noted before the lesson: the account's own metal here, and the metal
        // shown on the prepared base below. Only the second may grow.
        var before = client.Inspect(player => player.Resource.Metal);
        var shown = client
            .Ok(TutorialUserDataCacheStruct.GetFactory(TutorialType.Start, 1))
            .UserDataCache.User.Resource.Metal;

        Assert.Equal("Tamsin", client.Ok(UserStruct.TutorialSetNicknameFactory("Tamsin")).Nickname);
        Assert.Equal("Tamsin", client.Inspect(player => player.Nickname));

        var amount = client.Ok(StartTutorialDataStruct.GetFactory()).CollectMetal;
        var collected = client.Ok(ResourceCollectStruct.StartTutorialCollectFactory());
        Assert.Equal(amount, collected.CollectedResource.Metal);
        // The collection also sends one user record, which mixes both states: the prepared base's
        // metal with the account's new nickname. If the base showed 500 and the lesson gives 100,
        // it must read 600.
        var user = Assert.Single(client.Received<UserStruct>());
        Assert.Equal((shown + amount, "Tamsin"), (user.Resource.Metal, user.Nickname));
        Assert.Equal(before, client.Inspect(player => player.Resource.Metal));
        Assert.Equal(shown + amount, Snapshot(client, 12).User.Resource.Metal);

        // The steps are saved in the run's order, 7 and then 12. With the collection lesson
        // behind, collecting again must give 0 and move neither stock.
        client.Ok(UserTutorialProgressStruct.SetProgressFactory(TutorialType.Start, 7));
        client.Ok(UserTutorialProgressStruct.SetProgressFactory(TutorialType.Start, 12));
        Assert.Equal(0, client.Ok(ResourceCollectStruct.StartTutorialCollectFactory()).CollectedResource.Metal);
        Assert.Equal(shown + amount, Snapshot(client, 12).User.Resource.Metal);
        Assert.Equal(before, client.Inspect(player => player.Resource.Metal));
        // An account that has finished the run has no lesson data to ask for.
        Assert.Equal(
            StatusCode.Error,
            server.Login(Account.Newcomer).Send(StartTutorialDataStruct.GetFactory()).StatusCode
        );
    }

    [Fact]
    public void TheTowerIsOrderedAndFinishedOnItsCellOfThePreparedBaseAndStandsInTheLaterSnapshots()
    {
        var client = server.Login(NewPlayer);
        // Step 12 is set directly, since an order for the tower is taken only while the run stands
        // there.
        client.Arrange(player => player.SaveTutorialStep(TutorialType.Start, 12));
        var data = client.Ok(StartTutorialDataStruct.GetFactory());
        var towerLevel1 = Snapshot(client, 12)
            .ShopBuildings.ListData.Single(entry => entry.BuildingTypeId == data.ConstructBuildingType);
        Assert.Equal((0, 1), (towerLevel1.Quantity, towerLevel1.MaxQuantity));
        var buildingsBefore = client.Inspect(player => player.Buildings.Count);

        var ordered = client.Ok(UserBuildingStruct.CreateTutorialBuildingFactory(towerLevel1.BuildingId));
        Assert.Equal(
            (data.ConstructBuildingX, data.ConstructBuildingY, BuildingStatus.Create),
            (ordered.PlaceX, ordered.PlaceY, ordered.BuildingStatus)
        );
        // The tower is still under construction by the server's clock, yet the completion below
        // must finish it at once, with no time passing.
        Assert.True(ordered.CompleteAt > client.Inspect(player => player.Now));
        Assert.Equal(
            1,
            client
                .Received<ShopBuildingList>()
                .Single()
                .ListData.Single(e => e.BuildingTypeId == BuildingTypeId.GuardTower)
                .Quantity
        );
        Assert.Single(client.Received<UserStruct>());

        // The completion names the kind of building by its BuildingId; the same UserBuildingId in
        // the answer shows that the ordered tower was finished, not a second one made.
        var finished = client.Ok(UserBuildingStruct.CompleteTutorialBuildingFactory(ordered.BuildingId));
        Assert.Equal(
            (ordered.UserBuildingId, BuildingStatus.Normal, 1),
            (finished.UserBuildingId, finished.BuildingStatus, finished.Level)
        );
        Assert.Equal(buildingsBefore, client.Inspect(player => player.Buildings.Count));

        // A snapshot follows the step asked for, not what has been done: step 12 still lacks the
        // finished tower, while step 27 has it with the same id and cell.
        Assert.DoesNotContain(
            Snapshot(client, 12).UserBuildings.ListData,
            building => building.BuildingTypeId == BuildingTypeId.GuardTower
        );
        var standing = Snapshot(client, 27)
            .UserBuildings.ListData.Single(building => building.BuildingTypeId == BuildingTypeId.GuardTower);
        Assert.Equal(
            (ordered.UserBuildingId, data.ConstructBuildingX, data.ConstructBuildingY, BuildingStatus.Normal),
            (standing.UserBuildingId, standing.PlaceX, standing.PlaceY, standing.BuildingStatus)
        );
    }

    /// <summary>
    /// The first case has the right step but the wrong building; the other two have the right
    /// building, one step too early and one too late.
    /// </summary>
    [Theory]
    [InlineData(12, BuildingTypeId.Cannon)]
    [InlineData(7, BuildingTypeId.GuardTower)]
    [InlineData(27, BuildingTypeId.GuardTower)]
    public void ATowerOrderOutsideTheConstructionLessonOrOfAnotherBuildingIsRefused(int step, BuildingTypeId type)
    {
        var client = server.Login(NewPlayer);
        client.Arrange(player => player.SaveTutorialStep(TutorialType.Start, step));
        var id = client.Inspect(player => player.World.Building(type, 1).BuildingId);
        Assert.NotEqual(StatusCode.Ok, client.Send(UserBuildingStruct.CreateTutorialBuildingFactory(id)).StatusCode);
        // The completion is tried although the order was refused, so it must be turned down too.
        Assert.NotEqual(StatusCode.Ok, client.Send(UserBuildingStruct.CompleteTutorialBuildingFactory(id)).StatusCode);
    }

    /// <summary>
    /// The step is part of the request and need not be the one saved: a test can ask for 12 while
    /// the run still stands at 1.
    /// </summary>
    private static UserDataCacheStruct Snapshot(TestClient client, int step) =>
        client.Ok(TutorialUserDataCacheStruct.GetFactory(TutorialType.Start, step)).UserDataCache;

    /// <summary>
    /// Single also fails the test if the list holds no Start record or more than one.
    /// </summary>
    private static UserTutorialProgressStruct Record(TestClient client) =>
        client
            .Ok(UserTutorialProgressList.GetTutorialProgressFactory())
            .ListData.Single(record => record.TutorialType == TutorialType.Start);
}

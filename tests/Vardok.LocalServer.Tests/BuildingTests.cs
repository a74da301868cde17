/*
 * Exercises a player's buildings through the requests a client sends: construction, cancelling,
 * upgrading, boosting, collecting and seating officers. Each test logs a client in to the server
 * held in the field, sends request structs and compares the answer or the player's state
 * afterwards. Ok is used where the answer's content is needed, Send where its status is compared.
 * Arrange changes the player directly to set up a case, Inspect reads from it, and Advance moves
 * the server's time, so its place between two requests decides what the second one finds.
 */
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.LocalServer.Tests;

public sealed class BuildingTests : IDisposable
{
    private const int Hour = 3600;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the buildings,
    /// resources or clock that another one left.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void AConstructionIsPaidForTakesItsTimeAndCanBeCalledOff()
    {
        var client = server.Login();
        var (x, y) = FreeSpot(client, GuardTower);
        var master = TestServer.World.Building(GuardTower, 1);
        // Taken before the first order, because the metal and the engineers are both compared with
        // this starting point later on.
        var before = client.User;
        var order = UserBuildingStruct.CreateFactory(master.BuildingId, x, y, 0);

        var cancelled = client.Ok(order);
        client.Ok(UserBuildingCancelStruct.CancelFactory(cancelled.UserBuildingId));
        Assert.Single(client.Received<RemovedStruct>());
        // Cancelling returns only part of the price: if the tower costs 100 metal, the player ends
        // 50 below the start.
        Assert.Equal(before.Resource.Metal - master.ConstructionNeedResource.Metal / 2, client.User.Resource.Metal);

        // The identical order passes again only because the cancelled site no longer occupies the
        // spot.
        var site = client.Ok(order);
        var complete = UserBuildingStruct.CompleteFactory(site.UserBuildingId);
        // A site stands at level 0 and holds one engineer until it is completed; the count is back
        // at its starting value after completion.
        Assert.Equal(
            (0, BuildingStatus.Create, before.Engineer - 1),
            (site.Level, site.BuildingStatus, client.User.Engineer)
        );
        // The same request is sent three times: too early, exactly when the construction time has
        // passed, and once more when nothing is left to complete.
        Assert.Equal(StatusCode.NoOverCompletAt, client.Send(complete).StatusCode);
        server.Advance(master.ConstructionNeedTime);
        Assert.Equal(1, client.Ok(complete).Level);
        Assert.Equal(Refusal.NotAllowed, client.Send(complete).StatusCode);
        Assert.Equal(before.Engineer, client.User.Engineer);
        // The experience equals that of a single construction, so neither the cancelled site nor
        // the refused completions added to it.
        Assert.Equal(master.ConstructionExp, client.Ok(UserGrowthStruct.GrowthFactory()).AddExp);
    }

    [Fact]
    public void WhatThePlayerMayNotDoIsRefusedAndCostsNothing()
    {
        var client = server.Login();
        var (headquarters, wall, cannon) = (
            client.Building(Headquarters),
            client.Building(Wall),
            client.Building(Cannon)
        );
        var (x, y) = FreeSpot(client, GuardTower);
        // This building belongs to another account, so the cases using its id test ownership
        // rather than a missing building.
        var foreign = server.Login(Account.MidGame).Building(OilProduction).UserBuildingId;
        var officer = client.Inspect(player => player.Officers[0].Id);
        // Kept as serialized text, so that the final comparison covers every serialized field of
        // the user and not just the resources.
        var before = FieldJson.Serialize(client.User);
        (BaseVardokStruct Request, StatusCode Status)[] cases =
        [
            (UserBuildingStruct.CreateFactory(5301, headquarters.PlaceX, headquarters.PlaceY, 0), Refusal.NotAllowed),
            (UserBuildingStruct.CreateFactory(5301, 0, 0, 0), Refusal.NotAllowed),
            (UserBuildingStruct.CreateFactory(5305, x, y, 0), Refusal.NotAllowed),
            (UserBuildingStruct.CreateFactory(10201, x, y, 0), Refusal.NotAllowed),
            (UserBuildingStruct.CreateFactory(5501, x, y, 0), StatusCode.NoUnlock),
            (UserBuildingStruct.UpgradeFactory(foreign), Refusal.NotAllowed),
            (UserBuildingStruct.SkipFactory(cannon.UserBuildingId), StatusCode.NoSkip),
            (UserBuildingCancelStruct.CancelFactory(cannon.UserBuildingId), Refusal.NotAllowed),
            (UserBuildingStruct.BoostFactory(cannon.UserBuildingId), StatusCode.NoBoostStatus),
            (UserBuildingList.UpgradeWallsFactory([wall, new(foreign)]), Refusal.NotAllowed),
            (ResourceCollectStruct.CollectFactory(foreign, false), Refusal.NotAllowed),
            (ResourceRecoveryStruct.RecoveryFactory(new(-5, 100, 0)), Refusal.NotAllowed),
            (ResourceRecoveryStruct.RecoveryFactory(new(int.MaxValue, int.MaxValue, 9)), StatusCode.OverResource),
            (UserBuildingAssignStruct.SetFactory(headquarters.UserBuildingId, 1, officer), StatusCode.NoUnlock),
            (UserBuildingStruct.ExtensionFactory(cannon.UserBuildingId), Refusal.NotAllowed),
            (
                UserBuildingRemoveStruct.AllinaceBuildingStartRemoveByExpireFactory(cannon.UserBuildingId),
                Refusal.NotAllowed
            ),
        ];

        // The requests go out one by one as the second sequence is enumerated, in the order of the
        // cases. A case that was accepted by mistake could change the state for those after it.
        Assert.Equal(
            cases.Select(entry => entry.Status),
            cases.Select(entry => client.Send(new APIStruct(entry.Request)).StatusCode)
        );
        Assert.Equal(before, FieldJson.Serialize(client.User));
    }

    [Fact]
    public void AnUpgradeNeedsAnEngineerItsPriceAndItsHeadquarters()
    {
        var client = server.Login();
        var upgrade = UserBuildingStruct.UpgradeFactory(client.Building(Cannon).UserBuildingId);
        // Changes add up from call to call, since each one is applied to the same player before
        // the same upgrade is sent again.
        StatusCode After(Action<Player> change)
        {
            client.Arrange(change);
            return client.Send(upgrade).StatusCode;
        }

        Assert.Equal(StatusCode.NoResource, After(player => player.Resource = new()));
        Assert.Equal(
            StatusCode.NoUnlock,
            After(player => (player.Resource, player.EngineerMax) = (player.ResourceMax, 0))
        );
        // The resources filled in the step before are still there, so raising the engineers from 0
        // to 2 is all that this step needs.
        Assert.Equal(StatusCode.Ok, After(player => player.EngineerMax = 2));
        Assert.Equal(Refusal.NotAllowed, client.Send(upgrade).StatusCode);
        // Finishing the running level removes the reason for NotAllowed, so the next refusal comes
        // from the limit on the level itself.
        Assert.Equal(StatusCode.NoUnlock, After(player => player.FinishLevel(player.FirstBuilding(Cannon))));
    }

    [Fact]
    public void ABoostedYieldOutlastsTheBoostAndAStockOutlastsAnUpgrade()
    {
        var client = server.Login(Account.MidGame);
        var well = client.Building(OilProduction);
        var (id, perHour) = (well.UserBuildingId, well.ResourceProductionRate.Oil * 60);
        int Stock() => client.Building(OilProduction).StorageResource.Oil;
        // With no oil in stock, the collection below has room to empty the well before the
        // measured hour begins.
        client.Arrange(player => player.Resource = new(0, 0, player.ResourceMax.Gold));
        client.Ok(UserBuildingStruct.BoostFactory(id));
        // Stops half an hour short of a full day, so that the next hour spans the end of the
        // boost. The expected 1.5 fits half an hour at double rate and half at the plain one: at
        // 600 an hour, 600 + 300 = 900.
        server.Advance(23 * Hour + Hour / 2);
        client.Ok(ResourceCollectStruct.CollectFactory(id, false));

        server.Advance(Hour);
        Assert.Equal(BuildingStatus.Normal, client.Ok(UserBuildingStruct.CompleteBoostFactory(id)).BuildingStatus);
        Assert.Equal(perHour * 1.5, Stock(), tolerance: 1);

        var upgrade = client.Ok(UserBuildingStruct.UpgradeFactory(id));
        // Runs an hour past the end of the upgrade. The stock must still be 1.5 hours' worth, so
        // neither the upgrade nor the wait for its completion may add to it.
        server.Advance(upgrade.NextNeedTime + Hour);
        Assert.Equal(BuildingStatus.Upgrade, client.Ok(UserBuildingStruct.CompleteBoostFactory(id)).BuildingStatus);
        client.Ok(UserBuildingStruct.CompleteFactory(id));
        Assert.Equal(perHour * 1.5, Stock(), tolerance: 3);
    }

    [Theory]
    [InlineData(OilProduction, false)]
    [InlineData(OilProduction, true)]
    [InlineData(FreightTrain, false)]
    public void WhatFindsNoRoomStaysInTheProducer(BuildingTypeId type, bool boosted)
    {
        var client = server.Login(Account.MidGame);
        var id = client.Building(type).UserBuildingId;
        // Leaves room for exactly 100 oil, less than an hour's production, so the collection has
        // to be partial.
        client.Arrange(player => player.Resource = new(player.ResourceMax.Oil - 100, 0, 0));
        if (boosted)
            client.Ok(UserBuildingStruct.BoostFactory(id));
        server.Advance(Hour);
        var made = client.Building(type).StorageResource;

        var answer = client.Ok(ResourceCollectStruct.CollectFactory(id, false));

        Assert.Equal(100, answer.CollectedResource.Oil);
        // Nothing may be lost in the split: if 700 was made and 100 collected, 600 must remain in
        // the producer.
        Assert.Equal(
            made.Total,
            answer.CollectedResource.Total + answer.UserBuilding.StorageResource.Total,
            tolerance: 3.0
        );
    }

    [Fact]
    public void TheTunnelBonusNeedsATrackToTheTunnel()
    {
        var client = server.Login(Account.MidGame);
        var train = client.Building(FreightTrain);
        // The client claims a connection every time, so a false answer can only come from the
        // server's own look at the track.
        ResourceCollectStruct Collect() =>
            client.Ok(ResourceCollectStruct.CollectFactory(train.UserBuildingId, connected: true));

        Assert.True(Collect().Connected);
        client.Arrange(player => player.Buildings.RemoveAll(rail => rail.Type == Rail && rail.Y != train.PlaceY));
        // Moves the train and the remaining rails of its row together, so they still join each
        // other but no longer meet the tunnel.
        client.Arrange(player =>
            player.Buildings.FindAll(piece => piece.Type is Rail or FreightTrain).ForEach(piece => piece.X -= 1)
        );
        Assert.False(Collect().Connected);
    }

    [Fact]
    public void AnOfficerHoldsOneSeatAndASeatOneOfficer()
    {
        var client = server.Login(Account.MidGame);
        var (train, laboratory) = (
            client.Building(FreightTrain).UserBuildingId,
            client.Building(Laboratory).UserBuildingId
        );
        var officers = client.Inspect(player => player.Officers.ConvertAll(officer => officer.Id));

        client.Ok(UserBuildingAssignStruct.SetFactory(laboratory, 0, officers[0]));
        client.Ok(UserBuildingAssignStruct.SetFactory(train, 2, officers[1]));
        // This one request must both free the first officer's laboratory seat and displace the
        // second officer from the train, which is why a single seat is expected below.
        client.Ok(UserBuildingAssignStruct.SetFactory(train, 2, officers[0]));

        Assert.Equal([new Seat(train, 2, officers[0])], client.Inspect(player => player.Seats));
    }

    /// <summary>
    /// Tries the cells row by row from (5, 5) to (59, 59) and returns the first where a level 1
    /// building of the type clashes with none of the player's; cell 56, for example, is (6, 6).
    /// First throws if there is no such spot.
    /// </summary>
    private static (int X, int Y) FreeSpot(TestClient client, BuildingTypeId type) =>
        client.Inspect(player =>
            Enumerable
                .Range(0, 55 * 55)
                .Select(cell => (X: 5 + cell % 55, Y: 5 + cell / 55))
                .First(spot =>
                    !player.Buildings.Exists(other =>
                        Placement.Clash(new(player.World.Kind(type), 1, spot.X, spot.Y), player.PlotOf(other))
                    )
                )
        );
}

/*
 * Tests a factory's orders from reserving to cancelling, skipping and stocking, with the metal,
 * stones and hangar room that they take. The constructor gives each tank two units in stock, and
 * the tests build their sums on that figure. Requests go through the client, while Arrange changes
 * the stored player directly to reach a limit, such as hangars with room for one more unit.
 * Received holds what the latest answer brought, so it has to be read before the next request.
 */
using SharedConfig = Vardok.Structs.Config.Config;

namespace Vardok.LocalServer.Tests;

public sealed class FactoryTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;
    private readonly long factory;
    private readonly long[] tanks;

    public FactoryTests()
    {
        client = server.Login(Account.MidGame);
        client.Arrange(player => player.Tanks.ForEach(tank => tank.Unit = 2));
        factory = client.Building(BuildingTypeId.Factory).UserBuildingId;
        // The ids keep the order of the player's tanks, so tanks[0] and player.Tanks[0] are the
        // same tank, and Tanks[^1] can be filled up without touching the first two.
        tanks = client.Inspect(player => player.Tanks.ConvertAll(tank => tank.Id).ToArray());
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void AnOrderIsPaidAtTheFactorysRateWithinTheLinesAndTheCapOfNine()
    {
        // Rate and line count are read from Factories[0], which has to be the building whose id is
        // in factory, as the orders below go there.
        var (rate, lines) = client.Inspect(player =>
            (
                player.MasterOf(player.Factories[0]).VardokProductionCostRate,
                player.MasterOf(player.Factories[0]).VardokProductionLine
            )
        );
        var cost = client.Inspect(player => player.Record(player.Tank(tanks[0])).ProductCost);
        var metal = client.User.Resource.Metal;

        client.Ok(FactoryReserveStruct.ReserveFactory(factory, tanks[0]));
        Assert.Equal(metal - FactoryHelper.CalcNeedMetal(cost, rate), client.User.Resource.Metal);
        Assert.Single(Assert.Single(client.Received<FactoryStruct>()).Statuses);
        Assert.NotEmpty(client.Received<UserStruct>());

        // Two in stock, one here and six in the other factory make nine.
        client.Arrange(player =>
        {
            var other = player.Factories[1];
            player.Rescheduling(
                other,
                () => other.Orders.AddRange(Enumerable.Repeat(new FactoryOrder(tanks[0], 60, 0), 6))
            );
        });
        // The tenth unit is refused even though it is ordered in a different factory from the six,
        // so the cap counts stock and both factories together.
        Assert.NotEqual(StatusCode.Ok, client.Send(FactoryReserveStruct.ReserveFactory(factory, tanks[0])).StatusCode);

        // tanks[0] already holds a line, so these orders fill the rest: with 3 lines, tanks[1] and
        // tanks[2] are accepted and tanks[3] is refused. The account must own more kinds of tank
        // than the factory has lines.
        foreach (var tank in tanks[1..lines])
            client.Ok(FactoryReserveStruct.ReserveFactory(factory, tank));
        Assert.Equal(
            StatusCode.NoUnlock,
            client.Send(FactoryReserveStruct.ReserveFactory(factory, tanks[lines])).StatusCode
        );
        var statuses = client.Ok(FactoryStruct.GetFactory(factory)).Statuses;
        // OrderBy is stable, so units with equal end times keep their places and the comparison
        // fails only if the answer is out of order.
        Assert.Equal(statuses.OrderBy(status => status.EndTime), statuses);
        // The list has a slot for each line of the shared maximum, not just for those that this
        // factory has open.
        Assert.Equal(
            SharedConfig.MaxVardokProductionLine,
            client.Ok(FactoryList.GetFactory()).ListData[0].Slots.Length
        );
    }

    [Fact]
    public void ACancelRefundsTheLastUnitOfItsTankUntilNoneIsLeft()
    {
        client.Ok(FactoryReserveStruct.ReserveFactory(factory, tanks[0]));
        // Metal is noted between the two orders, so the first cancel has to give back exactly the
        // price of the second unit.
        var metal = client.User.Resource.Metal;
        client.Ok(FactoryReserveStruct.ReserveFactory(factory, tanks[0]));

        client.Ok(FactoryCancelStruct.CancelFactory(factory, tanks[0]));
        Assert.Equal(metal, client.User.Resource.Metal);
        Assert.Single(Assert.Single(client.Received<FactoryStruct>()).Statuses);
        client.Ok(FactoryCancelStruct.CancelFactory(factory, tanks[0]));
        Assert.Equal(
            StatusCode.NoFactoryVardokCancel,
            client.Send(FactoryCancelStruct.CancelFactory(factory, tanks[0])).StatusCode
        );
    }

    [Fact]
    public void ASkipIsPricedByTheLastUnitAndNeedsRoomInTheHangarsForAll()
    {
        client.Ok(FactoryReserveStruct.ReserveFactory(factory, tanks[0]));
        client.Ok(FactoryReserveStruct.ReserveFactory(factory, tanks[1]));
        // This leaves room for one unit while two are on order. The skip is refused as a whole:
        // nothing is stocked and no stone is spent.
        client.Arrange(player => player.Tanks[^1].Unit += player.HangarVacancy - 1);
        var stones = client.Inspect(player => player.Stone);
        Assert.Equal(StatusCode.NoSkip, client.Send(FactorySkipStruct.SkipFactory(factory)).StatusCode);
        Assert.Equal(stones, client.Inspect(player => player.Stone));

        // Taking one unit out makes room for two, just enough for both orders.
        client.Arrange(player => player.Tanks[^1].Unit -= 1);
        server.Advance(5);
        // The price follows from the seconds left until the latest end time, counted once and not
        // summed over the orders. The five seconds that have passed make it depend on the current
        // time and not on the time of ordering.
        var last = client.Ok(FactoryStruct.GetFactory(factory)).Statuses.Max(status => status.EndTime);
        client.Ok(FactorySkipStruct.SkipFactory(factory));
        Assert.Equal(stones - StoneHelper.CalcNeedStone(last - server.Now), client.Inspect(player => player.Stone));
        Assert.Empty(Assert.Single(client.Received<FactoryStruct>()).Statuses);
        // Two in stock and one built make three of each tank.
        Assert.Equal(
            [3, 3],
            client
                .Received<UserVardokStruct>()
                .Where(tank => tank.UserVardokId == tanks[0] || tank.UserVardokId == tanks[1])
                .Select(tank => tank.Unit)
        );
    }

    [Fact]
    public void ACheckStocksFinishedUnitsOnlyWhereTheHangarsHaveRoom()
    {
        client.Ok(FactoryReserveStruct.ReserveFactory(factory, tanks[0]));
        client.Ok(FactoryReserveStruct.ReserveFactory(factory, tanks[0]));
        // Room is left for one of the two units ordered, and the day that then passes takes both
        // beyond their building time.
        client.Arrange(player => player.Tanks[^1].Unit += player.HangarVacancy - 1);
        server.Advance(24 * 3600);

        var check = client.Ok(FactoryCheckStruct.CheckFactory());
        Assert.Equal(
            (factory, 1),
            (Assert.Single(check.Completes).UserBuildingId, Assert.Single(check.Completes).Count)
        );
        Assert.Equal(3, client.Inspect(player => player.Tank(tanks[0]).Unit));
        // The second unit stays in the factory with the vacancy at 0, and a further check
        // completes nothing until room is made.
        var waiting = client.Ok(FactoryStruct.GetFactory(factory));
        Assert.Equal((1, 0), (waiting.Statuses.Count, waiting.HangarVacancy));
        Assert.Empty(client.Ok(FactoryCheckStruct.CheckFactory()).Completes);
    }
}

/*
 * Checks requests that spend or improve what a player holds: scrapping tank units, discharging
 * officers, giving and selling gifts, and using experience books. The constructor logs in a
 * mid-game player on a server of the test's own, since xUnit builds a new instance for each test.
 * The tests mostly read the state first, send a request that must succeed, compare the new state
 * and the records pushed to the client, and then send requests that must be refused. Expected
 * values are largely worked out from the state read at the start, so they follow the account's
 * data.
 */
namespace Vardok.LocalServer.Tests;

public sealed class UnitCareTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public UnitCareTests() => client = server.Login(Account.MidGame);

    public void Dispose() => server.Dispose();

    [Fact]
    public void ScrappingLowersEachStockByItsCountAndRefusesMoreThanIsHeld()
    {
        var (first, second) = client.Inspect(player => (player.Tanks[0], player.Tanks[1]));
        // The counts are copied out before the request, so the later comparisons rest on plain
        // numbers and not on the tank objects.
        var units = (first.Unit, second.Unit);

        // A count of 0 is accepted and leaves that tank's stock as it was.
        client.Ok(UserVardokDeleteList.DeleteFactory([Entry(first.Id, 2), Entry(second.Id, 0)]));

        Assert.Equal((units.Item1 - 2, units.Item2), Units(first.Id, second.Id));
        Assert.Contains(client.Received<UserVardokStruct>(), tank => tank.UserVardokId == first.Id);
        // The first tank now holds 2 fewer than is asked of it: with 10 at the start, 8 are left
        // and 10 are asked for. The entry for the second tank comes first, so the last assertion
        // also shows that nothing is taken when a later entry is refused.
        Assert.Equal(
            StatusCode.Cancel,
            client
                .Send(UserVardokDeleteList.DeleteFactory([Entry(second.Id, 1), Entry(first.Id, units.Item1)]))
                .StatusCode
        );
        Assert.Equal(
            StatusCode.Cancel,
            client.Send(UserVardokDeleteList.DeleteFactory([Entry(second.Id, -1)])).StatusCode
        );
        Assert.Equal((units.Item1 - 2, units.Item2), Units(first.Id, second.Id));
    }

    [Fact]
    public void AFreeOfficerIsDischargedForHisPriceAndOneOnDutyIsKept()
    {
        var (free, onDuty, price, currency) = client.Inspect(player =>
        {
            // The account must hold at least one officer off duty, or First throws before anything
            // is tested.
            var officer = player.Officers.First(officer => !player.IsOnDuty(officer));
            return (officer.Id, player.Leader.OfficerId, player.MasterOf(officer).ActualPrice, player.MilitaryCurrency);
        });

        var answer = client.Ok(UserCharacterSaleStruct.SaleFactory(free));

        // The answer carries the amount paid, while the player's own record carries the new
        // balance.
        Assert.Equal(price, answer.MilitaryCurrency);
        Assert.Equal(currency + price, client.User.MilitaryCurrency);
        Assert.Contains(client.Received<RemovedStruct>(), removed => removed.RemoveData is UserCharacterStruct);
        Assert.DoesNotContain(client.Inspect(player => player.Officers), officer => officer.Id == free);
        Assert.Equal(StatusCode.Cancel, client.Send(UserCharacterSaleStruct.SaleFactory(onDuty)).StatusCode);
        // The same officer a second time is refused, because he is no longer held.
        Assert.Equal(StatusCode.Cancel, client.Send(UserCharacterSaleStruct.SaleFactory(free)).StatusCode);
    }

    [Fact]
    public void GiftsRaiseTheConditionToTheTopAtMostAndCostTheirStock()
    {
        var officer = client.Inspect(player => player.Officers.First(officer => !player.IsOnDuty(officer)));
        var master = client.Inspect(player => player.MasterOf(officer));
        var (before, flowers) = (Condition(officer.Id), client.User.Gift.Flower);
        // Leaves more than 10 points below the top of 50, so that the flower's gain is not cut
        // short and can be compared exactly.
        Assert.True(before < 40);

        var answer = client.Ok(GiftSendStruct.SendFactory(officer.Id, new GiftStruct { Flower = 1 }));

        Assert.Equal(master.RecoverGift.Flower, answer.DiffConditionHealth);
        Assert.Equal(before + master.RecoverGift.Flower, Condition(officer.Id));
        Assert.Equal(flowers - 1, client.User.Gift.Flower);

        client.Ok(GiftSendStruct.SendFactory(officer.Id, new GiftStruct { Wear = 3 }));
        Assert.Equal(50, Condition(officer.Id));
        Assert.Equal(
            StatusCode.MaxConditionHealth,
            client.Send(GiftSendStruct.SendFactory(officer.Id, new GiftStruct { Flower = 1 })).StatusCode
        );

        // Emptying the condition first keeps the refusal for a full condition out of the way, so
        // the next answer can only concern the stock of cakes.
        client.Arrange(player => player.Officers.Find(held => held.Id == officer.Id)!.SetCondition(0, player.Now));
        Assert.Equal(
            StatusCode.NoGift,
            client.Send(GiftSendStruct.SendFactory(officer.Id, new GiftStruct { Cake = 100_000 })).StatusCode
        );
        Assert.Equal(0, Condition(officer.Id));
    }

    [Fact]
    public void SoldGiftsPayTheirPriceInGoldWhileTheStorageHasRoom()
    {
        // Leaves room for exactly 1000 gold. The cake pays 700, so 300 remain, and the two flowers
        // sold afterwards are expected to overrun that.
        client.Arrange(player => player.Resource.Gold = player.ResourceMax.Gold - 1000);
        var (gold, cakes) = (client.User.Resource.Gold, client.User.Gift.Cake);

        var answer = client.Ok(GiftSaleStruct.SaleFactory(new GiftStruct { Cake = 1 }));

        Assert.Equal(700, answer.Resource.Gold);
        Assert.Equal((gold + 700, cakes - 1), (client.User.Resource.Gold, client.User.Gift.Cake));
        Assert.Equal(
            StatusCode.OverResource,
            client.Send(GiftSaleStruct.SaleFactory(new GiftStruct { Flower = 2 })).StatusCode
        );
        Assert.Equal(cakes - 1, client.User.Gift.Cake);
    }

    [Fact]
    public void BooksTeachUpToTheCapOfTheOfficersRankAndAreSpentWhole()
    {
        var officer = client.Inspect(player => player.Officers[0]);
        var book = (int)ItemId.ExpExtraLarge;
        var held = Books(book);

        // Uses the whole stock at once. The account must hold enough books to reach the cap; what
        // they teach beyond it is lost, as the stock must still fall to 0.
        client.Ok(CharacterExpItemStruct.UseFactory(officer.Id, book, held));

        var record = client.Received<UserCharacterStruct>().Single(sent => sent.UserCharacterId == officer.Id);
        Assert.Equal(record.NowSynthesisLevelMaxExp, record.Exp);
        Assert.Equal(record.MaxLevel, record.Level);
        // Even at the cap the next threshold must lie above the base, so the span between them is
        // not zero.
        Assert.True(record.NextExp > record.BaseExp);
        Assert.Equal(0, Books(book));
        Assert.Equal(
            StatusCode.Cancel,
            client.Send(CharacterExpItemStruct.UseFactory(officer.Id, (int)ItemId.ExpSmall, 1)).StatusCode
        );
        Assert.Equal(
            StatusCode.Cancel,
            client.Send(CharacterExpItemStruct.UseFactory(officer.Id, (int)ItemId.BoostScout, 1)).StatusCode
        );
    }

    [Fact]
    public void AnOfficerAtTheTopLevelStillHasAGaugeToStandOn()
    {
        // Uses a second account on the same server, whose highest officer stands for the top
        // level.
        var marshal = server.Login(Account.Veteran);
        var top = marshal.Inspect(player => player.OfficerRecords()).ListData.MaxBy(officer => officer.Level)!;
        Assert.True(top.NextExp > top.BaseExp);
    }

    private (int, int) Units(long first, long second) =>
        client.Inspect(player => (player.Tank(first).Unit, player.Tank(second).Unit));

    private static UserVardokDeleteStruct Entry(long tankId, int count) =>
        new() { UserVardokId = tankId, DeleteCount = count };

    /// <summary>
    /// The condition depends on time, so it is worked out for the player's present moment and not
    /// read as a stored number.
    /// </summary>
    private int Condition(long officerId) =>
        client.Inspect(player => player.Officer(officerId).ConditionAt(player.Now));

    /// <summary>
    /// An item without an entry counts as 0, so a spent stock reads the same whether its entry is
    /// removed or left at zero.
    /// </summary>
    private int Books(int itemId) => client.Inspect(player => player.ItemCounts.GetValueOrDefault(itemId));
}

namespace Vardok.LocalServer.Tests;

public sealed class PaintTests : IDisposable
{
    private const int Standard = 1;
    private const int Woodland = 2;
    private const int Winter = 4;
    private const int Parade = 6;

    private readonly TestServer server = new();
    private readonly TestClient client;
    private readonly long tankId;

    public PaintTests()
    {
        client = server.Login(Account.MidGame);
        tankId = client.Inspect(player => player.Tanks[0].Id);
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void AHeldPaintIsNewUntilSeenAndCanBeWornWithTheTankSentWhole()
    {
        Assert.Equal([true, false], Paint(Woodland, Standard).Select(paint => paint.IsNew));

        var seen = client.Ok(UserVardokPaintStruct.ResetNewFactory(tankId, Woodland));
        Assert.Equal((tankId, Woodland), (seen.UserVardokId, seen.PaintId));
        Assert.False(Assert.Single(Sent(), tank => tank.UserVardokId == tankId).UserVardokPaints.ListData[1].IsNew);

        client.Ok(UserVardokPaintStruct.SetFactory(tankId, Woodland));
        var worn = Assert.Single(Sent(), tank => tank.UserVardokId == tankId);
        Assert.Equal(Woodland, worn.PaintId);
        Assert.Equal(6, worn.UserVardokPaints.ListData.Count);
    }

    [Fact]
    public void ALockedPaintCannotBeWornAndIsBoughtForItsGoldOnce()
    {
        Assert.Equal(Refusal.NotAllowed, client.Send(UserVardokPaintStruct.SetFactory(tankId, Winter)).StatusCode);
        var gold = client.User.Resource.Gold;
        var price = Paint(Winter)[0].CostResource.Gold;

        var bought = client.Ok(UserVardokPaintStruct.BuyFactory(tankId, Winter));

        Assert.Equal((tankId, Winter), (bought.UserVardokId, bought.PaintId));
        Assert.Equal(gold - price, client.User.Resource.Gold);
        Assert.Equal(gold - price, Assert.Single(client.Received<UserStruct>()).Resource.Gold);
        Assert.True(Paint(Winter)[0].IsUnlock);
        Assert.Equal(Refusal.NotAllowed, client.Send(UserVardokPaintStruct.BuyFactory(tankId, Winter)).StatusCode);
        Assert.Equal(gold - price, client.User.Resource.Gold);
    }

    [Fact]
    public void APaintThatCostsMoreGoldThanHeldIsRefusedWithNothingTaken()
    {
        client.Arrange(player => player.Resource = new ResourceStruct(player.Resource.Oil, player.Resource.Metal, 100));

        Assert.Equal(StatusCode.NoResource, client.Send(UserVardokPaintStruct.BuyFactory(tankId, Winter)).StatusCode);
        Assert.False(Paint(Winter)[0].IsUnlock);
        Assert.Equal(100, client.User.Resource.Gold);
    }

    [Fact]
    public void AnotherPlayersTankIsNoneOfThePlayers()
    {
        var other = server.Login(Account.Veteran);
        var theirs = other.Inspect(player => player.Tanks[0].Id);

        Assert.Equal(Refusal.NotAllowed, client.Send(UserVardokPaintStruct.BuyFactory(theirs, Parade)).StatusCode);
        Assert.Equal(Refusal.NotAllowed, client.Send(UserVardokPaintStruct.SetFactory(theirs, Woodland)).StatusCode);
        Assert.DoesNotContain(Parade, other.Inspect(player => player.Tanks[0].OwnedPaintIds));
    }

    private UserVardokPaintStruct[] Paint(params int[] paintIds)
    {
        var paints = client.Inspect(player => player.Record(player.Tanks[0])).UserVardokPaints.ListData;
        return [.. paintIds.Select(id => paints.Single(paint => paint.PaintId == id))];
    }

    private List<UserVardokStruct> Sent() => client.Received<UserVardokStruct>();
}

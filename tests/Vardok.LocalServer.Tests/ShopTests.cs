/*
 * Tests the shop's refusals, rising prices, waiting times and flags for new buildings through a
 * logged-in client. A test usually arranges the player's means, buys by kind of offer and then
 * compares the status and the balance. Offer and Buy fetch the shop list again on each call, so
 * prices and bought counts reflect the purchases made before.
 */
namespace Vardok.LocalServer.Tests;

public sealed class ShopTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public ShopTests() => client = server.Login(Account.MidGame);

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(ShopType.GoldRecoveryRate50, StatusCode.OverResource)]
    [InlineData(ShopType.OilRecoveryFull, StatusCode.OverResource)]
    [InlineData(ShopType.ShieldRecovery7Day, StatusCode.NoStone)]
    [InlineData(ShopType.ScoutBoostItem, StatusCode.CanNotBuy)]
    [InlineData(ShopType.AddAllianceMaxMember, StatusCode.NoAlliance)]
    public void WhatCannotBeStoredPaidOrUsedIsRefusedAndNotCounted(ShopType type, StatusCode status)
    {
        // Sets one short of 400 stones, no military currency and full oil storage, so the oil
        // refill has no room and the seven-day shield cannot be paid for. Gold is left as the
        // account has it.
        client.Arrange(player =>
            (player.Stone, player.MilitaryCurrency, player.Ring, player.Resource.Oil) = (
                399,
                0,
                100,
                player.ResourceMax.Oil
            )
        );

        Assert.Equal(status, Buy(type));
        // A refusal must leave both the stones and the offer's bought count as they were.
        Assert.Equal((399, 0), (client.Inspect(player => player.Stone), Offer(type).BoughtQuantity));
    }

    [Fact]
    public void EngineersGetDearerUpToTheLimitAndAShieldHasItsWait()
    {
        // The price is read before each purchase, because buying the first engineer at 500 raises
        // the next to 1000.
        foreach (var price in new[] { 500, 1000 })
        {
            Assert.Equal(price, Offer(ShopType.Engineer).PriceStone);
            Assert.Equal(StatusCode.Ok, Buy(ShopType.Engineer));
        }

        // The limit is reached at five engineers, and this refused third purchase takes no stones:
        // 1500 are left after it.
        Assert.Equal(StatusCode.CanNotBuy, Buy(ShopType.Engineer));
        Assert.Equal((5, 1500), client.Inspect(player => (player.EngineerMax, player.Stone)));

        Assert.Equal(StatusCode.Ok, Buy(ShopType.ShieldRecovery1Day));
        // One second before the interval ends the shield is still refused; the next second,
        // exactly at the interval, it is sold again.
        server.Advance(Offer(ShopType.ShieldRecovery1Day).BuyInterval - 1);
        Assert.Equal(StatusCode.CanNotBuy, Buy(ShopType.ShieldRecovery1Day));
        server.Advance(1);
        Assert.Equal(StatusCode.Ok, Buy(ShopType.ShieldRecovery1Day));
    }

    [Fact]
    public void ATicketYieldsOneOfItsLineUp()
    {
        var ticket = Offer(ShopType.Scout);
        // The effect value of the ticket's item is the id of the line-up it draws from, so the
        // expected officers are fetched by it.
        var lineUp = client.Ok(ScoutCharacterList.GetByGachaIdFactory(ticket.ShopGoods[0].ShopItem.EffectValue));

        var result = client.Ok(ShopBuyStruct.BuyFactory(ticket.ShopId)).ItemUseResults.Single().ScoutResult!;

        Assert.Contains(lineUp.ListData, officer => officer.CharacterId == result.ResultCharacter.CharacterId);
    }

    [Fact]
    public void AKindSeenWhileLockedIsStillNewWhenItOpens()
    {
        var newcomer = server.Login(Account.Newcomer);
        // Marks every building type as seen, including those the newcomer's headquarters does not
        // yet open.
        newcomer.Ok(ShopBuildingNewFlagStruct.ResetFactory([.. Enum.GetValues<BuildingTypeId>()]));
        Assert.DoesNotContain(newcomer.Ok(ShopBuildingList.GetFactory()).ListData, row => row.NewShopBuildingFlag);

        // Level 10 opens the railway gun. Its flag shows as new, so the earlier reset did not
        // count for a type that was still locked.
        newcomer.Arrange(player => player.Headquarters.Level = 10);

        Assert.Contains(
            newcomer.Ok(ShopBuildingList.GetFactory()).ListData,
            row => row is { BuildingTypeId: BuildingTypeId.RailwayGun, NewShopBuildingFlag: true }
        );
    }

    private ShopStruct Offer(ShopType type) =>
        client.Ok(ShopList.GetFactory()).ListData.First(entry => entry.ShopType == type);

    /// <summary>
    /// Uses Send, so that a refusal comes back as a status the test can compare.
    /// </summary>
    private StatusCode Buy(ShopType type) => client.Send(ShopBuyStruct.BuyFactory(Offer(type).ShopId)).StatusCode;
}

/*
 * Plays the home shop as a player would, tapping captions and cards, then compares the screen with
 * the player state that Inspect reads. Each test owns one Journey and disposes it at the end; some
 * log in and walk to the shop, others open HomeShopView directly with a context. Entry finds the
 * card of a shop type and Buy takes a purchase through its confirmation, so a test states only its
 * starting account and its expectations. Steps inside a test build on one another, so their order
 * matters.
 */
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests;

public sealed class ShopJourneyTests
{
    [Fact]
    public void TheDefenceTabLosesItsBadgeAndAChoiceStartsThePlacement()
    {
        // With no building type marked as seen, the badge has something to announce; the visit to
        // the tab must then add the kind and put the badge out.
        using var game = Journey.LogIn(Account.Newcomer, player => player.SeenBuildingTypes.Clear());
        game.Tap("Shop");
        var shop = game.WaitFor<HomeShopView>();
        var badge = shop
            .DefenseButton.Transform.Children.Single(child => child.SceneObject.Name == "Badge")
            .SceneObject;
        Assert.True(badge.ActiveSelf);
        game.Picture("HomeShopView");

        game.Tap("Defences");
        // The level comes from the card's own data, so the check holds whatever level the
        // configuration names.
        var locked = game.Find<BuildingShopButton>(entry => entry.Data.BuildingTypeId == BuildingTypeId.RailwayGun);
        Assert.False(locked.Button.Interactable);
        Assert.True(game.Sees($"Opens at HQ level {locked.Data.NextUnlockQuantityLevel}"));
        game.Find<BuildingShopButton>(entry => entry.Data.ConstructionNeedTime == 0);
        Assert.True(game.Sees("Instant"));
        var open = game.Find<BuildingShopButton>(entry => entry.Button.Interactable);
        // The kind is kept instead of the card, because the tab is left and opened again before
        // this kind is tapped.
        var kind = open.Data.BuildingTypeId;
        game.Tap("Information", inside: locked);
        game.WaitFor(locked.Data.Description);
        game.Picture("HomeShopView-Defences");

        // Escape steps back one level only: category 0 is selected while the shop itself stays
        // open for the next tap.
        game.Escape();
        Assert.Equal(0, shop.SelectedCategory);
        Assert.False(badge.ActiveSelf);
        Assert.Contains(kind, game.Inspect(player => player.SeenBuildingTypes));

        game.Tap("Defences");
        game.Tap<BuildingShopButton>(entry => entry.Data.BuildingTypeId == kind);
        game.WaitUntilClosed<HomeShopView>();
        var map = game.Find<HomeUI>();
        Assert.True(CameraService.Instance.MainCamera.Enabled);
        Assert.Equal(HomeUI.Mode.Construct, map.UIMode);
        // Single also fails when two buildings are under construction, so a doubled placement
        // would be noticed.
        Assert.Equal(
            kind,
            MapManager.Instance.BuildingList.Single(building => building.IsConstruction).Data.BuildingTypeId
        );
    }

    [Fact]
    public void ARefillIsPaidAsShownAndAShieldThenCountsDownItsWait()
    {
        using var game = Journey.LogIn();
        // Read before anything is bought: the expected values below are worked out from these.
        var (stones, oil, capacity) = game.Inspect(player =>
            (player.Stone, player.Resource.Oil, player.ResourceMax.Oil)
        );
        game.Tap("Resources");
        game.WaitFor<HomeShopView>();
        Assert.False(Entry(game, ShopType.OilRecoveryRate50).TradeButton.Interactable);
        game.Picture("HomeShopView-Resources");

        // A question that is escaped must cost nothing. The later check proves it, since it
        // expects just one price to be gone from the stones read at the start.
        game.Tap(Entry(game, ShopType.OilRecoveryRate10).TradeButton);
        game.WaitFor<ConfirmView>();
        game.Picture("HomeShopView-Question");
        game.Escape();
        game.WaitUntilClosed<ConfirmView>();

        var price = Buy(game, ShopType.OilRecoveryRate10);
        Assert.Equal(
            (stones - price, oil + capacity / 10),
            game.Inspect(player => (player.Stone, player.Resource.Oil))
        );
        // The second figure is what the store still lacks: with room for 1,000 and 300 oil, the
        // refill leaves 400 and the screen has to show +600.
        Assert.True(game.Sees($"{stones - price:N0}") && game.Sees($"+{capacity - oil - capacity / 10:N0}"));

        game.Tap("Back");
        game.Tap("Support");
        Buy(game, ShopType.ShieldRecovery1Day);
        Assert.False(Entry(game, ShopType.ShieldRecovery1Day).TradeButton.Interactable);
        // Moments after the purchase slightly less than four days remain, which reads as 3d 23h.
        game.WaitFor("Available again in 3d 23h");
        game.Picture("HomeShopView-Support");
        game.Tap("Close");
        game.WaitUntilClosed<HomeShopView>();
        game.WaitFor("23h 59m");

        game.Tap("shield");
        game.WaitFor<HomeShopView>();
        // The jump outlasts the wait while the shop stays open, so the entry has to free itself
        // without the screen being opened again.
        game.JumpAhead(TimeSpan.FromDays(4));
        Assert.True(Entry(game, ShopType.ShieldRecovery1Day).TradeButton.Interactable);
    }

    [Fact]
    public void ARefusedPurchaseShowsABandAndTheAllianceTabListsBuildingsBeforeItems()
    {
        // A known ring count lets the check below show that the refused purchase took none.
        using var game = Journey.Open(new HomeShopView.Context(), Account.MidGame, player => player.Ring = 100);
        game.Tap("Alliance");
        // Buy waits for the card to be replaced, not for a success, so it also carries a purchase
        // that is refused.
        Buy(game, ShopType.AddAllianceMaxMember);

        game.WaitFor("Construction068");
        Assert.Equal(100, game.Inspect(player => player.Ring));
        var entries = game.Find<HomeShopView>().ShopItemRoot.Children;
        Assert.NotNull(entries[0].GetComponent<BuildingShopButton>());
        Assert.NotNull(entries[^1].GetComponent<ShopButton>());
        game.Picture("HomeShopView-Alliance", settleSeconds: 3.2f);
    }

    [Fact]
    public void ALackOfStonesLeadsToTheResourcesInsteadOfAPurchase()
    {
        // One stone is too few for the engineer, and starting at category 2 makes the later move
        // to category 1 visible.
        using var game = Journey.Open(
            new HomeShopView.Context { FirstShowCategory = 2, CanBack = false },
            Account.MidGame,
            player => player.Stone = 1
        );
        var shop = game.WaitFor<HomeShopView>();
        game.Tap(Entry(game, ShopType.Engineer).TradeButton);
        game.Tap("CostButton", inside: game.WaitFor<ConfirmView>());
        game.Tap(DialogText.Yes);

        game.WaitUntil(() => shop.SelectedCategory == 1);
        game.WaitUntilIdle();
        Assert.Equal(3, game.Inspect(player => player.EngineerMax));
        Assert.False(game.CanTap("Back"));
    }

    private static ShopButton Entry(Journey game, ShopType type) =>
        game.Find<ShopButton>(entry => entry.ShopData.ShopType == type);

    /// <returns>The price in stones that the entry showed.</returns>
    private static int Buy(Journey game, ShopType type)
    {
        var entry = Entry(game, type);
        game.Tap(entry.TradeButton);
        game.Tap("CostButton", inside: game.WaitFor<ConfirmView>());
        // The variable is never reassigned: the comparison turns true once the card is destroyed.
        // Its ShopData can still be read afterwards, which the return relies on.
        game.WaitUntil(() => entry == null);
        game.WaitUntilIdle();
        return entry.ShopData.PriceStone;
    }

    [Fact]
    public void AKindBuiltToItsMostWhoseLimitGrowsNoFurtherShowsNoLineAndTakesNoTap()
    {
        using var game = Journey.LogIn(Account.Veteran);
        game.Tap("Shop");
        game.WaitFor<HomeShopView>();
        game.Tap("Defences");
        // MaxQuantity above 0 leaves out kinds that cannot be built yet, and a next level below 1
        // means that no further rise is coming. A card with 4 of 4 and level 0 matches; 3 of 4 or
        // 0 of 0 does not.
        var full = game.Find<BuildingShopButton>(entry =>
            entry.Data is { MaxQuantity: > 0, NextUnlockQuantityLevel: < 1 } data && data.Quantity == data.MaxQuantity
        );
        Assert.False(full.Button.Interactable);
        // No condition line: the limit grows no further, and the shade over the picture tells it is full.
        var lines = ShownLines(full);
        Assert.DoesNotContain("Limit reached", lines);
        game.Picture("HomeShopView-Full");

        game.Tap("Information", inside: full);
        game.WaitFor(full.Data.Description);
        // The second tap turns the description off again, and the card must then read just as it
        // did before the first.
        game.Tap("Information", inside: full);
        Assert.Equal(lines, ShownLines(full));
    }

    private static string[] ShownLines(BuildingShopButton card) =>
        [
            .. card.GetComponentsInChildren<CustomText>()
                .Where(text => text.SceneObject.ActiveInHierarchy)
                .Select(text => text.Text),
        ];
}

/*
 * Follows building work from the menu's offer to its end: upgrades, constructions and removals
 * that are completed, cancelled, finished for stones or refused. Most tests open a building's
 * menu, order through the upgrade screen and answer the dialogs that follow, then compare level,
 * gauge, scaffolding and the player's resources with values read beforehand. An order closes the
 * menu, so it is opened again before the running work can be cancelled or finished early. Time is
 * either passed in steps, to watch a countdown, or jumped over, to make work due.
 */
using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests;

public sealed class UpgradeJourneyTests
{
    [Fact]
    public void TheMenuDescribesEachKindOfBuilding()
    {
        using var game = Journey.LogIn(arrange: player => player.FirstBuilding(Spa).CollectedAt = player.Now);
        var cannon = game.OpenMenu(Cannon);
        game.Picture("BuildingMenu");
        Assert.True(game.Sees(cannon.Data.Name) && game.Sees("Lv 4"));
        // Ranges are kept in hundredths of a cell, so 700 is shown as 7.
        Assert.True(game.Sees($"{cannon.Data.MinAttackRange / 100}-{cannon.Data.MaxAttackRange / 100} cells"));
        game.Tap("Info");
        // The description takes the place of the figures, so the range must no longer be seen.
        Assert.True(game.Sees(cannon.Data.Description) && !game.Sees(" cells"));
        game.Picture("BuildingMenu-Description");
        // A tap on the cell next to the cannon counts as a tap elsewhere and closes the menu.
        game.Tap(MapManager.GetPosition(cannon.LayoutPosition - new CellPosition(1, 0)));
        game.WaitUntil(() => BuildingMenu.Instance.IsHideAnimated);

        foreach (
            var type in (BuildingTypeId[])
                [Headquarters, Factory, Laboratory, Hangar, DefenseBase, Dormitory, Spa, Mine, Communication, GoldTank]
        )
        {
            game.OpenMenu(type);
            game.Picture($"BuildingMenu-{type}");
        }

        // The hangar's building leads to its own screen and to the garage.
        game.OpenMenu(Hangar);
        Assert.True(game.CanTap("BuildingMenuLabel009"));
        game.Tap("BuildingMenuLabel008");
        game.WaitFor<HangarView>();
    }

    [Fact]
    public void AnUpgradeRunsItsTimeAndIsCompletedByItsBalloon()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        var before = game.User;
        var headquarters = game.OpenMenu(Headquarters);
        // Both describe the next level, so they are read before the upgrade changes which level is
        // next.
        var (cost, seconds) = (headquarters.Data.NextNeedResource.Total, headquarters.Data.NextNeedTime);
        game.Tap("Cost");
        game.WaitFor<HomeUpgradeView>();
        game.Picture("HomeUpgradeView", settleSeconds: 1.2f);
        // Leaving the screen without agreeing must cost nothing.
        game.Escape();
        game.WaitUntilClosed<HomeUpgradeView>();
        Assert.Equal(before.Resource.Total, game.User.Resource.Total);

        game.OrderUpgrade();
        // Half the time leaves the work running, so the cost is paid and the engineer is still
        // away.
        game.Pass(seconds / 2);
        game.Picture("Building-Upgrading");
        Assert.Equal(
            (before.Resource.Total - cost, before.Engineer - 1),
            (game.User.Resource.Total, game.User.Engineer)
        );
        Assert.True(headquarters.HasScaffolding() && headquarters.GaugeActive);

        game.WaitUntil(() => headquarters.Shows(IconBalloon.BalloonType.Complete));
        game.Picture("Building-Due");
        // The work is due but not done: the level rises and the engineer returns only once the
        // balloon is tapped.
        game.Tap(headquarters.Balloon!.GetComponentInChildren<CustomButton>()!);
        game.WaitFor("Upgraded!");
        Assert.Equal((2, before.Engineer), (headquarters.Data.Level, game.User.Engineer));
        Assert.False(headquarters.HasScaffolding() || headquarters.GaugeActive);
        Assert.True(UserService.Instance.UserData.Unlock.Check(UserUnlock.UnlockType.ScoutSlot));
        game.WaitUntil(() => game.User.Exp > before.Exp);
    }

    [Fact]
    public void AnUpgradeCanBeCalledOffOrFinishedForStones()
    {
        using var game = Journey.LogIn();
        var cannon = game.OpenMenu(Cannon);
        game.Tap("Cost");
        game.WaitFor<HomeUpgradeView>();
        game.Picture("HomeUpgradeView-Cannon", settleSeconds: 1.2f);
        // The steps of an order are written out here because the picture is taken between opening
        // the screen and agreeing.
        game.Tap("CostButton");
        game.WaitUntil(() => cannon.GaugeActive);
        game.OpenMenu(cannon);
        game.Picture("BuildingMenu-Upgrading");
        game.Tap("Cancel");
        game.Answer(TextId.Popup057, "Yes");
        // Calling the upgrade off leaves the cannon at its old level 4 and clears the site.
        Assert.Equal((4, false, false), (cannon.Data.Level, cannon.IsCreateOrUpgrade, cannon.HasScaffolding()));

        game.OpenMenu(cannon);
        game.OrderUpgrade();
        game.OpenMenu(cannon);
        // The price is read from the offer just before it is taken, since it can fall as time
        // runs.
        var (stones, price) = (game.User.FreeStone, (int)game.Find<MenuItemCost>().CostText.Params![0]!);
        game.Tap("Finish now");
        game.Answer(TextId.Popup075);
        game.Picture("Building-Upgraded", settleSeconds: 0.3f);
        Assert.Equal((5, stones - price), (cannon.Data.Level, game.User.FreeStone));
        // Without this, a free finish would also satisfy the comparison of stones above.
        Assert.True(price > 0);
    }

    /// <summary>A removal keeps its menu open; an upgrade's menu is opened again.</summary>
    [Theory]
    [InlineData(Cannon)]
    [InlineData(Rock)]
    public void TheEarlyFinishInAnOpenMenuCountsDownWithTheGaugeOverTheBuilding(BuildingTypeId type)
    {
        using var game = Journey.LogIn();
        var building = game.OpenMenu(type);
        // A removal starts straight from the menu's cost button, while an upgrade has to be agreed
        // on its own screen.
        if (type == Rock)
            game.Tap("Cost");
        else
        {
            game.OrderUpgrade();
            game.OpenMenu(building);
        }

        var offer = game.Find<MenuItemCost>();
        // The same menu item first offers to start the work, so its values are read only once the
        // button has changed to the early finish.
        game.WaitUntil(() => building.GaugeActive && offer.ButtonText.TextId == TextId.Button067);
        var (price, shown) = ((int)offer.CostText.Params![0]!, offer.TimeText.Text);

        game.Pass(14);
        game.Picture($"BuildingMenu-{type}-Later");
        Assert.NotEqual(shown, offer.TimeText.Text);
        // The menu and the gauge must show the same remaining time, not merely two times that both
        // change.
        Assert.Contains(building.GaugeText.Text, offer.TimeText.Text);
        // Fourteen seconds may be too few to lower the price, so it is only required not to rise.
        Assert.True((int)offer.CostText.Params![0]! <= price);
    }

    [Fact]
    public void ACancelledConstructionLeavesTheMapAndAFinishedOneOpensItsDeck()
    {
        using var game = Journey.LogIn(Account.Newcomer, player => player.Headquarters.Level = 2);
        // Buys a defense base in the shop, drags it to the nearest free spot and confirms, giving
        // back the building whose gauge then runs.
        Building Construct()
        {
            game.Tap("Shop");
            game.Tap("Military");
            game.Tap<BuildingShopButton>(entry => entry.Data.BuildingTypeId == DefenseBase);
            var site = game.Find<DefenseBaseFacility>();
            game.WaitUntilClosed<HomeShopView>();
            // Every cell of the 66 by 66 map is tried by its index, 0 to 4355, and those where the
            // site may stand are kept.
            var free = Enumerable
                .Range(0, 66 * 66)
                .Select(index => new CellPosition(index))
                .Where(cell => MapManager.Instance.IsCanFixed(site, cell));
            var corner = MapManager.GetPosition(site);
            var meadow = free.Select(cell => MapManager.GetPosition(cell))
                .MinBy(point => Vector3.Distance(point, corner));
            // Looking at the midpoint puts both ends of the drag at equal distances from the
            // middle of the screen.
            game.Find<HomeUI>().SetLookAt((corner + meadow) / 2);
            game.Drag(corner, meadow);
            game.Tap("PlaceOk");
            return game.Find<DefenseBaseFacility>(building => building.GaugeActive);
        }

        var cancelled = game.OpenMenu(Construct());
        game.Picture("BuildingMenu-Construction");
        Assert.False(game.Sees("Lv 0"), "a defender bonus not yet had reads as none");
        game.Tap("Cancel");
        game.Answer(TextId.Popup057, "Yes");
        // Cancelling a construction removes the building altogether, whereas a cancelled upgrade
        // keeps it at its level.
        Assert.False(cancelled.IsAlive);

        var built = Construct();
        game.JumpAhead(TimeSpan.FromMinutes(1));
        game.WaitUntil(() => built.Shows(IconBalloon.BalloonType.Complete));
        // The leader says that the work is done and that the check mark takes the building over.
        game.WaitFor(LeaderLines.Of(VoiceId.Voice6)!);
        game.Picture("HomeView.ConstructionDone", settleSeconds: 0);
        // The time is up, yet the building counts as under construction until the player takes it
        // over with a tap.
        Assert.Equal(BuildingStatus.Create, built.Data.BuildingStatus);
        game.TapBuilding(built);
        game.WaitFor("Complete!");
        Assert.Equal([UserUnlock.UnlockType.DefenseDeckSlotOne], UserService.Instance.UserData.Unlock.UnlockTypes);
        game.OpenMenu(built);
        game.Tap("Edit deck");
        game.WaitFor<DeckEditView>();
    }

    [Fact]
    public void StonesMakeUpForABusyEngineerAndMissingGold()
    {
        using var game = Journey.LogIn(arrange: player =>
        {
            // The boost ends first, but it is the cannon that holds the engineer.
            player.EngineerMax = 1;
            // With a single engineer, this upgrade alone is enough to block the one ordered below.
            player.BeginNextLevel(player.FirstBuilding(Cannon));
            player.BeginBoost(player.FirstBuilding(Factory));
            player.FirstBuilding(Factory).CompleteAt = player.Now + 100;
            player.Resource = new ResourceStruct();
        });
        var well = game.OpenMenu(OilProduction);
        game.OrderUpgrade();
        // The busy engineer is dealt with first; the offer for the missing Gold comes only after
        // this answer.
        game.Answer(TextId.Popup027);
        game.WaitFor("Not enough Gold");
        game.Picture("ConsumeCheck");
        game.Answer("Not enough Gold");

        game.WaitUntil(() => well.GaugeActive);
        // Level 5 shows that stones finished the cannon's upgrade, not the boost. No Gold is left
        // because just the missing amount was bought.
        Assert.Equal((5, 0), (game.LookAt(Cannon).Data.Level, game.User.Resource.Gold));
    }

    /// <summary>The offer to free an engineer names its price, or says that finishing is free.</summary>
    [Theory]
    [InlineData(3600, "Finish the job nearest its end now for 22 stones", "CostButton")]
    [InlineData(40, "Finish the job nearest its end now for 1 stone,", "CostButton")]
    [InlineData(0, "The job nearest its end is done; signing it off frees its engineer.", DialogText.Ok)]
    public void TheOfferToFreeAnEngineerSaysWhatItCosts(int secondsLeft, string words, string button)
    {
        using var game = Journey.LogIn(arrange: player =>
        {
            player.EngineerMax = 1;
            player.BeginNextLevel(player.FirstBuilding(Cannon));
            // Set after the level has begun, so that the seconds of the case decide the price and
            // not the upgrade's usual time.
            player.FirstBuilding(Cannon).CompleteAt = player.Now + secondsLeft;
        });
        game.OpenMenu(OilProduction);
        game.OrderUpgrade();
        game.WaitFor(words);
        game.Picture($"ConsumeCheck.engineers-{secondsLeft}");
        game.Answer(words, button);
        // Paid or free, each answer must complete the cannon's upgrade.
        game.WaitUntil(() => game.LookAt(Cannon).Data.Level == 5);
    }

    [Fact]
    public void WithoutStonesTheOfferLeadsToTheShop()
    {
        // With neither stones nor resources, the player can pay for the upgrade in no way at all.
        using var game = Journey.LogIn(arrange: player => (player.Stone, player.Resource) = (0, new()));
        var well = game.OpenMenu(OilProduction);
        game.OrderUpgrade();
        game.Answer("Not enough Gold");
        // Agreeing to buy the Gold without stones brings a second question, and its Yes opens the
        // shop.
        game.Answer(TextId.Popup072, "Yes");
        game.WaitFor<HomeShopView>();
        Assert.False(well.IsCreateOrUpgrade);
    }

    [Fact]
    public void ARefusedUpgradeOrCompletionLeavesTheBuildingAsItWas()
    {
        using var game = Journey.LogIn();
        var cannon = game.OpenMenu(Cannon);
        // The refusal covers this one order, which waits until the game is idle, so the answer is
        // in before the refusal is lifted.
        using (game.Server.Refuse<UserBuildingStruct>(UserBuildingStructRequestCode.Upgrade, StatusCode.NoResource))
            game.OrderUpgrade();
        Assert.False(cannon.IsCreateOrUpgrade);

        game.OpenMenu(cannon);
        game.OrderUpgrade();
        game.JumpAhead(TimeSpan.FromDays(1));
        game.WaitUntil(() => cannon.Shows(IconBalloon.BalloonType.Complete));
        using (
            game.Server.Refuse<UserBuildingStruct>(UserBuildingStructRequestCode.Complete, StatusCode.NoOverCompletAt)
        )
        {
            game.TapBuilding(cannon);
            // Half a second lets the refused answer arrive while the refusal still holds.
            game.Pass(0.5f);
        }
        // The completion must be undone on the screen too: the second model and the check mark are
        // still there.
        Assert.True(cannon.HasScaffolding() && cannon.Shows(IconBalloon.BalloonType.Complete));
        Assert.False(game.Sees("Upgraded!") || BuildingMenu.Instance.IsShow);

        // The same tap succeeds once the server accepts it, so the refusal has not left the
        // building stuck.
        game.TapBuilding(cannon);
        game.WaitUntil(() => cannon.Data.Level == 5);
    }

    [Fact]
    public void ALineOfWallsIsUpgradedForTheSumOfItsCosts()
    {
        using var game = Journey.LogIn();
        var wall = game.OpenMenu(Wall, index: 3);
        var (each, metal) = (wall.Data.NextNeedResource.Metal, game.User.Resource.Metal);
        game.Tap("Whole line");
        var line = BuildingMenu.Instance.Buildings;
        // The sum is taken before the upgrade, because afterwards each piece names the cost of its
        // following level.
        var sum = line.Sum(piece => piece.Data.NextNeedResource.Metal);
        game.Picture("BuildingMenu-Walls");
        // A sum above the cost of one piece proves that the line holds more than the wall first
        // tapped.
        Assert.True(sum > each && game.Sees($"{sum:N0}"));

        game.Tap("Upgrade all");
        game.Answer(TextId.Popup026);
        Assert.All(line, piece => Assert.Equal(5, piece.Data.Level));
        Assert.Equal(metal - sum, game.User.Resource.Metal);
        game.Picture("Building-WallsUpgraded", settleSeconds: 0.2f);
    }
}

/*
 * Plays the factory screen from order to delivery and compares its lines with the orders that the
 * player's factories hold. The tests log in, often with two units of each tank so that there is
 * room to order, and open the screen through the OpenFactory helper, except where no factory is
 * finished. Arrange changes the player's data while the game runs, JumpAhead moves the clock and
 * CountRequests tells how often the client asked. After an order or a change of factory the tests
 * wait until the game is idle, because the lines are only settled then.
 */
using Vardok.Client.View;
using Vardok.Client.View.Factory;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;
using SharedConfig = Vardok.Structs.Config.Config;

namespace Vardok.Client.Tests.Jobs;

public sealed class FactoryJourneyTests
{
    [Fact]
    public void TwoKindsMakeTwoLinesMinusCancelsOneTheStockRisesAndASkipEmptiesTheQueue()
    {
        using var game = Journey.LogIn(arrange: player => player.Tanks.ForEach(tank => tank.Unit = 2));
        var view = game.OpenFactory();
        game.Picture("FactoryView.Empty");
        // These objects are kept for the whole test: their Unit is read again later and must by
        // then show the finished tanks.
        var (first, second) = (view.ShownCells()[0].UserVardok, view.ShownCells()[1].UserVardok);
        var metal = game.Inspect(player => player.Resource.Metal);

        game.Order(first);
        game.Order(first);
        game.Order(second);
        // Three orders make two lines, because units of one kind share a line.
        Assert.Equal([(first.VardokId, 2), (second.VardokId, 1)], view.Lines());
        Assert.True(metal > game.Inspect(player => player.Resource.Metal));
        game.Picture("FactoryView");

        var running = view.ProductionPanels[0];
        game.Tap(running.OperationButton);
        Assert.True(running.OperationMenu);
        game.Picture("FactoryView.Menu");
        game.Tap("Minus", inside: running);
        game.WaitUntilIdle();
        Assert.Equal([(first.VardokId, 1), (second.VardokId, 1)], view.Lines());
        // The player's factory holds one order per unit, not per line, so cancelling one of three
        // leaves two.
        Assert.Equal(2, game.Inspect(player => player.Factories[0].Orders.Count));
        game.TapBehindTheLines(view);
        Assert.False(running.OperationMenu);

        // The running unit ends by itself: the screen has it settled and the next line moves up.
        game.JumpAhead(TimeSpan.FromSeconds(first.ProductNeedTime));
        game.WaitUntil(() => view.Lines().Length == 1);
        game.WaitUntilIdle();
        // Two units were in stock at the start and one has just been finished.
        Assert.Equal(3, first.Unit);
        Assert.Equal([(second.VardokId, 1)], view.Lines());

        // A second kind in the queue makes the skip prove that it finishes all the lines, not just
        // the running one.
        var third = view.ShownCells()[2].UserVardok;
        game.Order(third);
        var stones = game.Inspect(player => player.Stone);
        game.Tap(view.SkipButton);
        game.Answer(TextId.Factory010);
        Assert.Empty(view.Lines());
        Assert.Equal((3, 3), (second.Unit, third.Unit));
        Assert.True(stones > game.Inspect(player => player.Stone));
        Assert.Empty(game.Inspect(player => player.Factories[0].Orders));
        Assert.False(view.SkipButton.Interactable);
        game.Picture("FactoryView.Skipped", settleSeconds: 0.2f);
    }

    [Fact]
    public void TheCapOfNineOverAllFactoriesAndTheFreeLinesDecideWhatCanBeOrdered()
    {
        using var game = Journey.LogIn(arrange: player => player.Tanks.ForEach(tank => tank.Unit = 2));
        var view = game.OpenFactory();
        var cells = view.ShownCells();
        var capped = cells[0].UserVardok;
        // The cap counts stock and orders of all factories together: 6 in stock, 2 queued in the
        // second factory and 1 ordered here make 9.
        game.Arrange(player =>
        {
            player.Tank(capped.UserVardokId).Unit = 6;
            var other = player.Factories[1];
            player.Rescheduling(
                other,
                () => other.Orders.AddRange([new(capped.UserVardokId, 600, 0), new(capped.UserVardokId, 600, 0)])
            );
        });
        // Going to the second factory and back checks the orders placed there, and that the arrows
        // stop at both ends of the two factories.
        game.Tap("NextFactory");
        game.WaitUntilIdle();
        Assert.True(game.Sees("Factory 2"));
        Assert.False(game.CanTap("NextFactory"));
        Assert.Equal([(capped.VardokId, 2)], view.Lines());
        game.Tap("PreviousFactory");
        game.WaitUntilIdle();
        Assert.False(game.CanTap("PreviousFactory"));

        // Six in stock and two queued elsewhere leave room for one more.
        Assert.True(cells[0].Available);
        game.Order(capped);
        Assert.False(cells[0].Available);
        game.Tap(view.ProductionPanels[0].OperationButton);
        Assert.False(game.CanTap("Plus"));
        game.TapBehindTheLines(view);
        Assert.False(view.ProductionPanels[0].OperationMenu);

        // Locked panels are left out, so this is the number of lines that can be filled, whatever
        // the factory's level.
        var open = view.ProductionPanels.Count(panel => panel.SceneObject.ActiveSelf && !panel.IsLock);
        // The capped tank already holds the first line, so the range starts at 1. With three open
        // lines, cells 1 and 2 are ordered and fill the rest.
        foreach (var cell in cells[1..open])
            game.Order(cell.UserVardok);
        Assert.Equal(open, view.Lines().Length);
        // A kind that already has a line can still take more units, while the first kind without
        // one finds no free line.
        Assert.True(cells[1].Available);
        Assert.False(cells[open].Available);
        Assert.Equal(ProductionPanel.StatusType.Production, view.ProductionPanels[0].Status);
        Assert.Equal(ProductionPanel.StatusType.Reservation, view.ProductionPanels[1].Status);
        game.Picture("FactoryView.Full");
    }

    [Fact]
    public void WithEveryTankAtTheMostNoCellTakesATapAndTheIdleNoticeStays()
    {
        using var game = Journey.LogIn(Account.Veteran);
        var view = game.OpenFactory();
        Assert.All(view.ShownCells(), cell => Assert.False(cell.Available));
        Assert.True(game.Sees("Click a tank below to put it into production."));
        game.Picture("FactoryView.AtTheMost");
    }

    [Fact]
    public void AnOrderNeedsOnlyTheMetalThatThisFactoryCharges()
    {
        using var game = Journey.LogIn(arrange: player => player.Tanks.ForEach(tank => tank.Unit = 2));
        var view = game.OpenFactory();
        var tank = view.ShownCells()[0].UserVardok;
        var rate = game.Inspect(player => player.MasterOf(player.Factories[0]).VardokProductionCostRate);
        var price = FactoryHelper.CalcNeedMetal(tank.ProductCost, rate);
        // Guards the test itself: if the factory charged the full cost, the order below could not
        // tell the two prices apart.
        Assert.True(price < tank.ProductCost);
        // Leaves exactly the reduced price. A screen that compared the stock with the full cost
        // would ask to buy metal here.
        game.Arrange(player => player.Resource = new ResourceStruct(player.Resource.Oil, price, player.Resource.Gold));

        game.Order(tank);
        Assert.False(game.IsOpen<ConfirmView>());
        Assert.Equal([(tank.VardokId, 1)], view.Lines());
        Assert.Equal(0, game.Inspect(player => player.Resource.Metal));

        // Short of metal, the player buys what is missing and the order follows.
        var stones = game.Inspect(player => player.Stone);
        game.Order(tank);
        game.Tap("CostButton", inside: game.WaitFor<ConfirmView>());
        game.WaitUntilClosed<ConfirmView>();
        game.Step(3);
        game.WaitUntilIdle();
        Assert.Equal([(tank.VardokId, 2)], view.Lines());
        Assert.True(stones > game.Inspect(player => player.Stone));
    }

    [Fact]
    public void ARefusedSkipCelebratesNothingAndLeavesTheQueue()
    {
        using var game = Journey.LogIn(arrange: player => player.Tanks.ForEach(tank => tank.Unit = 2));
        var view = game.OpenFactory();
        var tank = view.ShownCells()[0].UserVardok;
        game.Order(tank);
        game.Tap(view.SkipButton);
        var dialog = game.WaitFor<ConfirmView>();
        // The stones go while the question is already open, so the button can still be pressed and
        // the refusal only comes with the answer.
        game.Arrange(player => player.Stone = 0);
        game.Tap("CostButton", inside: dialog);
        game.WaitUntilClosed<ConfirmView>();
        game.WaitUntilIdle();

        Assert.Equal([(tank.VardokId, 1)], view.Lines());
        Assert.False(game.Sees(TextId.Factory017));
        Assert.Single(game.Inspect(player => player.Factories[0].Orders));
    }

    [Fact]
    public void WithoutAFinishedFactoryTheScreenAsksNothingAndCloses()
    {
        // Puts all the factories back to an unfinished state, so the screen has none to show.
        using var game = Journey.LogIn(arrange: player =>
            player
                .Buildings.FindAll(building => building.Type == BuildingTypeId.Factory)
                .ForEach(building => (building.Status, building.Level) = (BuildingStatus.Create, 0))
        );
        // The counters are set up before the tap so that requests made while the screen opens and
        // closes are included.
        var lists = game.CountRequests<FactoryList>();
        var checks = game.CountRequests<FactoryCheckStruct>();
        game.Tap("HomeLabel005");
        game.Step(5);
        game.WaitUntilClosed<FactoryView>();
        game.WaitUntilIdle();
        Assert.Equal((0, 0), (lists(), checks()));
        Assert.True(game.IsOpen<HomeView>());
    }

    [Fact]
    public void ALineOpenedByAnUpgradeIsAnnouncedOnceOnItsFactory()
    {
        using var game = Journey.LogIn();
        var unlock = UserService.Instance.UserData.Unlock;
        unlock.Set(UserUnlock.UnlockType.FactoryLineTwo);
        var view = game.OpenFactory();
        // The first factory is on screen now and must not use up the notice, which belongs to the
        // second.
        Assert.True(unlock.Check(UserUnlock.UnlockType.FactoryLineTwo));

        // The effects are inactive until they are played, so the search has to include inactive
        // objects. The first panel is skipped, which shifts the indexes by one.
        var effects = view.ProductionPanels[1..]
            .Select(panel => panel.GetComponentInChildren<UnlockEffect>(includeInactive: true)!)
            .ToArray();
        game.Tap("NextFactory");
        game.WaitUntilIdle();
        // Reads the line count of the second factory by id, the one that NextFactory has just
        // brought up.
        var lines = UserService
            .Instance.Cache.Get<UserBuildingList>()
            .ListData.Where(building => building.BuildingTypeId == BuildingTypeId.Factory)
            .OrderBy(building => building.UserBuildingId)
            .ElementAt(1)
            .VardokProductionLine;
        game.Picture("FactoryView.Unlock", settleSeconds: 0.3f);
        Assert.False(unlock.Check(UserUnlock.UnlockType.FactoryLineTwo));
        // Effect 0 sits on the second panel, so the newest of n lines has effect n - 2. With 2
        // lines that is effect 0, and the other three must stay dark.
        Assert.Equal(
            Enumerable.Range(0, 4).Select(index => index == lines - 2),
            effects.Select(effect => effect.SceneObject.ActiveSelf)
        );
    }

    [Fact]
    public void WhenTheBeginnersBoostEndsItsBannerGoesAndFullPricesAreFetchedOnce()
    {
        using var game = Journey.LogIn(
            Account.Newcomer,
            player =>
            {
                // The beginner period counts from the creation time, so this start leaves exactly
                // 20 seconds of it, the length of the jump below.
                player.CreatedAt = player.Now - SharedConfig.BeginnerPeriodSecond + 20;
                player.AddTank(305, 1);
            }
        );
        var view = game.OpenFactory();
        Assert.True(game.Sees(TextId.Factory015));
        game.Picture("FactoryView.Boost");
        var cell = view.ShownCells().Single(shown => shown.UserVardok.VardokId == 305);
        var boosted = cell.UserVardok.ProductCost;
        var reloads = game.CountRequests<UserVardokList>();

        game.JumpAhead(TimeSpan.FromSeconds(20));
        game.WaitUntil(() => !game.Sees(TextId.Factory015));
        // Three more seconds give a repeated reload the time to show up in the count.
        game.Pass(3);
        game.WaitUntilIdle();
        Assert.Equal(1, reloads());
        Assert.DoesNotContain(
            UserService.Instance.Cache.Get<UserStruct>().Campaigns ?? [],
            campaign => campaign.CampaignId == CampaignId.BeginnerFactoryBoost
        );
        // The same cell must now carry the full cost, so the reload has reached the list that is
        // already on screen.
        Assert.True(cell.UserVardok.ProductCost > boosted);
    }

    [Fact]
    public void OrdersBeyondTheHangarsRoomCannotBeSkippedAndAFullHangarHoldsTheLineBack()
    {
        using var game = Journey.LogIn(arrange: player => player.Tanks.ForEach(tank => tank.Unit = 2));
        var view = game.OpenFactory();
        var tank = view.ShownCells()[0].UserVardok;
        // Fills the hangar up to two free places, using the last tank so that the ordered one
        // keeps its 2 units. With 40 places free, 38 are added.
        game.Arrange(player => player.Tanks[^1].Unit += player.HangarVacancy - 2);
        game.Order(tank);
        game.Order(tank);
        game.Order(tank);
        Assert.True(game.Sees(TextId.Factory019));
        Assert.False(view.SkipButton.Interactable);
        // Compares the style object itself: the stock figure has to use the shared shortage style
        // while the orders exceed the room.
        Assert.Same(
            Theme.ShortageStyle,
            ((CustomText)Sight.Named("HangarStock").First().GetComponent<CustomText>()!).TextStyle
        );

        // Long enough for all three units, so only the lack of room can hold the third one back.
        game.JumpAhead(TimeSpan.FromSeconds(3 * tank.ProductNeedTime));
        game.WaitUntil(() => game.Sees(TextId.Factory018));
        game.WaitUntilIdle();
        Assert.Equal([(tank.VardokId, 1)], view.Lines());
        // Two units from the start and the two that found a place.
        Assert.Equal(4, tank.Unit);
        Assert.True(game.Sees(TextId.Factory020));
        // Counts only from here: a finished unit that cannot be delivered must not make the screen
        // ask again and again.
        var lists = game.CountRequests<FactoryList>();
        game.Pass(3);
        Assert.Equal(0, lists());
        game.Picture("FactoryView.HangarFull");
    }
}

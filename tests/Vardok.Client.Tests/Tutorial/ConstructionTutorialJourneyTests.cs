/*
 * Walks a new player through ordering, placing and finishing a guard tower, and through the fight
 * in which it destroys a tank. The guide's texts and the arrows alternate: Read passes a text,
 * PointedAt waits for the lit part, and only then is that part tapped. Shared helpers such as
 * OrderTheTower and FinishTheTower repeat the early steps for tests about what comes later. The
 * checks set the client's map and menus beside the step saved on the server, which decides where a
 * player who quits starts again. Other tests disturb the lesson with a resized window, quick
 * clicks, a refused order or a menu left open.
 */
using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Tutorial.FirstRunPlay;
using static Vardok.Client.Tests.Tutorial.TutorialJourney;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>The first run's construction of a guard tower on the prepared base, and the tank that it then destroys.</summary>
public sealed class ConstructionTutorialJourneyTests
{
    [Fact]
    public void TheTowerGoesUpOnTheMarkedCellIsFinishedForNothingAndDestroysTheTank()
    {
        using var game = AtTheConstruction();
        var home = game.WaitFor<HomeView>();
        // Remembered to show later that the finish, though it goes through two cost buttons, takes
        // no stones.
        var stones = UserService.Instance.Cache.Get<UserStruct>().GetStone();
        Assert.Empty(HomeMapGestures.OnMap(BuildingTypeId.GuardTower));

        Read(game, TextId.tutorial009, "Tutorial.Construct_Message01");
        Read(game, TextId.tutorial010);
        PointedAt(game, home.ShopButton, "Tutorial.Construct_Message02");
        game.Tap(home.ShopButton);

        var shop = game.WaitFor<HomeShopView>();
        game.WaitFor(TextId.tutorial011);
        // Checked before the text is read, while the guide still stands on the screen and could
        // cover the shop's tabs.
        AssertTheGuideLeavesInView(game, shop.DefenseButton.Transform.Parent!, "Tutorial.Construct_Message03.Guide");
        Read(game, TextId.tutorial011);
        PointedAt(game, shop.DefenseButton, "Tutorial.Construct_Message03");
        game.Tap(shop.DefenseButton);

        Read(game, TextId.tutorial012);
        // The arrow lifts the tower's entry and leaves an unseen stand-in in the list.
        var entry = game.Find<BuildingShopButton>(entry =>
            entry.Data.BuildingTypeId == BuildingTypeId.GuardTower
            && entry.GetComponentInParent<TutorialArrow>() is not null
        );
        PointedAt(game, entry.Button, "Tutorial.Construct_Message04");
        game.Tap(entry.Button);
        game.WaitUntilClosed<HomeShopView>();

        Read(game, TextId.tutorial013);
        // The marked cell comes from the same data as the lesson's, so the test follows if the
        // cell is moved.
        var cell = new CellPosition(Data.ConstructBuildingX, Data.ConstructBuildingY);
        var placing = game.Find<HomeUI>().Selected.Selects[0];
        // The arrow on the menu shows that the lesson has taken hold of the placing; the states of
        // the two buttons are checked after that.
        game.WaitUntil(() => placing.Menu!.GetComponentInChildren<TutorialArrow>() is { Visible: true });
        Assert.Equal(cell, placing.CellPosition);
        Assert.True(placing.Menu!.OkButton.Interactable);
        // With Cancel dead and OK live, the player can only go forward from here.
        Assert.False(placing.Menu.CancelButton.Interactable);
        // The arrow may hold an image named Mark as well, so images beneath a TutorialArrow are
        // left out. The one that remains must be centred on the button to within one pixel.
        var check = placing
            .Menu.OkButton.GetComponentsInChildren<Image>()
            .First(image => image.SceneObject.Name == "Mark" && image.GetComponentInParent<TutorialArrow>() is null);
        Assert.InRange(
            Sight.ScreenPointOf(check.Transform).X - Sight.ScreenPointOf(placing.Menu.OkButton.Transform).X,
            -1,
            1
        );
        game.Picture("Tutorial.Construct_Message05");

        // Moves the tower four cells off its mark. An arrow then appears on the map and OK goes
        // dead, so the tower can't be ordered in the wrong place.
        game.Carry(placing.Building!, cell.IdxX + 4, cell.IdxY);
        game.WaitUntil(() => WorldArrows().Any());
        Assert.False(placing.Menu.OkButton.Interactable);
        // Escape must not break off the placing, so the mode is still Construct some frames later.
        game.Escape();
        game.Step(5);
        Assert.Equal(HomeUI.Mode.Construct, game.Find<HomeUI>().UIMode);
        game.Picture("Tutorial.Construct_Message05.Moved");
        // Back on the mark, the arrow on the map goes and OK works again, without which the order
        // below could not be given.
        game.Carry(placing.Building!, cell.IdxX, cell.IdxY);
        game.WaitUntil(() => !WorldArrows().Any() && placing.Menu.OkButton.Interactable);
        game.Tap("PlaceOk");
        game.WaitUntilIdle();
        var tower = HomeMapGestures.OnMap(BuildingTypeId.GuardTower).Single();
        // Placing alone leaves the tower under construction; it becomes Normal only after the
        // finish.
        Assert.Equal((cell, BuildingStatus.Create), (tower.LayoutPosition, tower.Data.BuildingStatus));

        Read(game, TextId.tutorial090);
        game.WaitUntil(() => WorldArrows().Any());
        game.WaitUntilIdle();
        game.Picture("Tutorial.Construct_TowerSelection");
        // The arrow at no point of its bob hides the tower's countdown.
        for (var frame = 0; frame < 30; frame++)
        {
            // Both rectangles are measured anew in every frame, as the arrow moves; thirty frames
            // are looked at one by one.
            var (pointer, countdown) = (
                HudArea.DrawnRectOf(WorldArrows().Single().Transform)!.Value,
                HudArea.DrawnRectOf(tower.Gauge.Transform)!.Value
            );
            Assert.False(pointer.Overlaps(countdown), $"the arrow at {pointer} covers the countdown at {countdown}");
            game.Step(1);
        }
        OnlyTheGuideSpeaks();
        // Another building is tapped while the arrow points at the tower, and its menu must stay
        // shut. The same kind of tap on the tower then opens one.
        game.Tap(MapManager.GetPosition(HomeMapGestures.OnMap(BuildingTypeId.MetalTank).First().LayoutPosition));
        game.Step(10);
        Assert.False(BuildingMenu.Instance.IsShow);
        game.Tap(MapManager.GetPosition(tower.LayoutPosition));
        game.WaitUntil(() => BuildingMenu.Instance.IsShowAnimated);

        Read(game, TextId.tutorial091, "Tutorial.Construct_Message07");
        var finish = game.Find<MenuItemCost>();
        PointedAt(game, finish.CostButton, "Tutorial.Construct_Skip");
        game.Tap(finish.CostButton);

        var confirm = game.WaitFor<ConfirmView>();
        // The dialog can be open before it is loaded, and its button is pointed at only after
        // that.
        game.WaitUntil(() => confirm.IsLoaded);
        PointedAt(game, confirm.CostButton, "Tutorial.Construct_SkipConfirmation");
        game.Tap(confirm.CostButton);
        game.WaitUntil(() => tower.Data.BuildingStatus == BuildingStatus.Normal);
        // Level 1 and an unchanged count of stones together show that the finish worked and cost
        // nothing.
        Assert.Equal((1, stones), (tower.Data.Level, UserService.Instance.Cache.Get<UserStruct>().GetStone()));

        Read(game, TextId.tutorial014, "Tutorial.Construct_Message08");
        Read(game, TextId.tutorial015);
        Read(game, TextId.tutorial016);
        Read(game, TextId.tutorial017);
        // The step is saved on the server some time after the words, hence a poll and not a plain
        // check. From here on a player who quits comes back to the defence.
        game.WaitUntil(() => SavedStep(game) == (int)StartTutorialProgress.Defense_Message01);

        Read(game, TextId.tutorial018, "Tutorial.Defense_Message01");
        var enemy = game.Find<Vardok>(unit => unit.BattleGroup == BattleManager.BattleGroup.Attacker);
        // Waits for a hit already made and a shot still in flight, so the picture shows both. It
        // is taken with no settling time, or the shot could be gone.
        game.WaitUntil(() =>
            enemy.Hp < enemy.MaxHp && Scenes.FindComponents<Bullet>().Any(shot => shot.SceneObject.ActiveInHierarchy)
        );
        game.Picture("Tutorial.Defense_Message01.Fire", settleSeconds: 0);
        OnlyTheGuideSpeaks();
        // While the tower fights, neither the home's buttons nor its buildings answer.
        game.TapAt(Sight.ScreenPointOf(home.ShopButton.Transform));
        game.TapAt(Sight.ScreenPointOf(MapManager.GetPosition(tower.LayoutPosition)));
        // Gives the two taps five frames to take effect before their lack of effect is checked.
        game.Step(5);
        Assert.False(game.IsOpen<HomeShopView>() || BuildingMenu.Instance.IsShow);
        // The tower must win by itself within twenty seconds, as the test does nothing to help it.
        game.WaitUntil(() => enemy.Hp == 0, seconds: 20);
        Assert.False(tower.GaugeText.SceneObject.ActiveSelf);

        Read(game, TextId.tutorial019, "Tutorial.Defense_Message02");
        game.WaitUntil(() => SavedStep(game) == (int)StartTutorialProgress.Edit_Message01);
        // The fight leaves nothing behind: no battle, no units or bullets, not even inactive ones,
        // and no handler that would still catch taps on buildings.
        Assert.False(BattleManager.Valid);
        Assert.Empty(Scenes.FindComponents<Vardok>(includeInactive: true));
        Assert.Empty(Scenes.FindComponents<Bullet>(includeInactive: true));
        Assert.Null(game.Find<HomeUI>().InterruptTapBuilding);
        // The tower stood on the client's map, yet the player's buildings on the server hold none.
        Assert.Equal(0, game.Inspect(player => player.Buildings.Count(b => b.Type == BuildingTypeId.GuardTower)));
    }

    /// <summary>
    /// The home's shop button, the shop's defence tab, the tower's entry in the shop's list, the finish on the tower's
    /// menu over the map and the dialog's price: each stays over its place while the window changes its shape.
    /// </summary>
    [Fact]
    public void EachPartLitInTheConstructionFollowsItsPlaceThroughEveryChangeOfTheWindowsSize()
    {
        using var game = AtTheConstruction();
        using var resized = new ResizedLifts(game, "Construct");
        // FinishTheTower calls Look at each part it lights. The count of 5 stands for the five
        // places named above, so one that was skipped would show.
        FinishTheTower(game, lit: resized.Look);
        Assert.Equal(5, resized.Count);
    }

    /// <summary>
    /// The lit shop button clicked in a window made smaller meanwhile goes back into its row where its place was, and
    /// keeps to the row when the window takes its own size again.
    /// </summary>
    [Fact]
    public void AButtonClickedInAWindowMadeSmallerMeanwhileGoesBackToItsPlaceInTheRow()
    {
        using var game = AtTheConstruction();
        var home = game.WaitFor<HomeView>();
        Read(game, TextId.tutorial009);
        Read(game, TextId.tutorial010);
        var shop = home.ShopButton;
        // Only a lifted button is away from its row, so the test must not measure or resize before
        // that.
        game.WaitUntil(() => IsLifted(shop));
        game.WaitUntilIdle();
        var usual = (Screen.Width, Screen.Height);
        var row = shop.Transform.Parent;
        // Measures the place the button left in the row and not the button itself, which is lifted
        // at this moment.
        var placed = ResizedLifts.ScreenRect(PlaceOf(shop));
        Screen.FitInto(1000, 500);
        game.Step(2);
        // Measured again after two frames, when the row has been laid out for the smaller window.
        var smaller = ResizedLifts.ScreenRect(PlaceOf(shop));

        game.Tap(shop);
        game.WaitFor<HomeShopView>();
        // The button is put back at some point after the click, and comparing it sooner would
        // measure the lifted one.
        game.WaitUntil(() => !IsLifted(shop));
        game.Step(2);
        AssertAt(smaller, "in the smaller window");
        Screen.FitInto(usual.Width, usual.Height);
        game.Step(2);
        // Returning to the old size shows that the button follows its row again and was not merely
        // set down at a fixed spot.
        AssertAt(placed, "in the window's own size");

        void AssertAt(Rect place, string at)
        {
            var drawn = ResizedLifts.ScreenRect(shop.RectTransform);
            // Comparing both corners catches a wrong size as well as a wrong position; less than
            // one pixel of difference is allowed for each.
            Assert.True(
                Vector2.Distance(drawn.Min, place.Min) < 1 && Vector2.Distance(drawn.Max, place.Max) < 1,
                $"{at} the button lies from {drawn.Min} to {drawn.Max}, its place was from {place.Min} to {place.Max}"
            );
        }
    }

    /// <summary>A lesson stopped while only the new tower's menu takes clicks (its screen removed, say) gives them back.</summary>
    [Fact]
    public void ALessonStoppedWhileTheTowerIsPlacedLeavesTheHomeClickable()
    {
        using var game = AtTheConstruction();
        var home = game.WaitFor<HomeView>();
        // OrderTheTower hands its tap to this callback. The lesson is destroyed first and given
        // two frames to clean up, so the order is sent when nothing guides it any more.
        OrderTheTower(
            game,
            home,
            send: tap =>
            {
                game.Find<HomeConstructTutorial>().SceneObject.Destroy();
                game.Step(2);
                tap();
            }
        );
        Assert.Equal(
            BuildingStatus.Create,
            HomeMapGestures.OnMap(BuildingTypeId.GuardTower).Single().Data.BuildingStatus
        );
        // The order itself went through, but no arrow of the stopped lesson may be left on the
        // map.
        Assert.Empty(WorldArrows());

        // The real proof: the shop button takes an ordinary click again.
        game.Tap(home.ShopButton);
        game.WaitFor<HomeShopView>();
    }

    /// <summary>
    /// Covers two ways of blocking clicks. While a text is up, a tap anywhere goes to the text;
    /// while an arrow points, only its target answers.
    /// </summary>
    [Fact]
    public void DuringAGuideTextAHudButtonOnlyAdvancesItAndAnArrowLetsOnlyItsTargetWork()
    {
        using var game = AtTheConstruction();
        var home = game.WaitFor<HomeView>();
        Read(game, TextId.tutorial009);

        game.WaitFor(TextId.tutorial010);
        game.WaitUntilIdle();
        // The parent is noted while the button is still in its row. A different parent later means
        // that it is lifted, and the same one again that it is back.
        var place = home.ShopButton.Transform.Parent;
        // The number of views reveals any window that opens, not just the shop.
        var views = Sight.Views.Count();
        game.TapAt(Sight.ScreenPointOf(home.ShopButton.Transform));
        game.Step(5);
        Assert.Equal(views, Sight.Views.Count());
        Assert.False(game.IsOpen<HomeShopView>());

        game.WaitUntil(() => home.ShopButton.Transform.Parent != place);
        // Neither the gauge nor the tank on the map is the arrow's target, so both taps must come
        // to nothing.
        game.TapAt(Sight.ScreenPointOf(home.MetalGauge.Transform));
        game.TapAt(
            Sight.ScreenPointOf(
                MapManager.GetPosition(HomeMapGestures.OnMap(BuildingTypeId.MetalTank).First().LayoutPosition)
            )
        );
        game.Step(5);
        Assert.Equal(views, Sight.Views.Count());
        Assert.False(BuildingMenu.Instance.IsShow);

        game.Tap(home.ShopButton);
        game.WaitFor<HomeShopView>();
        game.WaitUntil(() => home.ShopButton.Transform.Parent == place);
        // Being back in the row is not enough: the button must also have kept its click handler.
        Assert.True(home.ShopButton.OnClick.IsBound && home.ShopButton.Interactable);
    }

    /// <summary>
    /// A player who clicks as fast as she can while the collection's last words hand over to the construction, on the
    /// headquarters in the middle of the base: the clicks reach nothing of the home, and the Shop button is lit in its
    /// row, where it takes the click.
    /// </summary>
    [Fact]
    public void QuickClicksBetweenTheCollectionAndTheConstructionLeaveTheHomeAloneAndTheShopButtonInReach()
    {
        using var game = Journey.LogIn(
            Account.Stranger,
            player =>
            {
                player.StartFirstRun();
                player.SaveTutorialStep(TutorialType.Start, (int)StartTutorialProgress.Collect_Message01);
            }
        );
        var home = game.WaitFor<HomeView>();
        CollectTheMetal(game, pictures: false);
        Read(game, TextId.Tutorial006);
        // The click counts only when the arrow is there and the screen is at rest, so both are
        // awaited before tapping.
        game.WaitUntil(() => WorldArrows().Any());
        game.WaitUntilIdle();
        game.Tap(ClickArea);
        Read(game, TextId.Tutorial007);
        game.WaitUntil(() => IsLifted(home.MetalGauge.Transform));
        game.WaitUntilIdle();
        game.Tap(ClickArea);

        Read(game, TextId.Tutorial008);
        var headquarters = Sight.ScreenPointOf(
            MapManager.GetPosition(Building(BuildingTypeId.Headquarters).LayoutPosition)
        );
        // Taps without any wait until the next lesson's first words are seen. The limit of 300
        // turns a handover that never comes into a failure instead of an endless loop.
        for (var taps = 0; !game.Sees(TextId.tutorial009); taps++)
        {
            Assert.True(taps < 300, "the construction's first words never came");
            game.TapAt(headquarters);
        }
        Assert.False(BuildingMenu.Instance.IsShow, "a click between her words opened the headquarters' menu");

        Read(game, TextId.tutorial009);
        Read(game, TextId.tutorial010);
        PointedAt(game, home.ShopButton);
        // The lit button must lie over its own place. Had a tap opened the headquarters' menu and
        // sunk the row, it would be out of reach.
        Assert.InRange(
            Vector2.Distance(PlaceOf(home.ShopButton).ScreenCenter, home.ShopButton.RectTransform.ScreenCenter),
            0,
            1
        );
        game.Tap(home.ShopButton);
        game.WaitFor<HomeShopView>();
        Read(game, TextId.tutorial011);
    }

    /// <summary>
    /// A building's menu left open, however it came to be, holds the home's buttons sunk beneath it: a lesson that
    /// lights one of them closes the menu first, so that the button is lit in its row and takes the click.
    /// </summary>
    [Theory]
    [InlineData(StartTutorialProgress.Construct_Message01)]
    [InlineData(StartTutorialProgress.Edit_Message01)]
    public void ALessonThatLightsAHomeButtonClosesAMenuThatHoldsItsRowSunk(StartTutorialProgress lesson)
    {
        using var game = Journey.LogIn(
            Account.Stranger,
            player =>
            {
                player.StartFirstRun();
                player.TutorialSteps[TutorialType.Start] = (int)lesson;
            }
        );
        var home = game.WaitFor<HomeView>();
        // Picks the texts and the button for the lesson under test: the construction lights the
        // Shop button, the other lesson the Edit button.
        var (first, pointing, button) =
            lesson == StartTutorialProgress.Construct_Message01
                ? (TextId.tutorial009, TextId.tutorial010, home.ShopButton)
                : (TextId.Tutorial020, TextId.Tutorial021, home.EditButton);
        Read(game, first);
        // Waits for the words without reading them on, because the menu has to be opened while
        // they are still up.
        game.WaitFor(pointing);
        game.WaitUntilIdle();
        // However it came to be, the headquarters' menu is open while she speaks of the button.
        game.Find<HomeUI>().SelectBuilding(Building(BuildingTypeId.Headquarters), marker: false);
        // Makes sure that the row is really sunk: the button's centre must be off the screen, or
        // the test would pass without having met the case.
        game.WaitUntil(() =>
            BuildingMenu.Instance.IsShowAnimated && !Hands.IsOnScreen(button.RectTransform.ScreenCenter)
        );

        // This click ends the text, and the lesson must then close the menu before it lifts the
        // button.
        game.Tap(ClickArea);
        game.WaitUntil(() => IsLifted(button));
        game.WaitUntilIdle();
        Assert.False(BuildingMenu.Instance.IsShow, "the menu that sank the row is still open");
        Assert.InRange(Vector2.Distance(PlaceOf(button).ScreenCenter, button.RectTransform.ScreenCenter), 0, 1);
        game.Tap(button);
        // The tap must reach what the button is there for, which differs between the two lessons.
        if (lesson == StartTutorialProgress.Construct_Message01)
            game.WaitFor<HomeShopView>();
        else
            game.WaitFor<DeckEditView>(AnswerPatience);
    }

    [Fact]
    public void APlayerWhoQuitsAtTheFinishComesBackToTheStartOfTheConstruction()
    {
        using var game = AtTheConstruction();
        var home = game.WaitFor<HomeView>();
        OrderTheTower(game, home);
        Read(game, TextId.tutorial090);
        var tower = HomeMapGestures.OnMap(BuildingTypeId.GuardTower).Single();
        game.WaitUntil(() => WorldArrows().Any());
        game.Tap(MapManager.GetPosition(tower.LayoutPosition));
        Read(game, TextId.tutorial091);
        var finish = game.Find<MenuItemCost>();
        PointedAt(game, finish.CostButton, "Tutorial.Construct_Skip.BeforeQuitting");
        // Although the tower is ordered and its menu is open, the saved step is still the first of
        // the construction. That is why the relaunch starts there.
        Assert.Equal(
            (int)StartTutorialProgress.Construct_Message01,
            game.Inspect(player => player.TutorialStep(TutorialType.Start))
        );

        game.Relaunch();
        game.WaitFor<HomeView>();
        game.WaitFor(TextId.tutorial009);
        // The unfinished tower is not kept, so the player can place it again on the same free
        // cell.
        Assert.Empty(HomeMapGestures.OnMap(BuildingTypeId.GuardTower));
    }

    [Fact]
    public void ARefusedOrderTakesThePlayerBackToTheShopForAnotherTry()
    {
        using var game = AtTheConstruction();
        var home = game.WaitFor<HomeView>();
        // Moves the server's step ahead while the client is still at the construction, so the two
        // disagree and the order is turned down.
        game.Arrange(player =>
            player.SaveTutorialStep(TutorialType.Start, (int)StartTutorialProgress.Defense_Message01)
        );
        OrderTheTower(game, home);
        game.WaitFor(TextId.Construction069);
        // The tower that was being placed must leave the map again after the refusal.
        Assert.Empty(HomeMapGestures.OnMap(BuildingTypeId.GuardTower));

        // Puts the server back in step with the client, without which the second order would meet
        // the same disagreement.
        game.Arrange(player =>
            player.TutorialSteps[TutorialType.Start] = (int)StartTutorialProgress.Construct_Message01
        );
        Read(game, TextId.tutorial010);
        PointedAt(game, home.ShopButton, "Tutorial.Construct_Message02.Again");
        // The arrow already points at the Shop button, so the order starts from there and does not
        // read the opening words again.
        OrderTheTower(game, home, fromShopButton: true);
        game.WaitFor(TextId.tutorial090);
        Assert.Equal(
            BuildingStatus.Create,
            HomeMapGestures.OnMap(BuildingTypeId.GuardTower).Single().Data.BuildingStatus
        );
    }

    [Fact]
    public void ATowerWhoseTimeIsUpIsFinishedByItsClickAndTheFreeFinishIsSkipped()
    {
        using var game = AtTheConstruction();
        var home = game.WaitFor<HomeView>();
        OrderTheTower(game, home);
        Read(game, TextId.tutorial090);
        var tower = HomeMapGestures.OnMap(BuildingTypeId.GuardTower).Single();
        // Jumps past the end of the building time before the tower is clicked, so there is nothing
        // left to be finished early.
        game.JumpAhead(TimeSpan.FromMinutes(3));
        game.WaitUntil(() => WorldArrows().Any());
        game.Tap(MapManager.GetPosition(tower.LayoutPosition));

        // The click leads straight to the words that follow the finish; neither tutorial091 nor
        // the confirming dialog comes in between.
        game.WaitFor(TextId.tutorial014);
        Assert.Equal(BuildingStatus.Normal, tower.Data.BuildingStatus);
        Assert.DoesNotContain(TextId.tutorial091, game.Texts);
        Assert.False(game.IsOpen<ConfirmView>());
    }

    [Fact]
    public void APlayerWhoComesBackForTheDefenceFindsTheTowerStandingAndItDestroysTheTank()
    {
        using var game = Journey.LogIn(
            Account.Stranger,
            player =>
            {
                player.StartFirstRun();
                player.TutorialSteps[TutorialType.Start] = (int)StartTutorialProgress.Defense_Message01;
            }
        );
        game.WaitFor<HomeView>();
        var tower = HomeMapGestures.OnMap(BuildingTypeId.GuardTower).Single();
        // The test never built this tower, so its cell and level must match what the construction
        // would have left.
        Assert.Equal(
            (new CellPosition(Data.ConstructBuildingX, Data.ConstructBuildingY), 1),
            (tower.LayoutPosition, tower.Data.Level)
        );
        // Coming home does not start the fight by itself; WatchTheDefence takes it from here.
        Assert.False(BattleManager.Valid);

        WatchTheDefence(game);
    }

    /// <summary>
    /// Starts a new player at the construction's first text. The step is set after StartFirstRun,
    /// so it is the one that holds at login.
    /// </summary>
    private static Journey AtTheConstruction() =>
        Journey.LogIn(
            Account.Stranger,
            player =>
            {
                player.StartFirstRun();
                player.TutorialSteps[TutorialType.Start] = (int)StartTutorialProgress.Construct_Message01;
            }
        );
}

using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Platform;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>The first run's construction of a guard tower on the prepared base, and the tank that it then destroys.</summary>
public sealed class ConstructionTutorialJourneyTests
{
    private const string ClickArea = "TutorialClickArea";

    [Fact]
    public void TheTowerGoesUpOnTheMarkedCellIsFinishedForNothingAndDestroysTheTank()
    {
        using var game = AtTheConstruction();
        var home = game.WaitFor<HomeView>();
        var stones = UserService.Instance.Cache.Get<UserStruct>().GetStone();
        Assert.Empty(HomeMapGestures.OnMap(BuildingTypeId.GuardTower));

        Read(game, TextId.tutorial009, "Tutorial.Construct_Message01");
        Read(game, TextId.tutorial010);
        PointedAt(game, home.ShopButton, "Tutorial.Construct_Message02");
        game.Tap(home.ShopButton);

        Read(game, TextId.tutorial011);
        var shop = game.WaitFor<HomeShopView>();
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
        var cell = new CellPosition(Data.ConstructBuildingX, Data.ConstructBuildingY);
        var placing = game.Find<HomeUI>().Selected.Selects[0];
        game.WaitUntil(() => placing.Menu!.GetComponentInChildren<TutorialArrow>() is { Visible: true });
        Assert.Equal(cell, placing.CellPosition);
        Assert.True(placing.Menu!.OkButton.Interactable);
        Assert.False(placing.Menu.CancelButton.Interactable);
        game.Picture("Tutorial.Construct_Message05");

        game.Carry(placing.Building!, cell.IdxX + 4, cell.IdxY);
        game.WaitUntil(() => WorldArrows().Any());
        Assert.False(placing.Menu.OkButton.Interactable);
        game.Escape();
        game.Step(5);
        Assert.Equal(HomeUI.Mode.Construct, game.Find<HomeUI>().UIMode);
        game.Picture("Tutorial.Construct_Message05.Moved");
        game.Carry(placing.Building!, cell.IdxX, cell.IdxY);
        game.WaitUntil(() => !WorldArrows().Any() && placing.Menu.OkButton.Interactable);
        game.Tap("PlaceOk");
        game.WaitUntilIdle();
        var tower = HomeMapGestures.OnMap(BuildingTypeId.GuardTower).Single();
        Assert.Equal((cell, BuildingStatus.Create), (tower.LayoutPosition, tower.Data.BuildingStatus));

        Read(game, TextId.tutorial090);
        game.WaitUntil(() => WorldArrows().Any());
        game.Picture("Tutorial.Construct_TowerSelection");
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
        game.WaitUntil(() => confirm.IsLoaded);
        PointedAt(game, confirm.CostButton, "Tutorial.Construct_SkipConfirmation");
        game.Tap(confirm.CostButton);
        game.WaitUntil(() => tower.Data.BuildingStatus == BuildingStatus.Normal);
        Assert.Equal((1, stones), (tower.Data.Level, UserService.Instance.Cache.Get<UserStruct>().GetStone()));

        Read(game, TextId.tutorial014, "Tutorial.Construct_Message08");
        Read(game, TextId.tutorial015);
        Read(game, TextId.tutorial016);
        Read(game, TextId.tutorial017);
        game.WaitUntil(() => Step(game) == (int)StartTutorialProgress.Defense_Message01);

        Read(game, TextId.tutorial018, "Tutorial.Defense_Message01");
        var enemy = game.Find<Vardok>(unit => unit.BattleGroup == BattleManager.BattleGroup.Attacker);
        game.WaitUntil(() =>
            enemy.Hp < enemy.MaxHp && Scenes.FindComponents<Bullet>().Any(shot => shot.SceneObject.ActiveInHierarchy)
        );
        game.Picture("Tutorial.Defense_Message01.Fire", settleSeconds: 0);
        game.WaitUntil(() => enemy.Hp == 0, seconds: 20);
        Assert.False(tower.GaugeText.SceneObject.ActiveSelf);

        Read(game, TextId.tutorial019, "Tutorial.Defense_Message02");
        game.WaitUntil(() => Step(game) == (int)StartTutorialProgress.Edit_Message01);
        Assert.False(BattleManager.Valid);
        Assert.Null(game.Find<HomeUI>().InterruptTapBuilding);
        Assert.Equal(0, game.Inspect(player => player.Buildings.Count(b => b.Type == BuildingTypeId.GuardTower)));
    }

    [Fact]
    public void DuringAGuideTextAHudButtonOnlyAdvancesItAndAnArrowLetsOnlyItsTargetWork()
    {
        using var game = AtTheConstruction();
        var home = game.WaitFor<HomeView>();
        Read(game, TextId.tutorial009);

        game.WaitFor(TextId.tutorial010);
        game.WaitUntilIdle();
        var place = home.ShopButton.Transform.Parent;
        var views = Sight.Views.Count();
        game.TapAt(Sight.ScreenPointOf(home.ShopButton.Transform));
        game.Step(5);
        Assert.Equal(views, Sight.Views.Count());
        Assert.False(game.IsOpen<HomeShopView>());

        game.WaitUntil(() => home.ShopButton.Transform.Parent != place);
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
        Assert.True(home.ShopButton.OnClick.IsBound && home.ShopButton.Interactable);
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
        Assert.Equal(
            (int)StartTutorialProgress.Construct_Message01,
            game.Inspect(player => player.TutorialStep(TutorialType.Start))
        );

        game.Relaunch();
        game.WaitFor<HomeView>();
        game.WaitFor(TextId.tutorial009);
        Assert.Empty(HomeMapGestures.OnMap(BuildingTypeId.GuardTower));
    }

    [Fact]
    public void ARefusedOrderTakesThePlayerBackToTheShopForAnotherTry()
    {
        using var game = AtTheConstruction();
        var home = game.WaitFor<HomeView>();
        game.Arrange(player =>
            player.SaveTutorialStep(TutorialType.Start, (int)StartTutorialProgress.Defense_Message01)
        );
        OrderTheTower(game, home);
        game.WaitFor(TextId.Construction069);
        Assert.Empty(HomeMapGestures.OnMap(BuildingTypeId.GuardTower));

        game.Arrange(player =>
            player.TutorialSteps[TutorialType.Start] = (int)StartTutorialProgress.Construct_Message01
        );
        Read(game, TextId.tutorial010);
        PointedAt(game, home.ShopButton, "Tutorial.Construct_Message02.Again");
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
        game.JumpAhead(TimeSpan.FromMinutes(3));
        game.WaitUntil(() => WorldArrows().Any());
        game.Tap(MapManager.GetPosition(tower.LayoutPosition));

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
        Assert.Equal(
            (new CellPosition(Data.ConstructBuildingX, Data.ConstructBuildingY), 1),
            (tower.LayoutPosition, tower.Data.Level)
        );
        Assert.False(BattleManager.Valid);

        Read(game, TextId.tutorial018);
        var enemy = game.Find<Vardok>(unit => unit.BattleGroup == BattleManager.BattleGroup.Attacker);
        game.WaitUntil(() => enemy.Hp == 0, seconds: 20);
        Read(game, TextId.tutorial019);
        game.WaitUntil(() => Step(game) == (int)StartTutorialProgress.Edit_Message01);
    }

    private static Journey AtTheConstruction() =>
        Journey.LogIn(
            Account.Stranger,
            player =>
            {
                player.StartFirstRun();
                player.TutorialSteps[TutorialType.Start] = (int)StartTutorialProgress.Construct_Message01;
            }
        );

    /// <summary>From the first text of the construction to the OK on the marked cell.</summary>
    private static void OrderTheTower(Journey game, HomeView home, bool fromShopButton = false)
    {
        if (!fromShopButton)
        {
            Read(game, TextId.tutorial009);
            Read(game, TextId.tutorial010);
        }
        game.Tap(home.ShopButton);
        Read(game, TextId.tutorial011);
        game.Tap(game.WaitFor<HomeShopView>().DefenseButton);
        Read(game, TextId.tutorial012);
        game.Tap(
            game.Find<BuildingShopButton>(entry =>
                entry.Data.BuildingTypeId == BuildingTypeId.GuardTower
                && entry.GetComponentInParent<TutorialArrow>() is not null
            ).Button
        );
        Read(game, TextId.tutorial013);
        game.WaitUntil(() => game.CanTap("PlaceOk"));
        game.Tap("PlaceOk");
        game.WaitUntilIdle();
    }

    private static StartTutorialDataStruct Data =>
        TutorialService.Instance.GetComponentInChildren<StartTutorial>()!.TutorialData!;

    private static int Step(Journey game) => game.Inspect(player => player.TutorialStep(TutorialType.Start));

    private static IEnumerable<Billboard> WorldArrows() =>
        Scenes
            .FindComponents<Billboard>()
            .Where(billboard =>
                billboard.SceneObject.Name.StartsWith("TutorialWorldArrow") && billboard.SceneObject.ActiveInHierarchy
            );

    /// <summary>Waits until the arrow has lifted the control above the dark click area, and takes its picture.</summary>
    private static void PointedAt(Journey game, Selectable control, string picture)
    {
        var place = control.Transform.Parent;
        game.WaitUntil(() =>
            control.Transform.Parent != place || control.GetComponentInParent<TutorialArrow>() is not null
        );
        game.WaitUntilIdle();
        game.Picture(picture);
    }

    /// <summary>Waits for the guide's text and clicks it away, after its picture if it is to have one.</summary>
    private static void Read(Journey game, string textId, string? picture = null)
    {
        game.WaitFor(textId);
        game.WaitUntilIdle();
        if (picture is not null)
        {
            game.Pass(1);
            game.Picture(picture);
        }
        game.Tap(ClickArea);
    }
}

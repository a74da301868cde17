/*
 * Plays the building shop and the placement menu as a player would, then compares what stands on
 * the map with the layout that the server stored. Each test logs in with its own Journey, picks an
 * entry through Choose, moves the building with Carry and orders it through Confirm. The helpers
 * share no state: the building in hand is read from HomeUI's current selection, so Choose must
 * have run before Placing or Confirm has anything to work on.
 */
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.HomeMapGestures;
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests;

public sealed class PlacementJourneyTests
{
    /// <summary>
    /// Read this again after each Confirm: once a wall is ordered, the selection is the next wall
    /// offered and no longer the one just placed.
    /// </summary>
    private static Building Placing(Journey game) => game.Find<HomeUI>().Selected.BaseSelected!.Building;

    /// <summary>
    /// Waits for the shop to close before it reads the selection, because Placing takes a selected
    /// building for granted.
    /// </summary>
    private static Building Choose(Journey game, BuildingTypeId type, string tab = "Defences")
    {
        game.Tap("Shop");
        game.Tap(tab);
        game.Tap<BuildingShopButton>(entry => entry.Data.BuildingTypeId == type);
        game.WaitUntilClosed<HomeShopView>();
        return Placing(game);
    }

    private static void Confirm(Journey game)
    {
        game.Tap("PlaceOk");
        game.WaitUntilIdle();
        game.Step(3);
    }

    [Fact]
    public void WallsAreOfferedOneBesideTheOtherUntilTheShopHasNoMore()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        // Counting triangles as well as walls shows that a cancelled wall leaves no drawn geometry
        // behind, not just no entry on the map.
        var (ring, triangles) = (OnMap(Wall).Count(), DrawnTriangles());
        game.Carry(Choose(game, Wall), 30, 26);
        Assert.False(game.CanTap("PlaceOk"));
        game.Carry(Placing(game), 30, 27);
        game.Tap("PlaceCancel");
        game.Step(5);
        Assert.Equal((ring, triangles), (OnMap(Wall).Count(), DrawnTriangles()));

        // Fills the player's stock up to three below the limit, so exactly three more walls can be
        // ordered. With a limit of 50 the loop would stop at 47.
        game.Arrange(player =>
        {
            for (
                var x = 0;
                player.Buildings.Count(one => one.Type == Wall) < player.BuildingLimit(player.World.Kind(Wall)) - 3;
                x++
            )
                player.AddBuilding(Wall, 1, 20 + x, 47);
        });
        game.Carry(Choose(game, Wall), 28, 27);
        Confirm(game);
        Assert.Equal(new CellPosition(29, 27), MapManager.GetCellPosition(Placing(game)));
        game.Picture("ConstructionMenu-Wall");
        // The first offer went one cell along x, to (29, 27). Carrying that wall to (28, 30)
        // instead makes the next offer go along y, to (28, 31).
        game.Carry(Placing(game), 28, 30);
        Confirm(game);
        Assert.Equal(new CellPosition(28, 31), MapManager.GetCellPosition(Placing(game)));
        // Ordered without a Carry, so the third wall lands on the offered cell. It uses up the
        // limit, which is why the menu returns to normal mode.
        Confirm(game);

        Assert.Equal(HomeUI.Mode.Normal, game.Find<HomeUI>().UIMode);
        Assert.Equal([(28, 27), (28, 30), (28, 31)], game.StoredLayout().TakeLast(3).Select(wall => (wall.X, wall.Y)));
        // The check runs one way: each wall or building shown must be stored, while the stored
        // layout may hold more, such as walls that Arrange added.
        Assert.Subset(game.StoredLayout().ToHashSet(), ShownLayout().ToHashSet());
    }

    [Fact]
    public void ANewBuildingChosenOverTheHeadquartersStartsOnTheNearestFreeGroundAndCanBeOrdered()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        // Looking at the headquarters first makes the new tower start over occupied ground, the
        // case in which a free place has to be searched.
        var headquarters = game.LookAt(Headquarters);
        var tower = Choose(game, GuardTower);
        Assert.False(tower.Footprint.Overlaps(headquarters.Footprint));
        game.Step(5);
        Assert.True(game.CanTap("PlaceOk"));
        Confirm(game);
        Assert.Single(OnMap(GuardTower));
        Assert.Contains(
            game.StoredLayout(),
            stored => (stored.X, stored.Y) == (tower.LayoutPosition.IdxX, tower.LayoutPosition.IdxY)
        );
    }

    [Fact]
    public void ARefusedOrderLeavesNothingAndATurnedCannonKeepsItsAngle()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        game.LookAt(Ground(46, 22));
        // The refusal lasts only for this block, so the second cannon further down is ordered from
        // a server that accepts it.
        using (game.Server.Refuse<UserBuildingStruct>(UserBuildingStructRequestCode.Create, StatusCode.NoUnlock))
        {
            Choose(game, Cannon);
            Confirm(game);
            game.WaitFor(TextId.Construction069);
            Assert.Single(OnMap(Cannon));
        }

        game.Pass(4);
        game.LookAt(Ground(57, 26));
        game.Carry(Choose(game, Cannon), 61, 24);
        // A cannon is three cells wide and must end at column 62 or before, so 60 is its last
        // allowed x and 61 is refused.
        Assert.False(game.CanTap("PlaceOk"));
        game.Carry(Placing(game), 56, 26);
        game.Tap("PlaceRotate");
        game.Picture("ConstructionMenu");
        Confirm(game);

        // The newest building is stored last. One tap on rotate gives 45 degrees.
        var built = game.StoredLayout()[^1];
        Assert.Equal((56, 26, 45), (built.X, built.Y, built.Angle));
        Assert.Equal(game.StoredLayout(), ShownLayout());
    }

    [Fact]
    public void TheRailThatReachesTheTradeFieldLightsTheTunnelAndTheTrainDrivesOntoIt()
    {
        var gap = new CellPosition(59, 31);
        // Taking away the rails from row 31 upwards opens the gap at (59, 31) that the test closes
        // again. The railway gun goes too.
        using var game = Journey.LogIn(
            Account.MidGame,
            player => player.Buildings.RemoveAll(one => one is { Type: Rail, Y: >= 31 } or { Type: RailwayGun })
        );
        var field = (TradeFieldFacility)OnMap(TradeField).Single();
        bool IsLit() => field.Transform.Find("TunnelEffect") is not null;
        Assert.False(IsLit());

        game.LookAt(Ground(56, 33));
        game.Carry(Choose(game, Rail, "Economy"), gap.IdxX, gap.IdxY);
        Confirm(game);
        // Like a wall, an ordered rail is followed by another one in hand, which has to be put
        // away.
        game.Tap("PlaceCancel");

        game.WaitUntil(IsLit);
        var train = OnMap(FreightTrain).Single().Transform;
        var rail = At(gap.IdxX, gap.IdxY)!.Transform;
        // The rail is ready when the light is on, but the train still has to travel, hence the
        // long limit. The distance of 0.5 is two cells.
        game.WaitUntil(() => Vector3.Distance(train.Position, rail.Position) < 0.5f, seconds: 90);
    }
}

/*
 * Plays the layout editor on the home map: selecting, carrying, turning, shelving, saving and
 * cancelling buildings. Edit logs in and enters the editor, giving a newcomer the small base whose
 * cells the tests name, while the mid-game account keeps its own. Results are checked by comparing
 * the layout on the map with an earlier snapshot, with the server's copy or with the map after a
 * relaunch. Triangle counts reveal meshes left behind or joints lost.
 */
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.HomeMapGestures;
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests;

public sealed class LayoutJourneyTests
{
    /// <summary>Two cannons, and a line of walls from (28, 34) to (32, 34) with a gate at (31, 34).</summary>
    private static void SmallBase(Player player)
    {
        // Clears everything that could stand in the cells used below, then moves the headquarters
        // to a known place.
        player.Buildings.RemoveAll(building =>
            building.Type is not (Headquarters or BuildingTypeId.Forest or TradeField)
        );
        (player.Headquarters.X, player.Headquarters.Y) = (36, 36);
        player.AddBuilding(Cannon, 1, 26, 28);
        player.AddBuilding(Cannon, 1, 34, 28);
        // The gate takes the place of the fourth wall, which leaves four walls, at x 28, 29, 30
        // and 32.
        for (var x = 28; x <= 32; x++)
            player.AddBuilding(x == 31 ? Gate : Wall, 1, x, 34);
    }

    private static Journey Edit(Account account = Account.Newcomer)
    {
        var game = Journey.LogIn(account, account == Account.Newcomer ? SmallBase : null);
        // Brings the small base into view, so that its cells can be tapped and dragged to.
        game.LookAt(Ground(30, 31));
        game.Tap("Layout");
        return game;
    }

    /// <summary>
    /// Needs an enabled Save button, so no building may be on the shelf or in a blocked place.
    /// Reaching the Layout button again shows that the editor has been left.
    /// </summary>
    private static void Save(Journey game)
    {
        game.Tap("Save");
        game.Tap(DialogText.Yes);
        game.Reach("Layout");
    }

    /// <summary>
    /// Needs at least one entry on the shelf. The pointer stays down after the press, and DropAt
    /// moves and releases it.
    /// </summary>
    private static void TakeFromShelf(Journey game, Vector3 to)
    {
        game.Press(game.Reach(game.Find<KeepDraggableObject>()));
        game.DropAt(to);
    }

    [Fact]
    public void ShelvedBuildingsStackAndKeepThePlacesTheyAreDraggedTo()
    {
        using var game = Edit();
        // Cells (27, 29) and (35, 29) lie inside the cannons, one cell in from their origins on
        // both axes.
        foreach (var x in (int[])[27, 35])
        {
            game.TapCell(x, 29);
            game.Tap("Store");
        }

        var entry = Assert.Single(game.Find<KeepList>().Entries);
        Assert.Equal(("Cannon_1", 2), (entry.Key, entry.Count));
        Assert.False(game.CanTap("Save"));

        // A drag that does not reach the map must not take a cannon off the shelf.
        game.Drag(game.Reach(entry), game.Reach(entry) - new Vector2(0, 70));
        Assert.Equal(2, entry.Count);

        // A pending rectangle pick must not take the drag for itself.
        game.Tap("Pick area");
        TakeFromShelf(game, Ground(31, 29));
        // A building from the shelf hangs by a point one cell in from its origin, so a drop on
        // (31, 29) puts the origin at (30, 28). Save stays off because the second cannon is still
        // shelved.
        Assert.Equal(new CellPosition(30, 28), OnMap(Cannon).Single().LayoutPosition);
        Assert.False(game.CanTap("Save"));

        // It has no place to go back to, so a tap elsewhere leaves it in hand.
        TakeFromShelf(game, Ground(31, 29));
        Assert.False(game.CanTap("Save"));
        game.TapCell(30, 34);
        // Carry works with origin cells, unlike the drop from the shelf, so the cannon's origin
        // lands exactly on (27, 37).
        game.Carry(OnMap(Cannon).Last(), 27, 37);
        Save(game);

        var layout = ShownLayout();
        game.Relaunch();
        Assert.Equal(layout, ShownLayout());
        Assert.Equal([new(30, 28), new(27, 37)], OnMap(Cannon).Select(cannon => cannon.LayoutPosition));
    }

    [Fact]
    public void MovedTurnedAndRectanglePickedBuildingsAreSavedInOneRequest()
    {
        using var game = Edit();
        var sent = game.CountRequests<UserBuildingList>();
        // Saving an untouched layout sends no request, so the count of one further down belongs to
        // the real changes alone.
        Save(game);
        Assert.Equal(0, sent());

        game.Tap("Layout");
        var cannon = At(26, 28)!;
        game.TapCell(27, 29);
        // At (33, 28) the cannon overlaps the one at (34, 28). The tap on free ground afterwards
        // sends it back to its last valid place.
        game.Carry(cannon, 33, 28);
        game.Picture("HomeLayoutView-Blocked");
        Assert.True(MarkerIsRed(cannon));
        Assert.False(game.CanTap("Save"));
        game.TapCell(30, 38);
        Assert.Equal(new CellPosition(26, 28), MapManager.GetCellPosition(cannon));

        game.TapCell(27, 29);
        game.Carry(cannon, 29, 28);
        Assert.False(MarkerIsRed(cannon));
        game.Tap("Turn");
        game.TapCell(30, 29);

        game.Tap("Pick area");
        game.Grab(Ground(27, 35));
        game.MoveTo(Sight.ScreenPointOf(Ground(36, 29)));
        // The count follows the drag before release: four walls, the gate and both cannons make 7.
        // Pulling the corner back to (30, 33) leaves only the walls at x 28 and 29.
        Assert.True(game.Sees("7 selected"));
        game.Picture("HomeLayoutView-Area");
        game.DropAt(Ground(30, 33));
        Assert.True(game.Sees("2 selected"));
        // Carrying one picked wall takes the other along, so both go from y 34 to 37 and the
        // remaining two stay at 34.
        game.Carry(At(28, 34)!, 28, 37);
        Save(game);

        Assert.Equal(1, sent());
        game.Relaunch();
        Assert.Equal((Cannon, 45), (At(29, 28)?.Data.BuildingTypeId, At(29, 28)?.Data.TargetAngle));
        Assert.Equal([37, 37, 34, 34], OnMap(Wall).Select(wall => wall.LayoutPosition.IdxY));

        // The var pattern always matches; it only names the tint so that its red and green can be
        // compared.
        static bool MarkerIsRed(Building building) =>
            building.GetComponentInChildren<LayoutMarker>()!.GetComponentInChildren<MeshRenderer>()!.Tint is var tint
            && tint.R > tint.G;
    }

    [Fact]
    public void ALineTurnsAroundItsBaseAndGoesBackWhenItDoesNotFit()
    {
        using var game = Edit();
        var (original, triangles) = (ShownLayout(), DrawnTriangles());
        game.TapCell(28, 34);
        game.Tap("Pick row");
        // The row stops at the gate, so the wall at x 32 is not picked.
        Assert.True(game.Sees("3 selected"));

        game.Tap("Turn");
        // The tapped wall at (28, 34) is the pivot: (29, 34) goes to (28, 33) and (30, 34) to (28,
        // 32).
        Assert.Equal(
            [new(28, 34), new(28, 33), new(28, 32), new(32, 34)],
            OnMap(Wall).Select(wall => wall.LayoutPosition)
        );
        // With the wall at x 30 turned away, the gate is joined only to the one at x 32.
        Assert.Single(((GateFacility)At(31, 34)!).Link.Neighbours);
        var turned = ShownLayout();

        game.Carry(At(28, 34)!, 38, 38);
        game.Tap("Turn");
        game.Tap("Turn");
        Assert.False(game.CanTap("Save"));
        game.TapCell(30, 30);
        // The snapshot holds angles too, so going back must undo both the carry and the two turns
        // made in the blocked place.
        Assert.Equal(turned, ShownLayout());

        game.Escape();
        game.WaitFor("Popup016");
        game.Tap(DialogText.Yes);
        game.Reach("Layout");
        game.Step(5);
        Assert.Equal(original, ShownLayout());
        Assert.Equal(2, ((GateFacility)At(31, 34)!).Link.Neighbours.Length);
        Assert.All(OnMap(Wall), wall => Assert.True(wall.LayoutPosition.Valid));
        // The triangles were first counted inside the editor, so it is entered again before they
        // are compared.
        game.Tap("Layout");
        game.Step(5);
        Assert.Equal(triangles, DrawnTriangles());
    }

    [Fact]
    public void AGateTurnsWithTheWallsPickedAroundIt()
    {
        using var game = Edit();
        var gate = At(31, 34)!;
        // Reads the drawn model, not the stored angle. Half turns count as equal, since a gate
        // looks along the same line both ways: 270 becomes 90.
        float Yaw() => MathF.Round(gate.Model.CachedTransform.EulerAngles.Y) % 180;
        var before = Yaw();
        game.Tap("Pick area");
        // The rectangle covers the wall line but stays clear of the cannons.
        game.Grab(Ground(27, 33));
        game.DropAt(Ground(34, 36));
        game.Tap("Turn");
        game.Carry(gate, 31, 31);
        game.Tap("Pick one");

        Assert.True(game.CanTap("Pick row"));
        Assert.Equal(2, ((GateFacility)gate).Link.Neighbours.Length);
        Assert.Equal(90, MathF.Abs(Yaw() - before));
        Save(game);
        Assert.Equal(ShownLayout(), game.StoredLayout());
    }

    [Fact]
    public void CancellingAfterStoringEverythingBringsTheWholeBaseBack()
    {
        using var game = Edit(Account.MidGame);
        var (original, triangles) = (ShownLayout(), DrawnTriangles());
        game.Tap(OnMap(GuardTower).MinBy(tower => tower.Transform.Position.Length())!.Transform.Position);
        game.Picture("HomeLayoutView");
        game.Tap("Store all");
        Assert.DoesNotContain(MapManager.Instance.BuildingList, building => building.CanMove);
        Assert.False(game.CanTap("Save"));

        // With one building back on the map and the rest shelved, cancelling has to restore both
        // kinds.
        TakeFromShelf(game, Ground(33, 33));
        game.Picture("HomeLayoutView-Shelf");
        game.Tap(DialogText.Cancel);
        game.Tap(DialogText.Yes);
        game.Reach("Layout");
        game.Tap(game.Find<HomeUI>().Selected.BaseSelected!.Building.Transform.Position);
        var train = OnMap(FreightTrain).Single().Transform;
        var depot = train.Position;
        // Outside the editor the train drives off by itself. Entering again while it is away from
        // its depot makes the checks below cover a building that was moving.
        game.WaitUntil(() => Vector3.Distance(train.Position, depot) > 1);
        game.Tap("Layout");
        game.Pass(1);

        Assert.Equal(original, game.StoredLayout());
        Assert.Equal(original, ShownLayout());
        Assert.Equal(triangles, DrawnTriangles());
    }
}

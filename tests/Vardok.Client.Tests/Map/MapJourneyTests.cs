/*
 * Plays through the home base after a full login, with the whole home screen around the map. Each
 * test logs in with its own Journey, lets some time pass so that the base stands, and then acts
 * only through wheel, drag and tap. The results are read from MapManager's buildings, the camera's
 * pivot and what the screen shows, so input, camera and map are tested together.
 */
namespace Vardok.Client.Tests;

public sealed class MapJourneyTests
{
    [Fact]
    public void TheHomeBaseStandsJoinedUpAndCanBeLookedAround()
    {
        using var game = Journey.LogIn();
        var (map, camera, pivot) = (
            MapManager.Instance,
            game.Find<Client.View.HomeUI>(),
            CameraService.Instance.LookAt
        );
        game.Pass(3);
        Assert.Equal(MapSite.OwnBase.ListData.Count, map.BuildingList.Count);
        Assert.All(map.BuildingList.OfType<LinkPiece>(), piece => Assert.NotEmpty(piece.Link.Neighbours));
        Assert.All(map.BuildingList.OfType<StorageFacility>(), storage => Assert.True(MapSite.Fill(storage) > 0));

        var headquarters = map.BuildingList.OfType<HeadquartersFacility>().Single();
        var middle = Screen.Size / 2;
        // The headquarters' name is visible only from close up, so the zoom has to reach its near
        // end, 0, before the wait for the name can succeed.
        for (var i = 0; i < 15; i++)
            game.Wheel(middle, 1);
        game.WaitFor(headquarters.Data.Name);
        Assert.Equal(0, camera.ZoomDistance, 0.001f);
        game.Picture("HomeView.near");

        game.Drag(middle, middle + new Vector2(0, -250) * Screen.Scale, fling: true);
        // Read after the finger has lifted, so movement from here on can come only from the fling.
        var released = pivot.Position;
        game.Pass(1);
        Assert.True(pivot.Position.X > released.X);

        // The drags go on well past the edge of the map; the pivot must stop exactly at its limit
        // of 7.2 on both axes.
        for (var i = 0; i < 10; i++)
            game.Drag(middle, middle + new Vector2(0, -250) * Screen.Scale);
        Assert.Equal(new Vector3(7.2f, 0, 7.2f), pivot.Position);
    }

    [Fact]
    public void ASelectedCannonShowsItsFanCutByWallsAndItsFigures()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        game.Pass(3);
        var cannon = MapManager.Instance.BuildingList.OfType<CannonFacility>().First();

        // The building's panel covers the bottom of the screen.
        game.Drag(Sight.ScreenPointOf(cannon.Transform.Position), Screen.Size * new Vector2(0.5f, 0.4f));
        game.Pass(1);
        game.Tap(cannon.Transform.Position);

        var fan = game.Find<AttackRange>();
        // One whole-degree bearing blocked by a wall is enough. A bearing may hit nothing, and the
        // collider that is hit may sit on a child of the wall, hence the search through its
        // parents.
        Assert.Contains(
            Enumerable.Range(0, 360),
            bearing => fan.GetRayHit(bearing)?.GetComponentInParent<WallFacility>() is not null
        );
        game.WaitFor("Facilityparam010");
        game.WaitFor("Facilityparam003");
        game.Picture("HomeView.range");
    }
}

/*
 * Tests how the map looks and moves on a bare MapSite, without the home screen. The tests that
 * need buildings load the terrain first, build from records, aim the camera with Look, and then
 * check visibility or tint and take a picture. The gesture test instead calls the camera's
 * handlers directly and compares the floor points under the finger.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests;

public sealed class MapLookTests
{
    [Theory]
    [InlineData(Account.Newcomer)]
    [InlineData(Account.Veteran)]
    public void ABaseStandsOnItsCellsAndIsLabelledFromCloseUp(Account account)
    {
        using var site = new MapSite(account);
        site.Game.Run(site.Map.LoadTerrain(MapManager.DefaultTerrainName));
        var built = site.Build(MapSite.OwnBase.ListData);
        Assert.All(built, building => Assert.True(building.IsModelLoaded));
        // The cell a building holds must agree with the one MapManager works out for it.
        Assert.All(built, building => Assert.Equal(building.LayoutPosition, MapManager.GetCellPosition(building)));

        var headquarters = built.OfType<HeadquartersFacility>().Single();
        site.Look(headquarters.Transform.Position, zoom: 0);
        Assert.True(site.Game.Sees(headquarters.Data.Name));
        site.Game.Picture($"Map.{account}.near");

        // Zoom 1 is the far end, where the same name must be gone.
        site.Look(Vector3.Zero, zoom: 1);
        Assert.False(site.Game.Sees(headquarters.Data.Name));
        site.Game.Picture($"Map.{account}.far");
    }

    [Fact]
    public void TheGroundFollowsAFingerAndStaysUnderAPinchWithinTheLimits()
    {
        using var site = new MapSite();
        var (camera, pivot) = (site.Camera, CameraService.Instance.LookAt);
        var (from, to) = (new Vector2(300, 200), new Vector2(420, 260));
        // The floor point first under the finger is the reference: after the move and after the
        // pinch it must lie under the finger's new place, whatever the camera did to get there.
        var held = FloorAt(from);

        camera.OnMovingMap(to, from);
        Assert.Equal(0, Vector3.Distance(held, FloorAt(to)), 0.001f);
        camera.OnScalingMap(0.7f, to);
        Assert.Equal(0, Vector3.Distance(held, FloorAt(to)), 0.001f);

        var released = pivot.Position;
        // Letting go sets off a glide. It must move the pivot during the first pass and be over by
        // its end, so the second pass changes nothing.
        camera.OnMoveEndMap(to, from);
        site.Game.Pass(1);
        var rested = pivot.Position;
        site.Game.Pass(1);
        Assert.NotEqual(released, rested);
        Assert.Equal(rested, pivot.Position);

        // Each axis is limited on its own: 10 becomes 7.2, -9 becomes -7.2, and the height of 3 is
        // dropped to 0.
        camera.SetLookAt(new Vector3(10, 3, -9));
        Assert.Equal(new Vector3(7.2f, 0, -7.2f), pivot.Position);

        static Vector3 FloorAt(Vector2 point) => MapUI.PlaneToRayPosition(point, out var floor) ? floor : default;
    }

    [Fact]
    public void AMarkerShowsWhetherItsBuildingMayStay()
    {
        using var site = new MapSite();
        site.Game.Run(site.Map.LoadTerrain(MapManager.DefaultTerrainName));
        // The order counts: the cannon comes first, so it is index 0 below, and the forest and the
        // four walls at x 19 to 22 drop out of the defence filter.
        var built = site.Build([
            site.Record(Cannon, 14, 33),
            site.Record(Tochka, 28, 20),
            site.Record(BuildingTypeId.Forest, 8, 44),
            site.Record(RailwayGun, 14, 18),
            .. Enumerable.Range(19, 4).Select(x => site.Record(Wall, x, 35)),
        ]);
        site.NoBuildZone.SetActive(true);
        // The query is lazy, so ToArray is what puts the ranges and markers into the scene before
        // the camera looks and the picture is taken.
        var tints = built
            .OfType<DefenseFacility>()
            .Select(
                (gun, i) =>
                {
                    AttackRange.Build().CloneObject(gun.Transform).Setup(gun);
                    var marker = LayoutMarker.Build(gun.SizeX).CloneObject(gun.Transform);
                    marker.SetupArrow(gun);
                    marker.SetCanFixed(i == 0);
                    return marker.GetComponentInChildren<MeshRenderer>()!;
                }
            )
            .ToArray();
        site.Look(built[0].Transform.Position + Vector3.Right, zoom: 0.7f);

        // A plate greener than it is red says that the building may stay, which was set for the
        // first gun alone.
        Assert.Equal([true, false, false], tints.Select(plate => plate.Tint.G > plate.Tint.R));
        site.Game.Picture("Map.markers");
    }
}

/*
 * Checks the grid under the home map: converting cells, where a building may stand, where tanks
 * may deploy, which ground blocks the way, and saving a layout to a file. The map has 66 by 66
 * cells of 0.25 units around the origin. A building's cell is its lowest corner, while its
 * transform sits in the middle of its footprint. Most tests build a small base on a MapSite and go
 * through a table of cells chosen on both sides of each limit.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests;

public sealed class MapGridTests : IDisposable
{
    private readonly MapSite site = new();

    public void Dispose() => site.Dispose();

    [Fact]
    public void CellsAndWorldPositionsConvertBothWays()
    {
        Assert.Equal(new CellPosition(0, 0), MapManager.GetCellPosition(new Vector3(-8.25f, 0, -8.25f)));
        // 8.2499 is cell (8.2499 + 8.25) / 0.25, rounded down to 65, the last column. At 8.25 it
        // would be 66, which is off the map.
        Assert.Equal(new CellPosition(65, 33), MapManager.GetCellPosition(new Vector3(8.2499f, 0, 0)));
        Assert.False(MapManager.GetCellPosition(new Vector3(8.25f, 0, 0)).Valid);
        Assert.Equal(new CellPosition(-1, 0), new CellPosition(-1));

        var cannon = site.Build(site.Record(Cannon, 10, 20))[0];
        // The corner at x = 10 lies at -8.25 + 2.5 = -5.75; half of three cells, 0.375, gives the
        // middle at -5.375.
        Assert.Equal(new Vector3(-5.375f, 0, -2.875f), cannon.Transform.Position);
        Assert.Equal(new CellPosition(10, 20), MapManager.GetCellPosition(cannon));
    }

    [Fact]
    public void ABuildingKeepsOffTheMarginOtherBuildingsAndForests()
    {
        var built = site.Build(
            site.Record(Cannon, 10, 10),
            site.Record(BuildingTypeId.Forest, 30, 30),
            site.Record(Rail, 10, 40),
            site.Record(FreightTrain, 10, 40),
            site.Record(Rail, 20, 40),
            site.Record(RailwayGun, 20, 40),
            site.Record(Rail, 14, 50),
            site.Record(TradeField, 63, 31)
        );
        // The indexes follow the records above, so a record added in between shifts them.
        var (cannon, forest, train, spareRail) = (built[0], built[1], built[3], built[6]);
        (Building Building, int X, int Y, bool Fits)[] cases =
        [
            (cannon, 3, 3, true),
            (cannon, 2, 3, false),
            (cannon, 60, 10, true),
            (cannon, 61, 10, false),
            (cannon, 11, 11, true),
            (cannon, 8, 38, false),
            (cannon, 24, 30, true),
            (cannon, 25, 30, false),
            (cannon, 38, 30, false),
            (cannon, 39, 30, true),
            (forest, 60, 30, true),
            (forest, 8, 8, false),
            (train, 14, 50, true),
            (train, 15, 50, false),
            (train, 45, 50, true),
            (train, 20, 40, false),
            (spareRail, 10, 40, false),
            (built[2], 10, 40, true),
            (built[2], 11, 40, false),
        ];

        // A building does not block itself: the cannon at (10, 10) may go to (11, 11). Three cells
        // stay free at the map's edge and around a forest, so beside the one at 30 to 35 a cannon
        // fits at 24 and 39 but not at 25 or 38. The forest itself may stand at the edge. A train
        // fits exactly on the free rail at (14, 50), but not one cell beside it.
        Assert.All(cases, c => Assert.Equal(c.Fits, site.Map.IsCanFixed(c.Building, new CellPosition(c.X, c.Y))));
        // Train and rail share these cells, and the lookup must return the train.
        Assert.Same(train, site.At(11, 41));

        // The gun's start rail stays reserved while the gun is away.
        site.Map.UnregistBuilding(built[5]);
        Assert.False(site.Map.IsCanFixed(train, new CellPosition(20, 40)));
    }

    [Fact]
    public void TanksDeployOnlyAwayFromWhatTheyCanSee()
    {
        site.Build(
            site.Record(Cannon, 10, 10),
            site.Record(Cannon, 3, 50),
            site.Record(Mine, 40, 10),
            site.Record(BuildingTypeId.Forest, 30, 30),
            site.Record(Cannon, 25, 30)
        );
        var zone = site.Map.EntryPlane;
        // Nothing is open until writing is enabled and a step has run.
        Assert.DoesNotContain(true, zone.EntryPossibles);

        zone.WriteEnable = true;
        site.Game.Step();
        (int X, int Y, bool Open)[] cases =
        [
            (11, 11, false),
            (8, 8, false),
            (14, 14, false),
            (7, 10, true),
            (15, 10, true),
            (2, 50, true),
            (3, 49, false),
            (40, 10, true),
            (28, 30, true),
            (27, 30, false),
            (31, 31, false),
            (-1, 5, false),
        ];
        var tiles = zone.GetComponentInChildren<CellTiles>()!;
        // A cannon at 10 to 12 closes two more cells on each side, so 8 and 14 are closed, 7 and
        // 15 open. That ring does not reach into the outer margin, as at (2, 50), nor into the
        // strip beside a forest, as at (28, 30). The mine closes nothing, which would give it
        // away. The drawn tiles must agree with the rule.
        Assert.All(
            cases,
            c => Assert.Equal((c.Open, c.Open), (zone.IsEntryPosition(new(c.X, c.Y)), tiles.IsShown(new(c.X, c.Y))))
        );

        zone.Mode = EntryPlane.RandeMode.Fixed;
        // Index 70 is 1 * 66 + 4, the cell (4, 1). In fixed mode only this mask counts, so (7,
        // 10), open before, is now closed.
        site.Map.SetEntryPossible([.. Enumerable.Range(0, MapManager.CellCount).Select(idx => idx == 70)]);
        site.Game.Step();
        Assert.True(site.Map.IsEntryPosition(MapManager.GetPosition(new CellPosition(4, 1))));
        Assert.False(zone.IsEntryPosition(new(7, 10)));
    }

    [Fact]
    public void AForestIsClosedInByForestsAndTheEdgeOfTheMap()
    {
        var woods = site.Build(
            new[] { (0, 0), (6, 0), (0, 6) }.Select(at => site.Record(BuildingTypeId.Forest, at.Item1, at.Item2))
        );

        // The forest at (0, 0) has the map's edge on two sides and a forest on the other two. Each
        // of the others has an open side.
        Assert.Equal([true, false, false], woods.Select(MapHelper.IsSurroundForest));
    }

    [Fact]
    public void ANewModelLeavesTheGroundThatABuildingBlocksAsItWas()
    {
        var cannon = site.Build(site.Record(Cannon, 10, 10))[0];
        cannon.RawData = site.Record(Cannon, 10, 10, record => record.Level = 2);
        site.Game.WaitUntil(() => cannon.IsModelLoaded);
        // Scanned only after the new model has loaded, so that anything the model adds to the
        // blocked ground would be counted.
        site.Map.ScanPaths();

        var ground = PathFinder.Active!.Ground;
        // Three by three cells of the cannon make nine blocked nodes.
        Assert.Equal(
            9,
            Enumerable.Range(0, MapManager.CellCount).Count(node => ground.TagOf(node) != MapHelper.GroundPathGraphTag)
        );
    }

    [Fact]
    public void ALayoutFileBringsBackTheBaseAndItsDeployMask()
    {
        var folder = Directory.CreateTempSubdirectory();
        var file = Path.Combine(folder.FullName, "home.csv");
        // Noted before the extra cannon is begun. That one is still under construction and must
        // not come back with the layout.
        var before = Places(site.Build(MapSite.OwnBase.ListData));
        site.Map.CreateBuilding(site.Master(Cannon), new CellPosition(5, 5), construct: true);

        MapManager.CSVExport(file);
        // Both added lines, the comment and the wall at 70, must be passed over on import.
        File.AppendAllText(file, "@ a comment\nWallFacility,123456789012,70,1,1,1\n");
        File.WriteAllText($"{file}_sorties", "0,1,1\n");
        MapManager.CSVImport(file, embed: false);
        folder.Delete(recursive: true);
        // The file no longer exists at this point. The second import must leave the base and the
        // mask as the first one made them.
        MapManager.CSVImport(file, embed: false);

        Assert.Equal(before, Places(site.Map.BuildingList));
        // The mask row 0,1,1 opens the cells with index 1 and 2.
        Assert.Equal(
            [1, 2],
            site.Map.EntryPlane.EntryPossibles.Index().Where(cell => cell.Item).Select(cell => cell.Index)
        );

        // Sorted pairs of id and cell, because an import may bring the buildings back in another
        // order.
        static (long, int)[] Places(IEnumerable<Building> buildings) =>
            [.. buildings.Select(building => (building.Data.UserBuildingId, building.LayoutPosition.Idx)).Order()];
    }
}

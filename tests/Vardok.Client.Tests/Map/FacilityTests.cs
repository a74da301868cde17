/*
 * Covers facilities at rest: how tanks are shared among hangars, which parameter rows a building
 * lists, how walls limit a gun's range display and how a model holder loads. The tests work on a
 * MapSite without a battle. They build records with changed values and compare the result by
 * position, since site.Build keeps the order of its records.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests;

public sealed class FacilityTests : IDisposable
{
    private readonly MapSite site = new();

    public void Dispose() => site.Dispose();

    /// <summary>
    /// Ten tanks over three hangars go in portions of 10 / 3 rounded up: 4, 4 and the remaining 2.
    /// A hangar with too little room passes its surplus on, so 25 over 20 and 10 gives 15 and 10.
    /// Tanks beyond the whole room are left out.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 30, 30 }, 10, new[] { 4, 4, 2 })]
    [InlineData(new[] { 20, 10 }, 25, new[] { 15, 10 })]
    [InlineData(new[] { 5, 0, 5 }, 30, new[] { 5, 0, 5 })]
    public void TanksAreSpreadEvenlyOverTheHangars(int[] capacities, int total, int[] shares)
    {
        var hangars = site.Build(
            capacities.Select(
                (room, i) => site.Record(Hangar, 10 + 6 * i, 10, record => record.VardokMaxStorage = room)
            )
        );

        site.Map.UpdateVardokStorageValues(total, inanim: true);
        site.Game.Pass(2);

        Assert.Equal(shares, hangars.Select(hangar => site.Map.CacheHangarVardokStorages[hangar.Data.UserBuildingId]));
        // The fill shown is counted against 100 tanks, not against the hangar's room: 4 tanks in a
        // hangar for 30 show 0.04.
        Assert.Equal(shares.Select(share => share / 100f), hangars.Select(MapSite.Fill));
    }

    [Fact]
    public void ParameterRowsFollowTheKindAndPairWithTheNextLevel()
    {
        var built = site.Build(
            site.Record(Mine, 10, 10, record => (record.BrastRange, record.Palsy) = (150, 2500)),
            site.Record(FreightTrain, 20, 10),
            site.Record(GoldProduction, 30, 10),
            site.Record(DefenseBase, 40, 10),
            site.Record(AntiaircraftGun, 50, 10),
            site.Record(Rock, 10, 20)
        );
        // Each line belongs to the building at the same place above, and the numbers become names
        // such as Facilityparam010. Keep both lists equally long, because Zip silently drops what
        // has no partner.
        int[][] names =
        [
            [10, 14, 18, 3],
            [48, 49, 50, 9, 3],
            [4, 6, 3],
            [58, 24, 3],
            [10, 38, 3],
            [],
        ];

        foreach (var (building, expected) in built.Zip(names))
        {
            // New lists for each building, so rows of the one before cannot be counted again. The
            // rock expects no rows and gets no next level.
            List<BuildingBehaviour.Parameter> rows = [],
                next = [];
            MapHelper.GetParameter(
                ref rows,
                ref next,
                building,
                expected.Length > 0 ? site.Master(building.Data.BuildingTypeId, 2) : null
            );

            Assert.Equal(expected.Select(number => $"Facilityparam{number:000}"), rows.Select(row => row.Name));
            Assert.Equal(rows.Count, next.Count);
            // The stored values are scaled for display: a blast range of 150 reads 1.5 and a hold
            // of 2500 reads 2.5.
            if (building is MineFacility)
                Assert.Equal([1.5f, 2.5f], rows[1..3].Select(row => row.Value));
            // The next level must be at least 1 better and still stay below the maximum, so that
            // the bar leaves room.
            if (building is ProductionFacility)
                Assert.All(
                    rows.Zip(next),
                    row => Assert.InRange(row.Second.Value, row.First.Value + 1, row.First.MaxValue - 1)
                );
        }
    }

    [Fact]
    public void AWallCutsTheFanOfAGunThatFiresStraightButNotOfOneThatLobs()
    {
        var built = site.Build(
            site.Record(AntitankGun, 10, 10, record => record.BulletType = BulletType.Direct),
            site.Record(Wall, 11, 15),
            site.Record(Cannon, 40, 10, record => record.BulletType = BulletType.HighAngle),
            site.Record(Wall, 41, 15)
        );
        var (straight, lobbing) = ((DefenseFacility)built[0], (DefenseFacility)built[2]);

        // The wall begins at row 15, and 3.5 cells before that is 11.5, the middle of a gun three
        // cells deep at row 10. Only the direction 0 is cut; at 90 nothing stands in the way.
        Assert.Equal(3.5f * MapManager.CellSize, RangeOf(straight).GetRange(0), 0.01f);
        Assert.Equal(straight.Range, RangeOf(straight).GetRange(90));
        Assert.Equal(lobbing.Range, RangeOf(lobbing).GetRange(0));

        // Makes a new range display on each call. Setup has to come after the walls are built,
        // because it is what measures them.
        static AttackRange RangeOf(DefenseFacility gun)
        {
            var range = AttackRange.Build().CloneObject(gun.Transform);
            range.Setup(gun);
            return range;
        }
    }

    [Fact]
    public void AModelHolderShowsOnlyTheModelLastAskedFor()
    {
        var holder = new ModelObject(site.Map.Transform);
        List<string> created = [];
        holder.OnCreatedModel = _ => created.Add(holder.AssetName);
        var (first, second) = (
            PathHelper.BuildingModelPath(site.Master(Cannon)),
            PathHelper.BuildingModelPath(site.Master(Mine))
        );

        // The second request comes before time has passed for the first to load, so the first
        // model must never be reported as created.
        holder.CreateModel(first);
        holder.CreateModel(second);
        site.Game.Pass(1);
        // Asking again for the model already on show creates nothing. Only after DestroyModel does
        // the same request build it anew, which makes two entries in all.
        holder.CreateModel(second);
        Assert.True(holder.IsModelLoaded);
        holder.DestroyModel();
        holder.CreateModel(second);
        site.Game.Pass(1);

        Assert.Equal([second, second], created);
    }
}

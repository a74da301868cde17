/*
 * Drives trains over a small track and checks their timing, their return home, their spacing and
 * the tunnel of the trade field. Lay builds the track with its trains, and Drive sends one train
 * to a cell and counts the frames until it is idle. The wandering test lets the trains choose
 * their own ways and checks them after each step, while the tunnel test builds its own short line.
 * All of them work on the site that the class creates for each test.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests;

public sealed class RailwayTests : IDisposable
{
    /// <summary>A line with a curve at one end and a branch in the middle.</summary>
    private static readonly (int X, int Y)[] Track =
    [
        (10, 10),
        (14, 10),
        (18, 10),
        (22, 10),
        (26, 10),
        (26, 14),
        (18, 14),
        (18, 18),
    ];

    private readonly MapSite site = new();

    public void Dispose() => site.Dispose();

    [Fact]
    public void ATrainDrivesARailASecondAndBacksOutOfAJunctionToTakeItsBranch()
    {
        var train = Lay(site.Record(FreightTrain, 10, 10))[0];
        // The wandering test leaves the facility enabled and its trains travel unasked; here it is
        // off, so that only the routes Drive requests are timed.
        train.Facility.Enabled = false;
        train.ResetOriginalPosition();

        // Two rails in about 60 steps, so 30 steps for one rail.
        Assert.InRange(Drive(train, 18, 10), 60, 63);
        var wasForward = train.Forward;
        // The goal is only two rails up the branch, at (18, 14) and (18, 18), yet the trip takes
        // the time of four: the train cannot turn straight into the branch and spends two more on
        // backing out and returning.
        Assert.InRange(Drive(train, 18, 18), 120, 123);

        Assert.Equal(new CellPosition(18, 18), train.Facility.LayoutPosition);
        Assert.Equal(wasForward, train.Forward);
        // Compared as a difference of angles, so 359.5 degrees counts as half a degree from 0.
        Assert.Equal(0, Maths.DeltaAngle(train.Rotation.EulerAngles.Y, 0), 1f);

        // The record holds the cell the train drove to; removing the view must put its home cell
        // back.
        site.Game.Run(train.OnViewWillRemove());
        Assert.Equal((10, 10), (train.Facility.Data.PlaceX, train.Facility.Data.PlaceY));
    }

    /// <summary>Collecting from a train on a trip sets it up again from its record, which holds the cell it drove to.</summary>
    [Fact]
    public void ATrainSetUpAgainOnATripStillGoesBackToItsOwnCellOrToOneTheRecordMovesItTo()
    {
        var train = Lay(site.Record(FreightTrain, 10, 10))[0];
        train.Facility.Enabled = false;
        train.ResetOriginalPosition();
        Drive(train, 18, 10);
        // The record says (18, 10) at this moment, but that is where the trip led, so the home
        // cell must stay (10, 10).
        train.Facility.RawData = train.Facility.Data;
        site.Game.Run(train.OnViewWillRemove());
        Assert.Equal((10, 10), (train.Facility.Data.PlaceX, train.Facility.Data.PlaceY));

        Drive(train, 18, 10);
        // Now the record names a cell other than the one the train drove to. That counts as a real
        // move, and (26, 10) becomes the home cell.
        train.Facility.Data.PlaceX = 26;
        train.Facility.RawData = train.Facility.Data;
        site.Game.Run(train.OnViewWillRemove());
        Assert.Equal((26, 10), (train.Facility.Data.PlaceX, train.Facility.Data.PlaceY));
    }

    [Fact]
    public void WanderingTrainsStayOnTheTrackAndNeverJumpOrShareARail()
    {
        var trains = Lay(site.Record(FreightTrain, 10, 10), site.Record(RailwayGun, 26, 14));
        var cars = trains.SelectMany(train => train.trailers).Select(car => car.body).ToArray();
        var rails = site.Map.BuildingList.OfType<RailFacility>().ToArray();
        HashSet<CellPosition> visited = [];

        for (var step = 0; step < 6000; step++)
        {
            // Copied at once, before the step. A lazy query would read the positions after the
            // step and find every distance zero.
            var before = Array.ConvertAll(cars, car => car.Position);
            // Cancels routes in mid-course. As 97 is odd, the trains take turns: step 0 hits the
            // first, 97 the second, 194 the first again.
            if (step % 97 == 0)
                trains[step % 2].CancelRoute();
            site.Game.Step();

            Assert.All(
                cars.Zip(before),
                car =>
                    Assert.True(
                        Vector3.Distance(car.First.Position, car.Second) < 0.3f,
                        $"A car jumped in step {step}."
                    )
            );
            // Each car must be near the centre of some rail, which catches one that cuts a corner
            // or leaves the line.
            Assert.All(
                cars,
                car => Assert.Contains(rails, rail => Vector3.Distance(rail.Transform.Position, car.Position) < 0.55f)
            );
            Assert.NotEqual(trains[0].Facility.LayoutPosition, trains[1].Facility.LayoutPosition);
            visited.UnionWith(trains.Select(train => train.Facility.LayoutPosition));
        }

        // Between them the trains must have reached all eight cells, so the checks above also
        // covered the curve and the branch.
        Assert.Equal(Track.Length, visited.Count);
    }

    [Fact]
    public void TheTunnelLightsUpWhileTheTrainsTrackLeadsToIt()
    {
        // The indexes below follow this order: 0 is the trade field and 3 the loose rail, which at
        // first lies away from the line.
        var built = site.Build(
            site.Record(TradeField, 63, 31),
            site.Record(Rail, 55, 31),
            site.Record(FreightTrain, 55, 31),
            site.Record(Rail, 30, 30)
        );
        var tradeField = (TradeFieldFacility)built[0];
        tradeField.UpdateTradeEffect();
        Assert.False(tradeField.IsTrade);

        site.Lift(built[3]);
        // Cell 59 closes the gap between the train's rail at 55 and the trade field at 63.
        site.PutDown(built[3], 59, 31);
        tradeField.UpdateTradeEffect();
        site.Game.WaitFor("MapLabel002");
        // The label is only a passing notice, while the effect must last as long as the
        // connection.
        site.Game.Pass(3);
        Assert.Equal(["TunnelEffect"], Effects());
        Assert.False(site.Game.Sees("MapLabel002"));

        // Brings the train back to its own cell before a rail it may have driven onto is removed.
        site.Map.RailwayManager.ResetOriginalPosition();
        site.Map.RemoveBuilding(built[3]);
        tradeField.UpdateTradeEffect();
        site.Game.Step();
        Assert.Empty(Effects());

        IEnumerable<string> Effects() => tradeField.Transform.Children.Select(child => child.SceneObject.Name);
    }

    /// <summary>
    /// Puts the rails before the trains in the list, so the track is laid first, and returns the
    /// trains in the railway manager's order.
    /// </summary>
    private RailwayBehaviour[] Lay(params UserBuildingStruct[] trains)
    {
        site.Build([.. Track.Select(at => site.Record(Rail, at.X, at.Y)), .. trains]);
        return [.. site.Map.RailwayManager.Railways];
    }

    /// <summary>Gives the steps that the way took.</summary>
    private int Drive(RailwayBehaviour train, int x, int y)
    {
        var start = FrameUpdateService.Instance.FrameCount;
        // The goal is the position of the building at that cell, so one has to stand there.
        train.RequestRoute(site.At(x, y).Transform.Position);
        site.Game.WaitUntil(() => train.IsIdle);
        return FrameUpdateService.Instance.FrameCount - start;
    }
}

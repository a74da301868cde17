/*
 * Checks how walls, gates and rails adapt to their neighbours and how their meshes are merged into
 * groups. Tests build a few pieces on a MapSite, move them with Lift and PutDown, and then count
 * joints, triangles or meshes, or read the model's name and turn. Counting drawn triangles over
 * the whole map catches geometry left behind or drawn twice by the merging.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests;

public sealed class LinkTests : IDisposable
{
    private readonly MapSite site = new();

    /// <summary>What is on show of the buildings, merged or not.</summary>
    private int DrawnTriangles =>
        site.Map.GetComponentsInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);

    public void Dispose() => site.Dispose();

    [Fact]
    public void JointsFollowAWallOutOfItsLineAndBackAndGoWithIt()
    {
        var walls = site.Build(
            site.Record(Wall, 10, 10),
            site.Record(Wall, 11, 10),
            site.Record(Wall, 12, 10),
            site.Record(Wall, 13, 11)
        );
        var whole = DrawnTriangles;
        // A joint belongs to the wall with the higher x or y, so the first wall has none. The
        // fourth touches the third only at a corner and is not joined.
        Assert.Equal([0, 1, 1, 0], walls.Select(Joints));

        site.Lift(walls[1]);
        // Lifting the middle wall also removes the joint that its right neighbour carries.
        Assert.Equal([0, 0, 0, 0], walls.Select(Joints));
        site.PutDown(walls[1], 12, 11);
        // At (12, 11) the moved wall carries the joint down to (12, 10), while the one to its
        // right, at (13, 11), carries the joint between those two.
        Assert.Equal([0, 1, 0, 1], walls.Select(Joints));
        site.Lift(walls[1]);
        site.PutDown(walls[1], 11, 10);
        Assert.Equal([0, 1, 1, 0], walls.Select(Joints));
        Assert.Equal(whole, DrawnTriangles);

        site.Map.RemoveBuilding(walls[1]);
        site.Game.Step(3);
        Assert.All(site.Map.BuildingList.Cast<WallFacility>(), wall => Assert.Empty(wall.Link.Neighbours));
        // Three walls with one post each are left, so any forgotten joint would raise the sum.
        Assert.Equal(3 * walls[0].MeshRenderers.Sum(post => post.Mesh!.TriangleCount), DrawnTriangles);

        // One child of a wall is not a joint, hence the 1 taken off.
        static int Joints(Building wall) => wall.Transform.ChildCount - 1;
    }

    [Fact]
    public void AGateTurnsWithItsLineAndJoinsNoOtherGate()
    {
        var built = site.Build(
            site.Record(Gate, 10, 10),
            site.Record(Wall, 10, 9),
            site.Record(Wall, 20, 20),
            site.Record(Gate, 11, 10)
        );
        var gate = (GateFacility)built[0];
        Assert.Equal(0, Yaw(gate));

        site.Lift(built[2]);
        site.PutDown(built[2], 10, 11);

        // With a wall on both sides along y the gate turns by 90 degrees. The gate beside it at
        // (11, 10) is not among the neighbours, although it touches.
        Assert.Equal(90, Yaw(gate));
        Assert.Equal([built[2], built[1]], gate.Link.Neighbours.Select(link => link.Building));
    }

    /// <summary>
    /// Rails four cells apart are neighbours. The expected model follows from their number and
    /// place: "01" alone, "02" one, "03" two in line, "04" a corner, "05" three, "06" all four. The
    /// rail at (14, 14) has four, the one at (40, 40) none.
    /// </summary>
    [Fact]
    public void EachRailTakesTheShapeAndTurnOfItsNeighbours()
    {
        (int X, int Y, string Model, int Yaw)[] rails =
        [
            (10, 10, "04", 90),
            (14, 10, "05", 0),
            (18, 10, "05", 0),
            (22, 10, "03", 0),
            (26, 10, "02", 180),
            (10, 14, "05", 90),
            (14, 14, "06", 0),
            (18, 14, "04", 270),
            (10, 18, "04", 180),
            (14, 18, "04", 270),
            (40, 40, "01", 0),
        ];

        var built = site.Build(rails.Select(rail => site.Record(Rail, rail.X, rail.Y)));

        Assert.Equal(
            rails.Select(rail => (rail.Model, rail.Yaw)),
            built.Select(rail => (Path.GetFileName(rail.Model.AssetName)[..2], Yaw(rail)))
        );
    }

    [Fact]
    public void ChunksHoldAHundredMeshesAndFillTheirGapsFirst()
    {
        // The walls stand two cells apart, so no joints arise and each wall adds just one mesh.
        var walls = site.Build(Enumerable.Range(0, 250).Select(i => site.Record(Wall, 4 + i % 25 * 2, 4 + i / 25 * 2)));
        Assert.Equal([100, 100, 50], Sizes());

        Array.ForEach(walls[..30], site.Map.Separate);
        Array.ForEach(walls[^10..], site.Map.Separate);
        Array.ForEach(walls[^10..], site.Map.Combine);
        // Separating leaves 70, 100 and 40. The ten combined again go into the first group with
        // room, which makes 80, and not back to the last.
        Assert.Equal([80, 100, 40], Sizes());

        IEnumerable<int> Sizes() => site.Map.MeshCombineder.Groups.Select(group => group.Combines.Count);
    }

    /// <summary>
    /// The remainder turns an angle rounded up to 360 into 0.
    /// </summary>
    private static int Yaw(Building building) => Maths.RoundToInt(building.Model.CachedTransform.EulerAngles.Y) % 360;
}

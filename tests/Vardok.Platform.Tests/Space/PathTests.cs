/*
 * Compares the path finder's floods over a 12 by 12 grid with slow, simple searches written here.
 * A test places areas that change tags and penalties, calls Scan, starts a flood and then calls
 * Step, after which ways can be traced from any point. Relax gives the cheapest costs and
 * NextByQueue the exact way among equally cheap ones, both built on the price rule in Cost.
 * Separate tests pin down when a flood's result is fixed and how paths over hand-placed points
 * behave.
 */
using System.Numerics;
using CsCheck;

namespace Vardok.Platform.Tests;

public sealed class PathTests : HostTest
{
    private const int Side = 12;

    private readonly PathFinder finder;
    private readonly PathRequester requester;

    public PathTests()
    {
        finder = Spawn().AddComponent<PathFinder>(f => (f.GridSide, f.NodeSize) = (Side, 1));
        // A node's tag is the index into these costs, so the tests use tags 0 to 2 and no higher.
        requester = Spawn().AddComponent<PathRequester>(r => r.TagCosts = [0, 5000, 30000]);
    }

    private GridGraph Ground => finder.Ground;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TracedWaysAreAsCheapAsRepeatedRelaxationFinds(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 25; i++)
            AddArea(
                Ground.PositionOf(random.Next(Side * Side)),
                random.Next(1, 3) - 0.5f,
                random.Next(3),
                random.Next(3) * 700
            );
        finder.Scan();
        // The goal is a random node among the plain ones, because MinBy draws a fresh random key
        // for each.
        var goal = Enumerable.Range(0, Side * Side).Where(node => Ground.TagOf(node) == 0).MinBy(_ => random.Next());
        var flood = requester.StartFlood(Ground.PositionOf(goal), _ => { });
        finder.Step();

        var nodes = Enumerable.Range(0, Side * Side).ToArray();
        var best = Relax(goal);

        Assert.All(
            nodes,
            start =>
            {
                var way = flood.Trace(Ground.PositionOf(start)).Waypoints!.ConvertAll(Ground.NodeAt);
                Assert.Equal((start, goal), (way[0], way[^1]));
                // Costs are summed over pairs of successive nodes, so the start's own tag and
                // penalty are not paid while the goal's are.
                Assert.Equal(best[start], way.Zip(way.Skip(1), Cost).Sum());
            }
        );
    }

    /// <summary>Signed penalties and tags at random; a point off the map starts from the nearest node.</summary>
    [Fact]
    public void FloodsOnRandomGroundAreAsCheapAsRelaxation() =>
        Gen.Select(
                Gen.Select(Gen.Int[0, Side * Side - 1], Gen.Float[0.3f, 2], Gen.Int[0, 2], Gen.Int[-1500, 1500]).Array[
                    1,
                    20
                ],
                Gen.Int[0, Side * Side - 1],
                Gen.Select(Gen.Float[-20, 20], Gen.Float[-20, 20]).Array[1, 8]
            )
            .Sample(
                (areas, goalSeed, starts) =>
                {
                    // The samples share one scene, so areas left by the previous one must go
                    // before new ones are added. The roots are listed first so that destroying
                    // them does not disturb the enumeration.
                    Scenes
                        .Active.Roots.Where(root => root.GetComponent<PathArea>() != null)
                        .ToList()
                        .ForEach(root => root.DestroyNow());
                    foreach (var (node, halfSize, tag, penalty) in areas)
                        AddArea(Ground.PositionOf(node), halfSize, tag, penalty);
                    finder.Scan();
                    var plain = Enumerable.Range(0, Side * Side).Where(node => Ground.TagOf(node) == 0).ToArray();
                    // Areas may cover the whole map with other tags; such a sample has no plain
                    // goal to offer and passes unchecked.
                    if (plain.Length == 0)
                        return;
                    // The remainder turns any seed into a valid index, for example 100 with 30
                    // plain nodes into 10.
                    var goal = plain[goalSeed % plain.Length];
                    var flood = requester.StartFlood(Ground.PositionOf(goal), _ => { });
                    finder.Step();

                    var best = Relax(goal);
                    var following = NextByQueue(goal);
                    foreach (var (x, z) in starts)
                    {
                        var point = new Vector3(x, 0, z);
                        var way = flood.Trace(point).Waypoints!;
                        var nodes = way.ConvertAll(Ground.NodeAt);
                        Assert.Equal((Ground.NodeAt(point), goal), (nodes[0], nodes[^1]));
                        Assert.All(way, waypoint => Assert.Equal(0, waypoint.Y));
                        Assert.All(
                            nodes.Zip(nodes.Skip(1)),
                            step => Assert.True(AreNeighbours(step.First, step.Second))
                        );
                        Assert.Equal(best[nodes[0]], nodes.Zip(nodes.Skip(1), Cost).Sum());

                        // Replays depend on which of several equally cheap ways is taken.
                        Assert.Equal(WayAlong(following, nodes[0]), nodes);
                    }
                },
                iter: 60,
                threads: 1
            );

    [Fact]
    public void TheWayToABuildingDoesNotGoRoundToItsThinnestSide()
    {
        // Node centres at -1.5, -0.5, 0.5 and 1.5 lie within the half size of 2. Going straight in
        // passes three of them and coming from the far side only two, so adding up tag costs alone
        // would favour the detour, 60000 against 90000. The way is still expected to keep to x =
        // 0.5.
        AddArea(Vector3.Zero, 2, 2, 0);
        finder.Scan();
        var flood = requester.StartFlood(new Vector3(0.5f, 0, 0.5f), _ => { });
        finder.Step();
        Assert.All(flood.Trace(new Vector3(0.5f, 0, -5.5f)).Waypoints!, point => Assert.Equal(0.5f, point.X));
    }

    [Fact]
    public void AFloodFinishesInTheNextStepAndIsFrozenThen()
    {
        var finished = 0;
        // The point at x = 99 is off the map, so the flood has to start from the nearest node on
        // its edge.
        var flood = requester.StartFlood(new Vector3(99, 0, 0.5f), _ => finished++);
        Assert.False(flood.IsFinished);
        finder.Step();
        // Apply changes the ground without a new scan. The first flood is already finished and
        // must still lead through this node, while the later one must avoid it.
        AddArea(new Vector3(0.5f, 0, 0.5f), 0.1f, 2, 0).Apply();
        var later = requester.StartFlood(flood.StartPoint, _ => finished++);
        finder.Step();

        var start = new Vector3(-3.5f, 0, 0.5f);
        Assert.Equal(2, finished);
        Assert.Contains(new Vector3(0.5f, 0, 0.5f), flood.Trace(start).Waypoints!);
        Assert.DoesNotContain(new Vector3(0.5f, 0, 0.5f), later.Trace(start).Waypoints!);
    }

    [Fact]
    public void APointPathEndsAtTheReachableNodeNearestTheGoalAndAlwaysCallsBack()
    {
        var ways = new List<string>();
        // Without a root there are no points to walk, yet the callback still has to come, with an
        // empty way.
        Request();
        finder.Points.Root = Spawn().Transform;
        // Neighbours a to b and b to c are 1 apart, while c to "apart" is 1.41 and is not linked.
        // The way therefore ends at c, the reachable point nearest to the goal.
        foreach (var (name, x, z) in new[] { ("a", 0, 0), ("b", 1, 0), ("c", 1, 1), ("apart", 2, 2) })
            new SceneObject(name, finder.Points.Root).Transform.Position = new Vector3(x + 0.125f, 0, z);
        finder.Scan();
        Request();
        Assert.Equal(["", "a b c"], ways);

        void Request()
        {
            requester.StartPointPath(Vector3.Zero, new Vector3(2, 0, 2), way => ways.Add(string.Join(' ', way)));
            finder.Step();
        }
    }

    /// <summary>The cheapest cost from every node to the goal, by relaxing every step until nothing changes.</summary>
    private long[] Relax(int goal)
    {
        var nodes = Enumerable.Range(0, Side * Side).ToArray();
        // Half the largest value stands for unreached, so adding a step's cost to it cannot
        // overflow.
        var best = Array.ConvertAll(nodes, node => node == goal ? 0 : long.MaxValue / 2);
        for (var changed = true; changed; )
        {
            changed = false;
            foreach (var from in nodes)
            {
                // Steps never cost less than 1000, so the goal keeps its 0 and the values only
                // fall, which lets the loop end.
                var cheapest = nodes.Where(to => AreNeighbours(from, to)).Min(to => best[to] + Cost(from, to));
                if (cheapest < best[from])
                    (best[from], changed) = (cheapest, true);
            }
        }
        return best;
    }

    /// <summary>
    /// Every node's next one towards the goal, from a plain priority queue that settles the nearest node first and, of
    /// equally near ones, the lowest; the first node to offer a node its cheapest way keeps it.
    /// </summary>
    private int[] NextByQueue(int goal)
    {
        var distances = Enumerable.Repeat(long.MaxValue, Side * Side).ToArray();
        var next = new int[Side * Side];
        var queue = new PriorityQueue<int, (long, int)>();
        (distances[goal], next[goal]) = (0, goal);
        queue.Enqueue(goal, (0, goal));
        while (queue.TryDequeue(out var node, out var priority))
        {
            // A node is queued again whenever its distance improves; entries with an outdated
            // distance are skipped here.
            if (priority.Item1 != distances[node])
                continue;
            foreach (var from in Enumerable.Range(0, Side * Side).Where(from => AreNeighbours(from, node)))
            {
                var distance = distances[node] + Cost(from, node);
                // An equal offer is turned down too, which is what lets the first node to offer
                // the cheapest way keep it.
                if (distance >= distances[from])
                    continue;
                (distances[from], next[from]) = (distance, node);
                queue.Enqueue(from, (distance, from));
            }
        }
        return next;
    }

    private static List<int> WayAlong(int[] next, int start)
    {
        List<int> way = [start];
        // The goal is its own next node, and that ends the walk.
        while (next[way[^1]] != way[^1])
            way.Add(next[way[^1]]);
        return way;
    }

    /// <summary>
    /// Comparing columns and rows separately keeps nodes 11 and 12 apart: their numbers adjoin, but
    /// they lie at opposite ends of two rows.
    /// </summary>
    private static bool AreNeighbours(int a, int b) =>
        a != b && Math.Abs(a % Side - b % Side) <= 1 && Math.Abs(a / Side - b / Side) <= 1;

    /// <summary>
    /// The area has no effect on the ground until the caller runs Scan or calls Apply on the
    /// returned area.
    /// </summary>
    private static PathArea AddArea(Vector3 at, float halfSize, int tag, int penalty)
    {
        var area = Spawn().AddComponent<PathArea>(a => (a.Tag, a.PenaltyDelta) = (tag, penalty));
        area.Transform.Position = at;
        area.ScalePoints(halfSize);
        return area;
    }

    /// <summary>
    /// A diagonal step also pays for the dearer of the two nodes it squeezes between. From 0 to 13
    /// those are 12 and 1; if one has tag 1, the step costs 1414 + 5000 before the target's own
    /// charges. Negative penalties count as zero.
    /// </summary>
    private long Cost(int from, int to)
    {
        var straight = from % Side == to % Side || from / Side == to / Side;
        var corners = Math.Max(TagCost(from % Side + to / Side * Side), TagCost(to % Side + from / Side * Side));
        return (straight ? 1000 : 1414 + corners) + Math.Max(0, Ground.PenaltyOf(to)) + TagCost(to);
    }

    private int TagCost(int node) => requester.TagCosts[Ground.TagOf(node)];
}

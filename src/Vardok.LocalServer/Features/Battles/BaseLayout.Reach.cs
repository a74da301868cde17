namespace Vardok.LocalServer;

/// <summary>How far a unit has to drive before a building is within its reach.</summary>
internal sealed partial class BaseLayout
{
    /// <summary>The most that a tank's body reaches beyond its middle, in cells, for what sets off a mine.</summary>
    private const double TankBody = 1.5;

    /// <summary>How far, in cells, a unit tapped in beside the others is pushed out of their crowd as it lands, which
    /// can take it off the deploy zone's edge.</summary>
    private const double CrowdPush = 1;

    /// <summary>The middles of the rails, near which a train's middle can be.</summary>
    private readonly List<(double X, double Y)> rails;

    /// <summary>How far from a rail's middle a train's middle can be while it rides that rail.</summary>
    private readonly double railSpread;

    private readonly Lazy<Zone> zone;
    private Enclosures? enclosures;
    private readonly Dictionary<(int, int, int, int), Blasted[]> blasted = [];
    private Dictionary<FinishCheck.Target, int>? indexes;
    private (double X, double Y)[][]? middles;
    private List<((double X, double Y) Point, int Struck)>?[]? strikes;
    private readonly List<((double X, double Y) Point, int Struck)> nearby = [];

    /// <summary>The buildings that can be struck, which are those with hit points.</summary>
    public IReadOnlyList<FinishCheck.Target> Standing => buildings;

    public int IndexOf(FinishCheck.Target building) =>
        (indexes ??= buildings.Select((target, index) => (target, index)).ToDictionary()).GetValueOrDefault(
            building,
            -1
        );

    /// <summary>Where the middle of the building can stand: where it was placed, and a train's on any rail, along
    /// which it drives in battle.</summary>
    public (double X, double Y)[] Middles(int index) =>
        (
            middles ??= [
                .. buildings.Select(building =>
                    (IsTrain(building) ? [Centre(building), .. rails] : new[] { Centre(building) })
                ),
            ]
        )[index];

    /// <summary>How far from one of its middles a building's own middle can be: a train's rides on between the
    /// middles of two rails.</summary>
    public double Spread(int index) => IsTrain(buildings[index]) ? railSpread : 0;

    /// <summary>How far from a point where a shell strikes the train that it is aimed at can stand: it rides on
    /// between the middles of two rails, so a unit may fire at it from that much further off; none without rails.</summary>
    public double StrikeSpread => railSpread;

    /// <summary>From a point to the nearest point of the building's body, wherever it can stand.</summary>
    public double BodyDistance(int index, (double X, double Y) point)
    {
        var building = buildings[index];
        if (!IsTrain(building))
            return Distance(building, point.X, point.Y);
        var reach = HalfDiagonal(building) + railSpread;
        return Middles(index).Min(middle => Math.Max(0, Apart(middle, point) - reach));
    }

    /// <summary>From the nearest point at which a unit can land; nothing within the deploy zone or a push off it.</summary>
    public double FromZone((double X, double Y) point) => Math.Max(0, zone.Value.Distance(point) - CrowdPush);

    /// <summary>The point itself when a unit can land there, within the deploy zone or a push off its edge; else
    /// the point a push off the zone's nearest point towards it.</summary>
    public (double X, double Y) IntoZone((double X, double Y) point)
    {
        var nearest = zone.Value.Nearest(point);
        var apart = Apart(point, nearest);
        if (apart <= CrowdPush)
            return point;
        var share = CrowdPush / apart;
        return (nearest.X + (point.X - nearest.X) * share, nearest.Y + (point.Y - nearest.Y) * share);
    }

    /// <summary>The stretch of ground, walled off from the others, that holds a unit landed at the point: where a push
    /// has put it on a wall or off the map, that of the deploy zone's nearest point.</summary>
    public int EnclosureAt((double X, double Y) point)
    {
        enclosures ??= new Enclosures(buildings);
        var at = enclosures.At(point);
        if (at >= 0)
            return at;

        // The nearest point lies on the edge of a cell of the zone: a hair back from the point, it lies within it.
        var nearest = zone.Value.Nearest(point);
        var apart = Apart(point, nearest);
        return apart == 0
            ? at
            : enclosures.At(
                (nearest.X + (nearest.X - point.X) / apart * Hair, nearest.Y + (nearest.Y - point.Y) / apart * Hair)
            );
    }

    private const double Hair = 1e-6;

    /// <summary>At least how far the point lies from the enclosure, measured exactly where it is within so much.</summary>
    public double FromEnclosure(int enclosure, (double X, double Y) point, double within) =>
        (enclosures ??= new Enclosures(buildings)).Distance(enclosure, point, within);

    /// <summary>The walls and gates that close the enclosure in.</summary>
    public IReadOnlyList<FinishCheck.Target> WallsAround(int enclosure) =>
        (enclosures ??= new Enclosures(buildings)).WallsAround(enclosure);

    /// <summary>How far within a mine's middle an attacker's body sets it off, in cells.</summary>
    public static double MineTrigger(FinishCheck.Target mine) => mine.Master.BrastRange / BlastRangePerCell + TankBody;

    /// <summary>For each building, the points at which a shell of the tank can strike another building so that its
    /// blast reaches this one, with the rate that it takes there.</summary>
    public Blasted[] BlastedBy(VardokStruct tank)
    {
        var key = (tank.BrastRange, tank.BrastCoreRange, tank.BrastCoreDamageRate, tank.BrastDamageRate);
        if (blasted.TryGetValue(key, out var known))
            return known;
        var outer = tank.BrastRange / BlastRangePerCell;
        var core = tank.BrastCoreRange / BlastRangePerCell;
        var (coreRate, outRate) = (tank.BrastCoreDamageRate / RatePerUnit, tank.BrastDamageRate / RatePerUnit);
        var result = new Blasted[buildings.Count];
        for (var index = 0; index < buildings.Count; index++)
        {
            var (atCore, outside) = (new List<(double X, double Y)>(), new List<(double X, double Y)>());
            var receiving = Middles(index);
            var reach = outer + HalfDiagonal(buildings[index]) + Spread(index) + railSpread;
            HashSet<(double, double)>? seen = receiving.Length > 1 ? [] : null;
            foreach (var middle in outer > 0 ? receiving : [])
            {
                foreach (var (point, struck) in StrikesNear(middle, reach))
                {
                    // A body lies within half its diagonal of one of its middles.
                    if (struck == index || Apart(middle, point) > reach || seen?.Add(point) == false)
                        continue;
                    // A train struck bursts where it rides, near a rail's middle.
                    if (BodyDistance(index, point) > outer + Spread(struck))
                        continue;
                    var nearCore = false;
                    foreach (var other in receiving)
                        nearCore |= Apart(other, point) <= core + Spread(struck) + Spread(index);
                    (nearCore ? atCore : outside).Add(point);
                }
            }

            result[index] = new Blasted([.. atCore], coreRate, [.. outside], outRate);
        }

        return blasted[key] = result;
    }

    /// <summary>The points at which a shell can strike a building, with the building, that lie near the point.</summary>
    private List<((double X, double Y) Point, int Struck)> StrikesNear((double X, double Y) near, double within)
    {
        if (strikes is null)
        {
            strikes = new List<((double X, double Y) Point, int Struck)>?[DeployZone.Width * DeployZone.Height];
            for (var index = 0; index < buildings.Count; index++)
            {
                foreach (var point in Middles(index))
                {
                    var (x, y) = Bucket(point);
                    (strikes[x + DeployZone.Width * y] ??= []).Add((point, index));
                }
            }
        }

        var (left, bottom) = Bucket((near.X - within, near.Y - within));
        var (right, top) = Bucket((near.X + within, near.Y + within));
        nearby.Clear();
        for (var y = bottom; y <= top; y++)
        for (var x = left; x <= right; x++)
        {
            if (strikes[x + DeployZone.Width * y] is { } found)
                nearby.AddRange(found);
        }

        return nearby;
    }

    /// <summary>The cell of the point, or the map's nearest.</summary>
    private static (int X, int Y) Bucket((double X, double Y) point) =>
        (
            (int)Math.Floor(Math.Clamp(point.X, 0, DeployZone.Width - 1)),
            (int)Math.Floor(Math.Clamp(point.Y, 0, DeployZone.Height - 1))
        );

    public static double Apart((double X, double Y) a, (double X, double Y) b)
    {
        var (dx, dy) = (a.X - b.X, a.Y - b.Y);
        return Math.Sqrt(dx * dx + dy * dy);
    }

    private static bool IsTrain(FinishCheck.Target building) =>
        building.Master.RoleTypeId is BuildingRoleTypeId.FreightTrain or BuildingRoleTypeId.RailwayGun;

    public double HalfDiagonal(int index) => HalfDiagonal(buildings[index]);

    /// <summary>Half the diagonal of the building's footprint, which holds its cars however they lie.</summary>
    private static double HalfDiagonal(FinishCheck.Target building) =>
        Math.Sqrt(Math.Pow(Size(building.Master.SizeX), 2) + Math.Pow(Size(building.Master.SizeY), 2)) / 2;

    private static DeployZone.Site Site(FinishCheck.Target building) =>
        new(
            building.X,
            building.Y,
            building.Master.SizeX,
            building.Master.SizeY,
            DeployZone.RingOf(building.Master.RoleTypeId),
            // A train drives off its cell in battle; the rails under it close the ground around them anyway.
            building.Master.InvisibleType == BuildingInvisibleType.Stealth
                || IsTrain(building)
        );

    /// <summary>The points, struck at the core's rate and beyond it, whose blast reaches a building.</summary>
    public sealed record Blasted(
        (double X, double Y)[] AtCore,
        double CoreRate,
        (double X, double Y)[] Outside,
        double OutRate
    );

    /// <summary>The stretches of ground that standing walls and gates close off from each other, which no tank drives
    /// across before one of them falls. Two cells that touch at a corner count as joined.</summary>
    private sealed class Enclosures
    {
        private readonly int[] cells = new int[DeployZone.Width * DeployZone.Height];

        /// <summary>How much longer than the straight line a path of straight and diagonal steps can be.</summary>
        private const double OctileExcess = 1.0824;

        private readonly List<List<FinishCheck.Target>> walls = [];
        private readonly List<double[]?> fields = [];

        /// <summary>Each enclosure's cells beside a wall, one of which is nearest to any point beyond it.</summary>
        private readonly List<List<(int X, int Y)>> edges = [];

        private readonly List<Dictionary<(double, double), double>> distances = [];

        public Enclosures(List<FinishCheck.Target> buildings)
        {
            var wallAt = new Dictionary<int, FinishCheck.Target>();
            foreach (var wall in buildings.Where(building => building.IsWall))
            {
                for (var y = wall.Y; y < wall.Y + Size(wall.Master.SizeY); y++)
                for (var x = wall.X; x < wall.X + Size(wall.Master.SizeX); x++)
                {
                    if (DeployZone.IsOnMap(x, y))
                        wallAt[x + DeployZone.Width * y] = wall;
                }
            }

            Array.Fill(cells, -2);
            foreach (var index in wallAt.Keys)
                cells[index] = -1;
            for (var first = 0; first < cells.Length; first++)
            {
                if (cells[first] != -2)
                    continue;
                var (enclosure, around, edge) = (
                    walls.Count,
                    new HashSet<FinishCheck.Target>(),
                    new List<(int X, int Y)>()
                );
                cells[first] = enclosure;
                var queue = new Queue<int>([first]);
                while (queue.TryDequeue(out var index))
                {
                    var (x, y) = (index % DeployZone.Width, index / DeployZone.Width);
                    var besideWall = false;
                    for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var (nx, ny) = (x + dx, y + dy);
                        if (!DeployZone.IsOnMap(nx, ny))
                            continue;
                        var next = nx + DeployZone.Width * ny;
                        if (cells[next] == -1)
                            (besideWall, _) = (true, around.Add(wallAt[next]));
                        else if (cells[next] == -2)
                        {
                            cells[next] = enclosure;
                            queue.Enqueue(next);
                        }
                    }

                    if (besideWall)
                        edge.Add((x, y));
                }

                walls.Add([.. around.OrderBy(wall => wall.Id)]);
                fields.Add(null);
                edges.Add(edge);
                distances.Add([]);
            }
        }

        public int At((double X, double Y) point)
        {
            var (x, y) = ((int)Math.Floor(point.X), (int)Math.Floor(point.Y));
            return DeployZone.IsOnMap(x, y) ? Math.Max(-1, cells[x + DeployZone.Width * y]) : -1;
        }

        public IReadOnlyList<FinishCheck.Target> WallsAround(int enclosure) => walls[enclosure];

        /// <summary>At least how far the point lies from the enclosure's nearest cell: at once where even that is
        /// more than so much, else measured over the cells at the enclosure's edge.</summary>
        public double Distance(int enclosure, (double X, double Y) point, double within)
        {
            var least = Distance(enclosure, point);
            if (least > within || At(point) == enclosure)
                return least;
            if (!distances[enclosure].TryGetValue(point, out var apart))
            {
                apart = double.PositiveInfinity;
                foreach (var (x, y) in edges[enclosure])
                    apart = Math.Min(
                        apart,
                        Apart(point, (Math.Clamp(point.X, x, x + 1), Math.Clamp(point.Y, y, y + 1)))
                    );
                distances[enclosure][point] = apart;
            }

            return apart;
        }

        /// <summary>At least the distance from the point to the enclosure's nearest cell: the steps between the two
        /// cells' middles, straight and diagonal, are at most this much longer than the straight line, and a point
        /// lies within half a diagonal of its cell's middle.</summary>
        public double Distance(int enclosure, (double X, double Y) point)
        {
            if (At(point) == enclosure)
                return 0;
            var (x, y) = (
                Math.Clamp((int)Math.Floor(point.X), 0, DeployZone.Width - 1),
                Math.Clamp((int)Math.Floor(point.Y), 0, DeployZone.Height - 1)
            );
            var beyond = Apart(point, (Math.Clamp(point.X, x, x + 1), Math.Clamp(point.Y, y, y + 1)));
            var steps = (fields[enclosure] ??= Field(enclosure))[x + DeployZone.Width * y];
            return Math.Max(0, beyond + steps / OctileExcess - Math.Sqrt(2));
        }

        /// <summary>Steps from each cell's middle to the nearest middle of the enclosure's cells, over all the map.</summary>
        private double[] Field(int enclosure)
        {
            var (width, height) = (DeployZone.Width, DeployZone.Height);
            var field = new double[width * height];
            for (var index = 0; index < field.Length; index++)
                field[index] = cells[index] == enclosure ? 0 : double.PositiveInfinity;
            var diagonal = Math.Sqrt(2);
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                field[x + width * y] = Math.Min(
                    field[x + width * y],
                    Math.Min(
                        Math.Min(Step(x - 1, y, 1), Step(x, y - 1, 1)),
                        Math.Min(Step(x - 1, y - 1, diagonal), Step(x + 1, y - 1, diagonal))
                    )
                );
            for (var y = height - 1; y >= 0; y--)
            for (var x = width - 1; x >= 0; x--)
                field[x + width * y] = Math.Min(
                    field[x + width * y],
                    Math.Min(
                        Math.Min(Step(x + 1, y, 1), Step(x, y + 1, 1)),
                        Math.Min(Step(x + 1, y + 1, diagonal), Step(x - 1, y + 1, diagonal))
                    )
                );
            return field;

            double Step(int x, int y, double length) =>
                DeployZone.IsOnMap(x, y) ? field[x + width * y] + length : double.PositiveInfinity;
        }
    }

    /// <summary>The cells on which units may be deployed, measured by those at its edge.</summary>
    private sealed class Zone
    {
        private readonly bool[] cells;
        private readonly (int X, int Y)[] edge;
        private readonly Dictionary<(double, double), double> distances = [];

        public Zone(bool[] cells)
        {
            this.cells = cells;
            edge =
            [
                .. from y in Enumerable.Range(0, DeployZone.Height)
                from x in Enumerable.Range(0, DeployZone.Width)
                where Open(x, y) && !(Open(x - 1, y) && Open(x + 1, y) && Open(x, y - 1) && Open(x, y + 1))
                select (x, y),
            ];
        }

        public double Distance((double X, double Y) point)
        {
            if (distances.TryGetValue(point, out var known))
                return known;
            // Without a zone, nothing tells where units landed.
            return distances[point] = edge.Length == 0 ? 0 : Apart(point, Nearest(point));
        }

        /// <summary>The point itself within the zone, or where there is none; else the nearest point of its cells.</summary>
        public (double X, double Y) Nearest((double X, double Y) point)
        {
            if (Open((int)Math.Floor(point.X), (int)Math.Floor(point.Y)))
                return point;
            var (best, nearest) = (double.PositiveInfinity, point);
            foreach (var (x, y) in edge)
            {
                var near = (Math.Clamp(point.X, x, x + 1), Math.Clamp(point.Y, y, y + 1));
                var apart = Apart(point, near);
                if (apart < best)
                    (best, nearest) = (apart, near);
            }

            return nearest;
        }

        private bool Open(int x, int y) => DeployZone.IsOnMap(x, y) && cells[x + DeployZone.Width * y];
    }
}

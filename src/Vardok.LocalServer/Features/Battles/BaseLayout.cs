namespace Vardok.LocalServer;

/// <summary>Where a base's buildings stand, for what a circle of a blast or a skill can reach among them.</summary>
/// <remarks>A building's body lies within its footprint, and is where a blast or a skill finds it; its middle is where
/// a shell that strikes it bursts, and where a skill that picks buildings by distance measures from.</remarks>
internal sealed partial class BaseLayout
{
    /// <summary>The points at which circles are tried lie this far apart, in cells; a circle anywhere lies within one
    /// about the nearest point that is larger by half the diagonal between them.</summary>
    private const double Spacing = 0.25;

    /// <summary>A tank's blast range counts in hundredths of a cell, its rates in thousandths.</summary>
    private const double BlastRangePerCell = 100;
    private const double RatePerUnit = 1000;
    private static readonly double Slack = Spacing * Math.Sqrt(2) / 2;

    private readonly List<FinishCheck.Target> buildings;
    private readonly Func<FinishCheck.Target, bool> counted;
    private readonly Dictionary<(double, bool, object), double> circles = [];
    private readonly Dictionary<(int, int, int, int, bool), double> blasts = [];

    /// <param name="counted">The buildings whose damage is wanted; the others still stand where shells burst.</param>
    /// <param name="zone">Where units may be deployed, by cell index; without it, around the buildings.</param>
    public BaseLayout(
        IReadOnlyList<FinishCheck.Target> buildings,
        Func<FinishCheck.Target, bool> counted,
        bool[]? zone = null
    )
    {
        this.buildings = [.. buildings.Where(building => building.Master.Hp > 0)];
        this.counted = counted;
        var track = buildings.Where(building => building.Master.RoleTypeId == BuildingRoleTypeId.Rail).ToList();
        rails = [.. track.Select(Centre)];
        railSpread = track.Select(HalfDiagonal).DefaultIfEmpty(0).Max();
        this.zone = new Lazy<Zone>(() => new Zone(zone ?? DeployZone.Around([.. buildings.Select(Site)])));
    }

    public double StrongestHeadquarters =>
        buildings
            .Where(building => building.IsHeadquarters && counted(building))
            .Select(building => (double)building.Master.Hp)
            .DefaultIfEmpty()
            .Max();

    /// <summary>The most that a circle of that radius, in cells, can gather of the weights of the buildings it touches,
    /// or of those whose middles it holds; a radius of 0 holds one building, an infinite one every building.</summary>
    /// <param name="key">Tells one weighing from another, for what has been worked out before.</param>
    public double MostInCircle(double radius, object key, Func<FinishCheck.Target, double> weight, bool byCentre)
    {
        if (circles.TryGetValue((radius, byCentre, key), out var known))
            return known;
        var weights = buildings.Select(building => counted(building) ? weight(building) : 0).ToArray();
        var most =
            double.IsPositiveInfinity(radius) ? weights.Sum()
            : radius <= 0 ? weights.DefaultIfEmpty().Max()
            : MostInCircle(radius + Slack, weights, byCentre);
        return circles[(radius, byCentre, key)] = most;
    }

    /// <summary>How many times its power one shell of the tank can take off buildings: all of it off the building it
    /// strikes, and its core's and its outer blast's rate off every other that the blast touches. A shell aimed at a
    /// defending tank bursts wherever the tank stands.</summary>
    public double BlastMultiplier(VardokStruct tank, bool defendersOnField)
    {
        var key = (
            tank.BrastRange,
            tank.BrastCoreRange,
            tank.BrastCoreDamageRate,
            tank.BrastDamageRate,
            defendersOnField
        );
        if (blasts.TryGetValue(key, out var known))
            return known;
        var outer = tank.BrastRange / BlastRangePerCell;
        var core = tank.BrastCoreRange / BlastRangePerCell;
        var (coreRate, outRate) = (tank.BrastCoreDamageRate / RatePerUnit, tank.BrastDamageRate / RatePerUnit);
        var most = buildings.Any(counted) ? 1.0 : 0;
        if (outer > 0)
        {
            var centres = buildings.Select(Centre).ToArray();
            var counts = buildings.Select(counted).ToArray();
            for (var struck = 0; struck < buildings.Count; struck++)
            {
                var (x, y) = centres[struck];
                var taken = counts[struck] ? 1.0 : 0;
                for (var other = 0; other < buildings.Count; other++)
                {
                    if (other == struck || !counts[other] || Distance(buildings[other], x, y) > outer)
                        continue;
                    var (dx, dy) = (centres[other].X - x, centres[other].Y - y);
                    taken += dx * dx + dy * dy <= core * core ? coreRate : outRate;
                }

                most = Math.Max(most, taken);
            }

            if (defendersOnField)
                most = Math.Max(
                    most,
                    MostInCircle(outer, ("blast", coreRate, outRate), _ => Math.Max(coreRate, outRate), byCentre: false)
                );
        }

        return blasts[key] = most;
    }

    /// <summary>Adds each building's weight to the points of the grid in whose circle it stands, column by column,
    /// as a run of rows marked at its two ends, and gives the greatest sum.</summary>
    private double MostInCircle(double radius, double[] weights, bool byCentre)
    {
        if (buildings.Count == 0)
            return 0;
        var (left, bottom) = (buildings.Min(b => b.X) - radius, buildings.Min(b => b.Y) - radius);
        var (right, top) = (
            buildings.Max(b => b.X + Size(b.Master.SizeX)) + radius,
            buildings.Max(b => b.Y + Size(b.Master.SizeY)) + radius
        );
        var (columns, rows) = (
            (int)Math.Ceiling((right - left) / Spacing) + 1,
            (int)Math.Ceiling((top - bottom) / Spacing) + 1
        );
        var runs = new double[columns * (rows + 1)];
        for (var index = 0; index < buildings.Count; index++)
        {
            if (weights[index] <= 0)
                continue;
            var building = buildings[index];
            var (centreX, centreY) = Centre(building);
            var (far, high) = (
                (double)building.X + Size(building.Master.SizeX),
                (double)building.Y + Size(building.Master.SizeY)
            );
            var (near, low) = byCentre ? (centreX, centreY) : ((double)building.X, (double)building.Y);
            if (byCentre)
                (far, high) = (centreX, centreY);
            var first = Math.Max(0, (int)Math.Floor((near - radius - left) / Spacing));
            var last = Math.Min(columns - 1, (int)Math.Ceiling((far + radius - left) / Spacing));
            for (var column = first; column <= last; column++)
            {
                var x = left + column * Spacing;
                var dx = Math.Max(0, Math.Max(near - x, x - far));
                if (dx > radius)
                    continue;
                var reach = Math.Sqrt(radius * radius - dx * dx);
                var from = Math.Max(0, (int)Math.Ceiling((low - reach - bottom) / Spacing));
                var to = Math.Min(rows - 1, (int)Math.Floor((high + reach - bottom) / Spacing));
                if (from > to)
                    continue;
                runs[column * (rows + 1) + from] += weights[index];
                runs[column * (rows + 1) + to + 1] -= weights[index];
            }
        }

        var most = 0.0;
        for (var column = 0; column < columns; column++)
        {
            var sum = 0.0;
            for (var row = 0; row < rows; row++)
                most = Math.Max(most, sum += runs[column * (rows + 1) + row]);
        }

        return most;
    }

    private static (double X, double Y) Centre(FinishCheck.Target building) =>
        (building.X + Size(building.Master.SizeX) / 2.0, building.Y + Size(building.Master.SizeY) / 2.0);

    /// <summary>From a point to the nearest point of the building's footprint, in cells.</summary>
    private static double Distance(FinishCheck.Target building, double x, double y)
    {
        var dx = Math.Max(0, Math.Max(building.X - x, x - (building.X + Size(building.Master.SizeX))));
        var dy = Math.Max(0, Math.Max(building.Y - y, y - (building.Y + Size(building.Master.SizeY))));
        return Math.Sqrt(dx * dx + dy * dy);
    }

    private static int Size(int cells) => Math.Max(1, cells);
}

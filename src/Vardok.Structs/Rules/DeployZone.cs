namespace Vardok.Structs.Helper;

/// <summary>The cells of a base's map on which an attacker may deploy his units: free ground away from the defender's
/// buildings, and always the map's margin.</summary>
public static class DeployZone
{
    public const int Width = 66;
    public const int Height = 66;

    /// <summary>The ring of cells along the map's edge on which nothing is built.</summary>
    public const int Margin = 3;

    /// <summary>The ring that a facility closes around itself.</summary>
    public const int FacilityRing = 2;

    /// <summary>The ring that a forest opens around itself.</summary>
    public const int ForestRing = -3;

    private enum State
    {
        Possible,
        Impossible,
        Facility,
    }

    /// <summary>A building as the zone sees it.</summary>
    /// <param name="Ring">The width of the ring that it closes (positive) or opens (negative).</param>
    /// <param name="Hidden">Whether the attacker cannot see it, so that it closes nothing.</param>
    public readonly record struct Site(int X, int Y, int SizeX, int SizeY, int Ring, bool Hidden);

    /// <summary>The ring of a building of that role: a mine's and an obstacle's is nothing.</summary>
    public static int RingOf(BuildingRoleTypeId role) =>
        role switch
        {
            BuildingRoleTypeId.Mine or BuildingRoleTypeId.Obstacle => 0,
            BuildingRoleTypeId.Forest => ForestRing,
            _ => FacilityRing,
        };

    public static bool IsOnMap(int x, int y) => x is >= 0 and < Width && y is >= 0 and < Height;

    /// <summary>A flag for each cell, by the index x + 66 y: whether units may be deployed there.</summary>
    public static bool[] Around(IReadOnlyList<Site> sites)
    {
        var states = new State[Width * Height];

        // Forests come last, so that their ring opens again what a neighbour's has closed.
        foreach (var site in sites.Where(site => site.Ring >= 0).Concat(sites.Where(site => site.Ring < 0)))
        {
            if (site.Hidden)
                continue;
            Set(site.X, site.Y, site.SizeX, site.SizeY, State.Facility);
            var ring = Math.Abs(site.Ring);
            var state = site.Ring > 0 ? State.Impossible : State.Possible;
            Set(site.X - ring, site.Y - ring, site.SizeX + 2 * ring, site.SizeY + 2 * ring, state);
        }

        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            if (!(x is >= Margin and < Width - Margin && y is >= Margin and < Height - Margin))
                SetCell(x, y, State.Possible);
        }

        // This reaches the rings of hidden forests too, but spares the first column and row beyond a footprint.
        foreach (var forest in sites.Where(site => site.Ring < 0))
        {
            var ring = -forest.Ring;
            for (var y = forest.Y - ring; y < forest.Y + forest.SizeY + ring; y++)
            for (var x = forest.X - ring; x < forest.X + forest.SizeX + ring; x++)
            {
                var spared =
                    x >= forest.X && x <= forest.X + forest.SizeX && y >= forest.Y && y <= forest.Y + forest.SizeY;
                if (!spared)
                    SetCell(x, y, State.Possible);
            }
        }

        return Array.ConvertAll(states, state => state == State.Possible);

        void Set(int left, int bottom, int sizeX, int sizeY, State state)
        {
            for (var y = bottom; y < bottom + sizeY; y++)
            for (var x = left; x < left + sizeX; x++)
                SetCell(x, y, state);
        }

        void SetCell(int x, int y, State state)
        {
            if (IsOnMap(x, y) && states[x + Width * y] != State.Facility)
                states[x + Width * y] = state;
        }
    }
}

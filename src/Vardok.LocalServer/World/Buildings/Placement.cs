namespace Vardok.LocalServer;

/// <summary>The rules of where buildings may stand.</summary>
public static class Placement
{
    private const int ForestClearance = 3;

    /// <summary>The first building that may not stand where it does, or null for a sound layout.</summary>
    public static Plot? FindMisplaced(IReadOnlyList<Plot> layout)
    {
        // Two buildings clash only within a forest's clearance of each other, so each is held only against those whose
        // columns come that close: a base has hundreds of buildings, and every base is checked at start.
        Plot[] byColumn = [.. layout.OrderBy(plot => plot.X)];
        var widest = byColumn.Length == 0 ? 0 : byColumn.Max(plot => plot.Kind.Size);
        return layout.FirstOrDefault(plot => !IsOnGrid(plot) || ClashesWithAny(plot, byColumn, widest));
    }

    public static bool Clash(Plot a, Plot b)
    {
        if (Crowds(a, b) || Crowds(b, a))
            return true;
        return a.IsNear(b) && !StandsOn(a, b) && !StandsOn(b, a);
    }

    private static bool ClashesWithAny(Plot plot, Plot[] byColumn, int widest)
    {
        var (first, end) = (plot.X - ForestClearance - widest + 1, plot.X + plot.Kind.Size + ForestClearance);
        for (var i = FirstFrom(byColumn, first); i < byColumn.Length && byColumn[i].X < end; i++)
        {
            if (!ReferenceEquals(plot, byColumn[i]) && Clash(plot, byColumn[i]))
                return true;
        }
        return false;
    }

    /// <summary>The index of the first plot in column <paramref name="column"/> or beyond.</summary>
    private static int FirstFrom(Plot[] byColumn, int column)
    {
        var (low, high) = (0, byColumn.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (byColumn[middle].X < column)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    private static bool IsOnGrid(Plot plot)
    {
        var (marginX, marginY) = plot.Kind.IsScenery ? (0, 0) : (SharedConfig.MARGIN_X, SharedConfig.MARGIN_Y);
        var (lastX, lastY) = (
            SharedConfig.MAX_PLACE_X - marginX - plot.Kind.Size,
            SharedConfig.MAX_PLACE_Y - marginY - plot.Kind.Size
        );

        // The trade field's far end lies in its tunnel, beyond the last column.
        if (plot.Kind.RoleTypeId == BuildingRoleTypeId.TradeField)
            lastX++;
        return plot.X >= marginX && plot.Y >= marginY && plot.X <= lastX && plot.Y <= lastY;
    }

    private static bool Crowds(Plot plot, Plot forest) =>
        forest.Kind.RoleTypeId == BuildingRoleTypeId.Forest
        && !plot.Kind.IsScenery
        && plot.IsNear(forest, ForestClearance);

    private static bool StandsOn(Plot train, Plot rail) =>
        train.Kind.RunsOnRails
        && rail.Kind.RoleTypeId == BuildingRoleTypeId.Rail
        && (train.X, train.Y) == (rail.X, rail.Y);
}

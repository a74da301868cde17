namespace Vardok.LocalServer;

/// <summary>The rules of where buildings may stand.</summary>
public static class Placement
{
    private const int ForestClearance = 3;

    /// <summary>The first building that may not stand where it does, or null for a sound layout.</summary>
    public static Plot? FindMisplaced(IReadOnlyList<Plot> layout) =>
        layout.FirstOrDefault(plot =>
            !IsOnGrid(plot) || layout.Any(other => !ReferenceEquals(plot, other) && Clash(plot, other))
        );

    public static bool Clash(Plot a, Plot b)
    {
        if (Crowds(a, b) || Crowds(b, a))
            return true;
        return a.IsNear(b) && !StandsOn(a, b) && !StandsOn(b, a);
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

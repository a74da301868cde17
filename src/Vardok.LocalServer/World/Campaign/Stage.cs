namespace Vardok.LocalServer;

/// <summary>One stage of the campaign.</summary>
/// <param name="Master">The stage's record without any player's progress.</param>
public sealed record Stage(SingleBattleStageStruct Master, BaseMap Map)
{
    /// <summary>The enemy base; the client numbers its buildings from 0 in the order of the map's plots.</summary>
    public SingleBattleStageMapStruct MapRecord()
    {
        var first = Map.Entries[0];
        return new SingleBattleStageMapStruct(Master.StageId)
        {
            MapPlaces = new()
            {
                ListData =
                [
                    .. Map.Plots.Select(plot => new MapPlaceStruct(plot.X, plot.Y)
                    {
                        BuildingId = plot.Master.BuildingId,
                    }),
                ],
            },
            BuildingMst = new() { ListData = [.. Map.Plots.Select(plot => plot.Master).Distinct()] },
            Entries = new() { ListData = [.. EntryCells().Select(cell => new CellPositionStruct(cell.X, cell.Y))] },
            SupporterEntries = new()
            {
                ListData = [new CellPositionStruct(first.X + first.Width / 2, first.Y + first.Height / 2)],
            },
        };
    }

    public IEnumerable<(int X, int Y)> EntryCells() =>
        (
            from area in Map.Entries
            from y in Enumerable.Range(area.Y, area.Height)
            from x in Enumerable.Range(area.X, area.Width)
            select (x, y)
        ).Distinct();
}

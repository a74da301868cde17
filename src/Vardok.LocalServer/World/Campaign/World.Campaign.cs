/*
 * Loads the campaign's areas and stages from their tables on first use and keeps the lists for
 * later calls. ReadStages joins each row with its drawn map and passes the result to Check, which
 * the tutorial stage goes through as well. For table rows, a failed check surfaces from
 * Tables.Read as a start error naming the table and the line.
 */
namespace Vardok.LocalServer;

/// <summary>The campaign.</summary>
public sealed partial class World
{
    /// <summary>
    /// An unknown tank id makes the Tanks lookup throw inside the row reader, so the error names
    /// the area's line.
    /// </summary>
    public IReadOnlyList<Area> Areas =>
        field ??= tables.Read(
            "areas",
            row => new Area(
                row.Fill(new SingleBattleAreaStruct()),
                Tanks[row.Get<int>(nameof(Area.ClearVardokId))].VardokId,
                Tanks[row.Get<int>(nameof(Area.CompleteVardokId))].VardokId
            )
        );

    /// <summary>In the order of play: a star on one opens the next.</summary>
    public IReadOnlyList<Stage> Stages => field ??= ReadStages();

    public Stage? FindStage(int stageId) => Stages.FirstOrDefault(stage => stage.Master.StageId == stageId);

    private List<Stage> ReadStages()
    {
        // Rows are read in file order, so this carries the id of the row above into PrestageId;
        // the first stage gets 0. Moving a row changes that chain.
        var previousId = 0;
        return tables.Read(
            "stages",
            row =>
            {
                var master = row.Fill(
                    new SingleBattleStageStruct
                    {
                        Resource = new(),
                        Gift = new(),
                        PrestageId = previousId,
                    }
                );
                // Area 3 with number 7 takes its map from maps/stages/3-07.txt.
                var stage = new Stage(master, ReadMap($"stages/{master.AreaId}-{master.Number:00}"));
                // The stage refers to this same record, so a level set after its construction
                // still reaches it.
                master.HeadquartersLevel = stage.Map.HeadquartersLevel;
                previousId = master.StageId;
                Check(stage);
                return stage;
            }
        );
    }

    private void Check(Stage stage)
    {
        var (master, map) = stage;
        ContentFault.Unless(
            Areas.Any(area => area.Master.AreaId == master.AreaId),
            $"There is no area {master.AreaId}."
        );
        ContentFault.Unless(
            map.Plots.Count(plot => plot.Kind.BuildingTypeId == BuildingTypeId.Headquarters) == 1,
            "A stage has one headquarters."
        );
        var grid = new System.Drawing.Rectangle(0, 0, SharedConfig.MAX_PLACE_X, SharedConfig.MAX_PLACE_Y);
        // Touching edges do not count as an overlap: an entry from x 0 with width 4 may border a
        // plot at x 4.
        ContentFault.Unless(
            map.Entries.Count > 0
                && map.Entries.All(area =>
                    grid.Contains(area)
                    && !map.Plots.Any(plot => area.IntersectsWith(new(plot.X, plot.Y, plot.Kind.Size, plot.Kind.Size)))
                ),
            "A stage needs entries, all on free ground."
        );
        var storages = map.Plots.Where(plot => plot.Kind.HoldsLoot).ToList();
        var capacity = storages.Aggregate(
            new ResourceStruct(),
            (sum, plot) => ResourceHelper.Add(sum, plot.Master.ResourceMaxStorage, null)
        );
        // Gifts may fill the storages exactly; without any storage the limit is 0.
        ContentFault.Unless(
            ResourceHelper.Enough(capacity, master.Resource) < 0
                && master.Gift.Total <= storages.Sum(plot => plot.Master.GiftMaxStorage),
            "The loot does not fit into the stage's storages."
        );
    }
}

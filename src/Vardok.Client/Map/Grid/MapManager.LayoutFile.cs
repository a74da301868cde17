/*
 * Saves the layout of the map to a CSV file and lays the player's buildings out again from such a
 * file. The import reads just the id and idx columns; everything else about a building comes from
 * the player's record with that id. It clears the map, creates the buildings one by one, and then
 * looks for a second file, named with the mask suffix, whose flags replace the deploy zone.
 */
using System.Globalization;

namespace Vardok.Client;

public sealed partial class MapManager
{
    public const string FILENAME = "Map/home";
    public const string FILEPATH = "Assets/Embed/Resources/Map/home.csv";

    private const string DeployMaskSuffix = "_sorties";

    /// <summary>Writes the layout of the present map to a file, for development.</summary>
    public static void CSVExport(string filePath)
    {
        if (!HasMap())
            return;

        var rows = Instance
            .BuildingList.Where(building => !building.IsConstruction && building.LayoutPosition.Valid)
            .OrderBy(building => building.LayoutPosition.Idx)
            .Select(building =>
                new object[]
                {
                    building.GetType().Name,
                    building.Data.UserBuildingId,
                    building.LayoutPosition.Idx,
                    building.Data.Level,
                    building.SizeX,
                    building.SizeY,
                }
            );
        CSVHelper.Save(rows.Prepend(["name", "id", "idx", "level", "sizeX", "sizeY"]), filePath);
        Log.Info($"success [{filePath}] created");
    }

    /// <summary>Lays out those of the player's buildings that a file lists, with its deploy mask if it has one.</summary>
    public static void CSVImport(string fileName, bool embed)
    {
        if (!HasMap())
            return;

        Func<string, List<string[]>> load = embed ? CSVHelper.LoadFromEmbed : CSVHelper.Load;
        // Needs at least a header row; a file without one leaves the present map untouched.
        if (load(fileName) is not [var header, .. var rows])
        {
            Log.Info($"not datas file[{fileName}]");
            return;
        }

        Instance.AllRemoveBuilding();
        foreach (var row in rows)
        {
            // Columns are found by header name, so their order is free; a missing one gives index
            // -1, for which ElementAtOrDefault returns null instead of throwing.
            var id = ObjectHelper.Parse(row.ElementAtOrDefault(Array.IndexOf(header, "id")), 0L);
            var idx = ObjectHelper.Parse(row.ElementAtOrDefault(Array.IndexOf(header, "idx")), 0);
            Log.Info($"{id}");
            if (MapHelper.FindUserBuilding(id) is { } record)
                Instance.CreateBuilding(record, new CellPosition(idx), construct: false);
        }

        if (load(fileName + DeployMaskSuffix) is { Count: > 0 } maskRows)
        {
            Instance.SetEntryPossible(ParseDeployMask(maskRows));
            // In Facility mode the plane's next redraw would overwrite the mask with a zone worked
            // out from the buildings.
            Instance.EntryPlane.Mode = EntryPlane.RandeMode.Fixed;
        }
    }

    private static bool HasMap()
    {
        if (!Valid)
            Log.Info("not map instanse");
        return Valid;
    }

    private static bool[] ParseDeployMask(List<string[]> rows)
    {
        var mask = new bool[CellCount];
        foreach (var (y, row) in rows.Index())
        foreach (var (x, value) in row.Index())
        {
            if (new CellPosition(x, y) is not { Valid: true } cell)
                throw new InvalidDataException("The deploy mask is larger than the map.");
            mask[cell.Idx] = int.Parse(value, CultureInfo.InvariantCulture) != 0;
        }

        return mask;
    }
}

/*
 * Rebuilds the enemy base of a stage from two lists, so that one master row can serve many places.
 * After reading, AfterDeserialize looks up the row for each place, and Join merges the two into a
 * MapBuildingStruct. Before writing, BeforeSerialize drops the joined list again.
 */
namespace Vardok.Structs;

/// <summary>The enemy base of a stage: it travels as places and master rows, which the reader joins.</summary>
public class SingleBattleStageMapStruct : BaseVardokStruct
{
    public int StageId;

    /// <summary>Joined from the places and master rows after reading; never sent.</summary>
    public MapBuildingList Buildings = null!;
    public MapPlaceList MapPlaces = null!;
    public BuildingList BuildingMst = null!;
    public SingleBattleEntryList Entries = null!;
    public SingleBattleEntryList SupporterEntries = null!;

    public SingleBattleStageMapStruct() { }

    public SingleBattleStageMapStruct(int stageId) => StageId = stageId;

    public static SingleBattleStageMapStruct GetFactory(int stageId) =>
        new() { StageId = stageId, RequestCode = StructRequestCode.Get };

    public override void BeforeSerialize()
    {
        // The instance itself loses the list, so code that still needs Buildings after sending
        // must take it beforehand.
        Buildings = null!;
        base.BeforeSerialize();
    }

    public override void AfterDeserialize()
    {
        // BuildingList's own == is handed a NullCompare that is true for an empty list. On this
        // return Buildings keeps the value it had.
        if (MapPlaces == null || BuildingMst == null)
        {
            return;
        }

        Buildings = new MapBuildingList();
        foreach (var place in MapPlaces)
        {
            // Find returns the first match, so later duplicates of a master row are ignored. A
            // place whose id has no row yields no building.
            var master = BuildingMst.ListData.Find(row => row.BuildingId == place.BuildingId);
            if (master != null)
            {
                Buildings.Add(Join(master, place));
            }
        }
    }

    public override string GetKeyString() => Key(StageId);

    public static bool NullCompare(SingleBattleStageMapStruct record) => record.StageId == 0;

    public static bool operator ==(SingleBattleStageMapStruct? a, SingleBattleStageMapStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(SingleBattleStageMapStruct? a, SingleBattleStageMapStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);

    private static MapBuildingStruct Join(BuildingStruct master, MapPlaceStruct place)
    {
        var building = new MapBuildingStruct();
        // The master row lends its building fields only: the new record keeps its own type name and codes.
        var (dataType, requestCode, statusCode) = (building.DataType, building.RequestCode, building.StatusCode);
        building.SetBaseBuilding(master);
        (building.DataType, building.RequestCode, building.StatusCode) = (dataType, requestCode, statusCode);
        // The place values are set after SetBaseBuilding, so the copy cannot overwrite them. The
        // id already equals the master's, as the lookup matched on it.
        building.BuildingId = place.BuildingId;
        building.PlaceX = place.PlaceX;
        building.PlaceY = place.PlaceY;
        building.TargetAngle = place.TargetAngle;
        return building;
    }
}

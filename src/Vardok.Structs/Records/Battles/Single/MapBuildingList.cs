/*
 * Gathers the buildings placed on a stage map. The operators hand NullCompare, true for a list
 * without entries, to StructHelper.
 */
namespace Vardok.Structs;

/// <summary>The placed buildings of a stage map.</summary>
public class MapBuildingList : BaseVardokList<MapBuildingStruct>
{
    public static bool NullCompare(MapBuildingList record) => record.ListData.Count == 0;

    public static bool operator ==(MapBuildingList? a, MapBuildingList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(MapBuildingList? a, MapBuildingList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

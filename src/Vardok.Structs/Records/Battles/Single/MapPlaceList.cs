/*
 * Gathers the places of a stage map, with comparison left to StructHelper and a list without
 * entries counted as empty.
 */
namespace Vardok.Structs;

/// <summary>The building places of a stage map.</summary>
public class MapPlaceList : BaseVardokList<MapPlaceStruct>
{
    public static bool NullCompare(MapPlaceList record) => record.ListData.Count == 0;

    public static bool operator ==(MapPlaceList? a, MapPlaceList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(MapPlaceList? a, MapPlaceList? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}

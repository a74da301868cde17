/*
 * Carries master rows, which SingleBattleStageMapStruct searches by BuildingId to complete its map
 * places; an empty list makes NullCompare true.
 */
namespace Vardok.Structs;

/// <summary>Rows of building master data.</summary>
public class BuildingList : BaseVardokList<BuildingStruct>
{
    public static bool NullCompare(BuildingList record) => record.ListData.Count == 0;

    public static bool operator ==(BuildingList? a, BuildingList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BuildingList? a, BuildingList? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}

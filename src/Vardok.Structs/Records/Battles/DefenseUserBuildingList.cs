/*
 * Lists the buildings of a defending base, as held by BaseBattleEnemyStruct and
 * BattleStartInfoStruct. A list without entries counts as null for == and !=.
 */
namespace Vardok.Structs;

/// <summary>The buildings of a defending base.</summary>
public class DefenseUserBuildingList : BaseVardokList<DefenseUserBuildingStruct>
{
    public static bool NullCompare(DefenseUserBuildingList record) => record.ListData.Count == 0;

    public static bool operator ==(DefenseUserBuildingList? a, DefenseUserBuildingList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(DefenseUserBuildingList? a, DefenseUserBuildingList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

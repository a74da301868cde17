namespace Vardok.Structs;

/// <summary>Every character that a player has at work in a building.</summary>
public class UserBuildingAssignList : BaseVardokList<UserBuildingAssignStruct>
{
    public static bool NullCompare(UserBuildingAssignList record) => record.ListData.Count == 0;

    public static bool operator ==(UserBuildingAssignList? a, UserBuildingAssignList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserBuildingAssignList? a, UserBuildingAssignList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

namespace Vardok.Structs;

/// <summary>The player's finished missions.</summary>
public class UserMissionRecordList : BaseVardokList<UserMissionRecordStrcut>
{
    public static bool NullCompare(UserMissionRecordList record) => record.ListData.Count == 0;

    public static bool operator ==(UserMissionRecordList? a, UserMissionRecordList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserMissionRecordList? a, UserMissionRecordList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

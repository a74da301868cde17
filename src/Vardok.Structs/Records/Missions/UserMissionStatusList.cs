namespace Vardok.Structs;

/// <summary>The player's progress in every mission.</summary>
public class UserMissionStatusList : BaseVardokList<UserMissionStatusStruct>
{
    public static bool NullCompare(UserMissionStatusList record) => record.ListData.Count == 0;

    public static bool operator ==(UserMissionStatusList? a, UserMissionStatusList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserMissionStatusList? a, UserMissionStatusList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

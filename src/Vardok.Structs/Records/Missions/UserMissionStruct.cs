namespace Vardok.Structs;

/// <summary>The player's whole mission state.</summary>
public class UserMissionStruct : BaseVardokStruct
{
    public long UserId;
    public UserMissionStatusList Statuses = null!;
    public UserMissionRecordList Records = null!;
    public List<PanelMissionGroupId> ClearPanelMissionGroupIds = [];

    public UserMissionStruct() { }

    public UserMissionStruct(long userId) => UserId = userId;

    public static UserMissionStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(UserId);

    public static bool NullCompare(UserMissionStruct record) => record.UserId == 0;

    public static bool operator ==(UserMissionStruct? a, UserMissionStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserMissionStruct? a, UserMissionStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

namespace Vardok.Structs;

/// <summary>Claims one mission's reward.</summary>
public class UserMissionConfirmStruct : BaseVardokStruct
{
    public long UserId;
    public int MissionId;
    public ItemStruct RewardItem = null!;

    public UserMissionConfirmStruct() { }

    public UserMissionConfirmStruct(long userId, int missionId)
    {
        UserId = userId;
        MissionId = missionId;
    }

    public static UserMissionConfirmStruct ConfirmFactory(int missionId) =>
        new() { MissionId = missionId, RequestCode = UserMissionConfirmStructRequestCode.Confirm };

    public override string GetKeyString() => Key(UserId, MissionId);

    public static bool NullCompare(UserMissionConfirmStruct record) => record.UserId == 0;

    public static bool operator ==(UserMissionConfirmStruct? a, UserMissionConfirmStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserMissionConfirmStruct? a, UserMissionConfirmStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserMissionConfirmStruct"/>.</summary>
public class UserMissionConfirmStructRequestCode : StructRequestCode
{
    public const int Confirm = 3;
}

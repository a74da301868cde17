/*
 * Names the alliance that admitted the player, and travels in HomeStruct.AllianceJoinNotice.
 */
namespace Vardok.Structs;

/// <summary>Tells the player of their admission to an alliance.</summary>
public class UserAllianceJoinNoticeStruct : BaseVardokStruct
{
    /// <summary>
    /// Serves as key and null test alike, so 0 means there is no admission to tell of.
    /// </summary>
    public long AllianceId;

    public override string GetKeyString() => Key(AllianceId);

    public static bool NullCompare(UserAllianceJoinNoticeStruct record) => record.AllianceId == 0;

    public static bool operator ==(UserAllianceJoinNoticeStruct? a, UserAllianceJoinNoticeStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserAllianceJoinNoticeStruct? a, UserAllianceJoinNoticeStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

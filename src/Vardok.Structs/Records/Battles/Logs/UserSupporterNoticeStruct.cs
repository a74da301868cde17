/*
 * Carries two counts for one player, split by whether friends or alliance members took the unit.
 * The operators leave the comparison to StructHelper.
 */
namespace Vardok.Structs;

/// <summary>How often others took the player's leader unit as their supporter.</summary>
public class UserSupporterNoticeStruct : BaseVardokStruct
{
    public long UserId;
    public int FromFriendCount;
    public int FromAllianceMemberCount;

    public UserSupporterNoticeStruct() { }

    public UserSupporterNoticeStruct(long userId) => UserId = userId;

    public override string GetKeyString() => "";

    /// <summary>
    /// Judged by UserId and not by the counts, so a player with 0 and 0 still has a filled record.
    /// </summary>
    public static bool NullCompare(UserSupporterNoticeStruct record) => record.UserId == 0;

    public static bool operator ==(UserSupporterNoticeStruct? a, UserSupporterNoticeStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserSupporterNoticeStruct? a, UserSupporterNoticeStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/*
 * Collects attack notices for one player. The operators pass NullCompare, which looks only at the
 * entry count, to StructHelper.
 */
namespace Vardok.Structs;

/// <summary>The attacks suffered since the last visit to the home screen.</summary>
public class UserBattleNoticeList : BaseVardokList<UserBattleNoticeStruct>
{
    public UserBattleNoticeList() { }

    /// <summary>
    /// Adds a notice with only UserId filled, so NullCompare is false for this list even when the
    /// id is 0.
    /// </summary>
    public UserBattleNoticeList(long userId) => ListData.Add(new UserBattleNoticeStruct { UserId = userId });

    public static bool NullCompare(UserBattleNoticeList record) => record.ListData.Count == 0;

    public static bool operator ==(UserBattleNoticeList? a, UserBattleNoticeList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserBattleNoticeList? a, UserBattleNoticeList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/*
 * Groups level-up notices and counts as empty when it has none, the rule that both operators hand
 * to StructHelper.
 */
namespace Vardok.Structs;

/// <summary>The messages of one level-up.</summary>
public class UserLevelNoticeList : BaseVardokList<UserLevelNoticeStruct>
{
    public static bool NullCompare(UserLevelNoticeList record) => record.ListData.Count == 0;

    public static bool operator ==(UserLevelNoticeList? a, UserLevelNoticeList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserLevelNoticeList? a, UserLevelNoticeList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

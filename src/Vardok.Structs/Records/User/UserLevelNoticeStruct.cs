/*
 * Holds a notice's text with its kind and priority, as an element of UserLevelNoticeList.
 */
namespace Vardok.Structs;

/// <summary>The message about one thing that a level-up unlocked.</summary>
public class UserLevelNoticeStruct : BaseVardokStruct
{
    public int NoticeId;
    public int Priority;
    public string Message = null!;
    public UserLevelNoticeType NoticeType;

    public override string GetKeyString() => "";

    /// <summary>
    /// Only NoticeId decides, so a notice with a message but an id of 0 still counts as empty.
    /// </summary>
    public static bool NullCompare(UserLevelNoticeStruct record) => record.NoticeId == 0;

    public static bool operator ==(UserLevelNoticeStruct? a, UserLevelNoticeStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserLevelNoticeStruct? a, UserLevelNoticeStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

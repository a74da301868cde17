/*
 * Collects the rewrite notices for HomeStruct.TextInspectionNotices, one entry per text.
 */
namespace Vardok.Structs;

/// <summary>The texts that the player must rewrite.</summary>
public class UserTextInspectionNoticeList : BaseVardokList<UserTextInspectionNoticeStruct>
{
    /// <summary>
    /// No entries means a null record, so an empty list and a missing one both stand for nothing to
    /// rewrite.
    /// </summary>
    public static bool NullCompare(UserTextInspectionNoticeList record) => record.ListData.Count == 0;

    public static bool operator ==(UserTextInspectionNoticeList? a, UserTextInspectionNoticeList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserTextInspectionNoticeList? a, UserTextInspectionNoticeList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

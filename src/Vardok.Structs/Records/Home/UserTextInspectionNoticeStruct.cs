/*
 * Says which kind of text a player has to rewrite, with an alliance id beside it, as an entry of
 * UserTextInspectionNoticeList.
 */
namespace Vardok.Structs;

/// <summary>Tells the player that a text they wrote must be rewritten.</summary>
public class UserTextInspectionNoticeStruct : BaseVardokStruct
{
    public long UserId;
    public InspectionType InspectionType;
    public long AllianceId;

    public override string GetKeyString() => "";

    /// <summary>
    /// Depends on the player alone; a notice with AllianceId 0 is still a real one.
    /// </summary>
    public static bool NullCompare(UserTextInspectionNoticeStruct record) => record.UserId == 0;

    public static bool operator ==(UserTextInspectionNoticeStruct? a, UserTextInspectionNoticeStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserTextInspectionNoticeStruct? a, UserTextInspectionNoticeStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

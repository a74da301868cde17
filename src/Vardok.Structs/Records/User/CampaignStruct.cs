/*
 * Gives an advantage's id and its period.
 */
namespace Vardok.Structs;

/// <summary>A time-limited advantage that applies to the player.</summary>
public class CampaignStruct : BaseVardokStruct
{
    public CampaignId CampaignId;
    public long StartDate;
    public long EndDate;

    public override string GetKeyString() => Key(CampaignId);

    /// <summary>
    /// Empty means that the id is not a named member of CampaignId, so a number without a member
    /// there counts as empty; the dates play no part.
    /// </summary>
    public static bool NullCompare(CampaignStruct record) => !Enum.IsDefined(record.CampaignId);

    public static bool operator ==(CampaignStruct? a, CampaignStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(CampaignStruct? a, CampaignStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

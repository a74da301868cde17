/*
 * Describes one alliance's place in a ranking, keyed by AllianceId; UserAllianceRankingStruct
 * holds such rows in its top and around lists.
 */
namespace Vardok.Structs;

/// <summary>One alliance in a ranking list.</summary>
public class AllianceRankingStruct : BaseVardokStruct
{
    public long AllianceId;
    public int Ranking;
    public RankingStatus AllianceRinkingStatus;
    public string AllianceName = null!;
    public AllianceRank AllianceRank;
    public int MemberCount;
    public int MaxMemberCount;
    public int Star;
    public int StarInMonth;
    public EmblemId EmblemId;

    public override string GetKeyString() => Key(AllianceId);

    /// <summary>
    /// An AllianceId of 0 makes the row count as null, whatever its ranking, name or stars say.
    /// </summary>
    public static bool NullCompare(AllianceRankingStruct record) => record.AllianceId == 0;

    public static bool operator ==(AllianceRankingStruct? a, AllianceRankingStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(AllianceRankingStruct? a, AllianceRankingStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

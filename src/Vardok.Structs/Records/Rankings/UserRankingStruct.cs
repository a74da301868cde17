/*
 * Describes one player's place in a ranking, keyed by UserId; PlayerRankingStruct holds such rows
 * in its top and around lists.
 */
namespace Vardok.Structs;

/// <summary>One player in a ranking list.</summary>
public class UserRankingStruct : BaseVardokStruct
{
    public long UserId;
    public int Ranking;
    public RankingStatus UserRankingStatus;
    public int UserLevel;
    public string Nickname = null!;
    public string AllianceName = null!;
    public EmblemId AllianceEmblemId;
    public int Medal;
    public UserRank Rank;

    public UserRankingStruct() { }

    public UserRankingStruct(long userId) => UserId = userId;

    public override string GetKeyString() => Key(UserId);

    /// <summary>
    /// Reads UserId alone, so a row made by the one-argument constructor with a nonzero id is not
    /// null even before its ranking is filled.
    /// </summary>
    public static bool NullCompare(UserRankingStruct record) => record.UserId == 0;

    public static bool operator ==(UserRankingStruct? a, UserRankingStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserRankingStruct? a, UserRankingStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

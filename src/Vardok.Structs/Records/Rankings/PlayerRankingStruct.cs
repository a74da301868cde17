/*
 * Brings together a player's own rank and position, the reward tables and two lists of ranked
 * players. GetFactory makes the request for it, and the record is keyed by UserId.
 */
namespace Vardok.Structs;

/// <summary>The player ranking page.</summary>
public class PlayerRankingStruct : BaseVardokStruct
{
    public long UserId;
    public UserRank UserRank;
    public int UserRanking;
    public long RewardDistributionDate;
    /// <summary>
    /// The four lists start empty, so a new record can be enumerated without null checks.
    /// </summary>
    public List<PlayerRankingRewardStruct> PlayerRankingRewards = [];
    public List<RankRewardStruct> RankRewards = [];
    public List<UserRankingStruct> TopRankingList = [];
    public List<UserRankingStruct> ArroundRankingList = [];

    public PlayerRankingStruct() { }

    public PlayerRankingStruct(long userId) => UserId = userId;

    /// <summary>
    /// Names no player: UserId stays 0, so the request passes NullCompare.
    /// </summary>
    public static PlayerRankingStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(UserId);

    public static bool NullCompare(PlayerRankingStruct record) => record.UserId == 0;

    public static bool operator ==(PlayerRankingStruct? a, PlayerRankingStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(PlayerRankingStruct? a, PlayerRankingStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

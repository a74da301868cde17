/*
 * Brings together the standing of a player's alliance, the reward tables and two lists of ranked
 * alliances. GetFactory makes the request for it. Both the key and the null test use the player's
 * UserId, not the id of the alliance.
 */
namespace Vardok.Structs;

/// <summary>The alliance ranking page.</summary>
public class UserAllianceRankingStruct : BaseVardokStruct
{
    public long UserId;
    public long UserAllianceId;
    public string AllianceName = null!;
    public EmblemId EmblemId;
    public AllianceRank AllianceRank;
    public int UserAllianceRanking;
    public int UserAllianceHpIncrease;
    public int UserAllianceStar;
    public int AllianceReward;
    public int UserReward;
    public long RewardDistributionDate;
    /// <summary>
    /// The four lists start empty rather than null, unlike AllianceName, which is null until it is
    /// set.
    /// </summary>
    public List<AllianceRankingRewardStruct> AllianceRankingRewards = [];
    public List<AllianceRankRewardStruct> AllianceRankRewards = [];
    public List<AllianceRankingStruct> TopRankingList = [];
    public List<AllianceRankingStruct> AroundRankingList = [];

    public UserAllianceRankingStruct() { }

    public UserAllianceRankingStruct(long userId) => UserId = userId;

    public static UserAllianceRankingStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(UserId);

    /// <summary>
    /// A record with a UserId but UserAllianceId 0 is not null by this test.
    /// </summary>
    public static bool NullCompare(UserAllianceRankingStruct record) => record.UserId == 0;

    public static bool operator ==(UserAllianceRankingStruct? a, UserAllianceRankingStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserAllianceRankingStruct? a, UserAllianceRankingStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

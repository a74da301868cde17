/*
 * Carries the names, emblems, leaders and stars of both sides together with the reward, as plain
 * data for the closing scene. MatchBattleMapStruct holds one as EndingAnimation.
 */
namespace Vardok.Structs;

/// <summary>What the close of a match battle shows of both alliances and the reward.</summary>
public class MatchBattleEndingAnimationStruct : BaseVardokStruct
{
    public long AllianceId;
    /// <summary>
    /// Null until something fills it, unlike the reward objects below, which exist from
    /// construction.
    /// </summary>
    public string AllianceName = null!;
    public EmblemId AllianceEmblemId;
    public int AllianceObtainedStar;
    public int LeaderCharacterId;
    public long EnemyAllianceId;
    public string EnemyAllianceName = null!;
    public EmblemId EnemyEmblemId;
    public int EnemyObtaindeStar;
    public int EnemyLeaderCharacterId;
    public int TotalStar;
    public MatchBattleRewardStruct MatchBattleReward = new();
    public int RingReward;
    public ResourceStruct ResourceReward = new();
    public GiftStruct GiftReward = new();

    public override string GetKeyString() => "";
}

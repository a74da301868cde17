namespace Vardok.Structs;

/// <summary>The reward for a range of positions in the alliance ranking.</summary>
public class AllianceRankingRewardStruct : BaseVardokStruct
{
    public int MinRanking;
    public int MaxRanking;
    public int RewardRate;
    public PresentGoodsList AllianceRankingReward = null!;

    public override string GetKeyString() => Key(MinRanking);
}

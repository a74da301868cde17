namespace Vardok.Structs;

/// <summary>The reward for a range of positions in the player ranking.</summary>
public class PlayerRankingRewardStruct : BaseVardokStruct
{
    public int MinRanking;
    public int MaxRanking;
    public PresentGoodsList PlayerRankingReward = null!;

    public override string GetKeyString() => Key(MinRanking);
}

namespace Vardok.Structs;

/// <summary>One row of the table of alliance grades.</summary>
public class AllianceRankRewardStruct : BaseVardokStruct
{
    public AllianceRank AllianceRank;
    public int MinStar;

    /// <summary>0 for no upper bound.</summary>
    public int MaxStar;
    public int RewardRate;
    public int BuildingRate;
    public int MaxTochkaLevel;
    public int Ring;

    public override string GetKeyString() => Key(AllianceRank);
}

namespace Vardok.Structs;

/// <summary>One row of the table of player ranks.</summary>
public class RankRewardStruct : BaseVardokStruct
{
    public UserRank UserRank;
    public int MinRanking;

    /// <summary>0 for no upper bound.</summary>
    public int MaxRanking;
    public int MinRate;

    /// <summary>The rank's bonus, in hundredths of a percent.</summary>
    public int MaxRate;

    public RankRewardStruct() { }

    public RankRewardStruct(UserRank userRank) => UserRank = userRank;

    public override string GetKeyString() => Key(UserRank);
}

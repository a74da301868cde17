/*
 * Carries what the opening scene needs for each side: alliance name, emblem, stars and rank, the
 * leader, and a list of tanks. MatchBattleMapStruct holds one as StartingAnimation, and GetFactory
 * lets it be asked for by itself.
 */
namespace Vardok.Structs;

/// <summary>What the opening of a match battle shows of both alliances.</summary>
public class MatchBattleStartingAnimationStruct : BaseVardokStruct
{
    public long AllianceId;
    public string AllianceName = null!;
    public EmblemId AllianceEmblemId;
    public int AllianceStar;
    public AllianceRank AllianceRank;
    public int LeaderLevel;
    public string LeaderNickname = null!;
    public int LeaderCharacterId;
    /// <summary>
    /// Starts empty, so it can be looped over at once, whereas the names are null until filled.
    /// </summary>
    public List<UserVardokStruct> AllianceVardoks = [];
    public long EnemyAllianceId;
    public string EnemyAllianceName = null!;
    public EmblemId EnemyEmblemId;
    public int EnemyAllianceStar;
    public AllianceRank EnemyAllianceRank;
    public int EnemyLeaderLevel;
    public string EnemyLeaderNickname = null!;
    public int EnemyLeaderCharacterId;
    public List<UserVardokStruct> EnemyAllianceVardoks = [];
    public UserVardokStruct Vardok = new();

    public static MatchBattleStartingAnimationStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => "";
}

/*
 * Gathers the state of a match battle for one reader: its phase and dates, both alliances' scores,
 * the members, the attack logs and the opening and closing scenes. The same type asks for the
 * reader's own side or the enemy's, with one factory and one request code for each.
 */
namespace Vardok.Structs;

/// <summary>One match battle seen from one alliance.</summary>
public class MatchBattleMapStruct : BaseVardokStruct
{
    public long UserId;
    public long MatchBattleId;
    public AllianceBattleStatus AllianceBattleStatus;
    public long CompleteAt;

    /// <summary>The start of the entry period, which matching and then the battle period follow.</summary>
    public long DeclareDate;
    /// <summary>
    /// Entry runs from DeclareDate to here, matching from here to MatchBattleStartDate, and the
    /// battle from there to MatchBattleEndDate.
    /// </summary>
    public long MatchingStartDate;
    public long MatchBattleStartDate;
    public long MatchBattleEndDate;
    public bool IsLeader;
    public int CanAttackCount;
    public long AllianceId;
    public string AllianceName = null!;
    public EmblemId AllianceEmblemId;
    public int AllianceObtainedStar;
    public int AllianceAttackCount;
    public long EnemyAllianceId;
    public string EnemyAllianceName = null!;
    public EmblemId EnemyEmblemId;
    public int EnemyObtaindeStar;
    public int EnemyAttackCount;
    public int TotalStar;
    public int TotalAttackCount;
    public List<MatchBattleUserStruct> MatchingBattleUsers = [];
    /// <summary>
    /// StartingAnimation is created with the record, so its being non-null does not mean there is
    /// an opening to show; this flag tells that.
    /// </summary>
    public bool StartingAnimationFlag;
    public MatchBattleStartingAnimationStruct StartingAnimation = new();
    /// <summary>
    /// Plays the same part for EndingAnimation, which is likewise never null after construction.
    /// </summary>
    public bool EndingAnimationFlag;
    public MatchBattleEndingAnimationStruct EndingAnimation = new();
    public List<MatchIndividualBattleLogStruct> BattleLogs = [];
    public MatchBattleRewardStruct MatchBattleReward = new();
    public bool MatchingFailed;

    public MatchBattleMapStruct() { }

    public MatchBattleMapStruct(long userId) => UserId = userId;

    public static MatchBattleMapStruct GetAllianceMapFactory() =>
        new() { RequestCode = MatchBattleMapStructRequestCode.GetAllianceMap };

    public static MatchBattleMapStruct GetEnemyAllianceMapFactory() =>
        new() { RequestCode = MatchBattleMapStructRequestCode.GetEnemyMap };

    /// <summary>
    /// Keyed by the reader and not by MatchBattleId.
    /// </summary>
    public override string GetKeyString() => Key(UserId);
}

/// <summary>The requests made with a <see cref="MatchBattleMapStruct"/>.</summary>
public class MatchBattleMapStructRequestCode : StructRequestCode
{
    public const int GetAllianceMap = 3;
    public const int GetEnemyMap = 4;
}

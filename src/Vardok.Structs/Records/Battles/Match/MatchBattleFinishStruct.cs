namespace Vardok.Structs;

/// <summary>Reports a match-battle attack; the answer adds the rewards and the alliances' standing.</summary>
public class MatchBattleFinishStruct : BaseLootingFinishStruct
{
    public int Ring;
    public ResourceStruct Resource = new();
    public GiftStruct Gift = new();

    /// <summary>One tank id for every defending unit destroyed.</summary>
    public List<long> LostDefenseVardoks = null!;
    public AllianceStruct Alliance = null!;
    public AllianceStruct EnemyAlliance = null!;
    public int AllianceStarBeforeBattle;
    public int AllianceStarAfterBattle;
    public int EnemyObtaindeStar;
    public int TotalStar;
    public bool IsMatchBattleFinished;
    public bool UsedSupport;

    public static MatchBattleFinishStruct FinishFactory(BattleOutcome outcome, bool usedSupport)
    {
        var report = Looting<MatchBattleFinishStruct>(outcome, MatchBattleFinishStructRequestCode.Finish);
        (report.LostDefenseVardoks, report.UsedSupport) = (outcome.LostDefenseVardoks, usedSupport);
        return report;
    }
}

/// <summary>The requests made with a <see cref="MatchBattleFinishStruct"/>.</summary>
public class MatchBattleFinishStructRequestCode : StructRequestCode
{
    public const int Finish = 3;
}

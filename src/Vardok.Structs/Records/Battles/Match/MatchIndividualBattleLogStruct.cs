namespace Vardok.Structs;

/// <summary>One attack of a match battle.</summary>
public class MatchIndividualBattleLogStruct : BattleLogStruct
{
    public bool IsSimulation;

    /// <summary>In seconds.</summary>
    public int BattleTime;
    public long AttackAllianceId;
    public int AttackUserRanking;
    public long DefenseAllianceId;
    public int DefenseUserRanking;

    public override string GetKeyString() => "";
}

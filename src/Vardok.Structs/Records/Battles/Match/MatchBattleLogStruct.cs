/*
 * Sums up one past battle for the list in MatchBattleLogsStruct: the fields without a prefix
 * describe one side, those starting with Enemy the other.
 */
namespace Vardok.Structs;

/// <summary>One past match battle.</summary>
public class MatchBattleLogStruct : BaseVardokStruct
{
    public long MatchBattleDate;
    public MatchBattleResultType Result;
    public AllianceStruct AllianceStruct = null!;
    public int DestructionRate;
    public int Star;
    public AllianceStruct EnemyAllianceStruct = null!;
    public int EnemyDestructionRate;
    public int EnemyStar;
    public int UserCount;

    public override string GetKeyString() => "";
}

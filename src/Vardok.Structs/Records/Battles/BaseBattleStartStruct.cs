namespace Vardok.Structs;

/// <summary>What every request that opens a battle carries; the answer adds the battle's id.</summary>
public class BaseBattleStartStruct : BaseVardokStruct
{
    public long BattleId;
    public long AttackUserId;
    public int SelectAttackDeckIndex;
    public SupporterStruct? Supporter;

    public override string GetKeyString() => "";

    public static bool NullCompare(BaseBattleStartStruct record) => record.BattleId == 0;

    public static bool operator ==(BaseBattleStartStruct? a, BaseBattleStartStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BaseBattleStartStruct? a, BaseBattleStartStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

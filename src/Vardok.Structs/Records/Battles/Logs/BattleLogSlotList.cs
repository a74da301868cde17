/*
 * Gathers the slots of an attack deck. Both operators hand NullCompare, true for a list without
 * entries, to StructHelper, which settles the comparison.
 */
namespace Vardok.Structs;

/// <summary>The attack deck shown in a log entry.</summary>
public class BattleLogSlotList : BaseVardokList<BattleLogSlotStruct>
{
    public static bool NullCompare(BattleLogSlotList record) => record.ListData.Count == 0;

    public static bool operator ==(BattleLogSlotList? a, BattleLogSlotList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BattleLogSlotList? a, BattleLogSlotList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

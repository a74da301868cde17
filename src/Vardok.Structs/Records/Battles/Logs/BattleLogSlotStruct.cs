/*
 * Carries the tank, paint, skill icon and character of one deck slot as plain data. Comparison
 * with == and != is left to StructHelper, which is given NullCompare as the test for an empty
 * record.
 */
namespace Vardok.Structs;

/// <summary>One slot of the attack deck shown in a log entry.</summary>
public class BattleLogSlotStruct : BaseVardokStruct
{
    public long BattleId;
    public int SlotIndex;
    public int CharacterId;
    public string SkillIcon = null!;
    public int VardokId;
    public int PaintId;
    public string VardokModel = null!;
    public VardokType VardokTypeId;
    public int VardokTier;
    public int Unit;
    public PaintStruct VardokPaint = new();

    /// <summary>
    /// The key comes from BattleId alone; SlotIndex takes no part in it.
    /// </summary>
    public override string GetKeyString() => Key(BattleId);

    public static bool NullCompare(BattleLogSlotStruct record) => record.BattleId == 0;

    public static bool operator ==(BattleLogSlotStruct? a, BattleLogSlotStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BattleLogSlotStruct? a, BattleLogSlotStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

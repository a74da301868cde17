namespace Vardok.Structs;

/// <summary>One slot of another player's attack deck.</summary>
public class OtherUserAttackDeckSlotStruct : BaseVardokStruct
{
    public long UserId;
    public int DeckIndex;
    public int SlotIndex;
    public OtherUserVardokStruct UserVardok = null!;
    public OtherUserCharacterStruct UserCharacter = null!;
    public int SlotForce;

    public override string GetKeyString() => "";

    public static bool NullCompare(OtherUserAttackDeckSlotStruct record) => record.UserId == 0;

    public static bool operator ==(OtherUserAttackDeckSlotStruct? a, OtherUserAttackDeckSlotStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(OtherUserAttackDeckSlotStruct? a, OtherUserAttackDeckSlotStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

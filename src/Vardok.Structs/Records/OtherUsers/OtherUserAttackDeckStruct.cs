namespace Vardok.Structs;

/// <summary>The public attack deck of another player.</summary>
public class OtherUserAttackDeckStruct : BaseVardokStruct
{
    public long UserId;
    public List<OtherUserAttackDeckSlotStruct> Slots = null!;

    public OtherUserAttackDeckStruct() { }

    public OtherUserAttackDeckStruct(long userId) => UserId = userId;

    public override string GetKeyString() => "";

    public static bool NullCompare(OtherUserAttackDeckStruct record) => record.UserId == 0;

    public static bool operator ==(OtherUserAttackDeckStruct? a, OtherUserAttackDeckStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(OtherUserAttackDeckStruct? a, OtherUserAttackDeckStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

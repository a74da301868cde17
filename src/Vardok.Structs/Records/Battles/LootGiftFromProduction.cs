namespace Vardok.Structs;

/// <summary>The gifts taken from one production building.</summary>
public class LootGiftFromProduction
{
    public long userBuildingId;
    public GiftStruct gift = null!;
}

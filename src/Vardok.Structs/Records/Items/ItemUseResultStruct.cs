namespace Vardok.Structs;

/// <summary>What using, buying or receiving an item produced.</summary>
public class ItemUseResultStruct : BaseVardokStruct
{
    public GiftStruct SaleGift = new();
    public ResourceStruct SaleResource = new();
    public int SaleMilitaryCurrency;
    public bool IsSynthesisLevelUp;
    public ScoutExecStruct? ScoutResult;
    public LaboratoryCompleteStruct? BlueprintGachaResult;

    public override string GetKeyString() => "";
}

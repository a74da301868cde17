namespace Vardok.Structs;

/// <summary>One building kind in the construction shop, with how many the player has and may have.</summary>
public class ShopBuildingStruct : BuildingStruct
{
    public long UserId;
    public BuildingCategory Category;
    public int Quantity;

    /// <summary>How many the player may have now; 0 while the kind is locked.</summary>
    public int MaxQuantity;
    public bool IsGreyOut;
    public AllianceRank NextUnlockQuantityRank;

    /// <summary>The level that allows one more; 0 or less when none does.</summary>
    public int NextUnlockQuantityLevel;
    public bool NewShopBuildingFlag;

    public bool IsConstructed => MaxQuantity < 1 || Quantity > 0;
}

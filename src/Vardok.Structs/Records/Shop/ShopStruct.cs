namespace Vardok.Structs;

/// <summary>One entry of the item shop; its price is 0 in the currencies that it does not cost.</summary>
public class ShopStruct : BaseVardokStruct
{
    public long UserId;
    public int ShopId;
    public int Category;
    public ShopType ShopType;
    public DisplayType DisplayType;
    public string Icon = null!;
    public string ButtonName = null!;
    public string Name = null!;
    public string Description = null!;
    public ShopPriceType PriceType;
    public int PriceGold;
    public int PriceStone;
    public int PriceRing;
    public int PriceMilitaryCurrency;
    public int BuyInterval;
    public int BoughtQuantity;

    /// <summary>How often it can be bought; 0 or less for no limit.</summary>
    public int MaxQuantity;
    public bool UsingAutomatic;
    public long StartAt;
    public long EndAt;

    /// <summary>The entry cannot be bought again before this date.</summary>
    public long IntervalEndAt;
    public ShopGoodsList ShopGoods = null!;

    public override string GetKeyString() => "";

    public static bool NullCompare(ShopStruct record) => record.UserId == 0;

    public static bool operator ==(ShopStruct? a, ShopStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ShopStruct? a, ShopStruct? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}

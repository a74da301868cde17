/*
 * Names a shop entry to buy and has room for the results of using its goods; the player id, not
 * the shop id, decides whether the record counts as empty.
 */
namespace Vardok.Structs;

/// <summary>Buys one shop entry, answered with what its goods produced.</summary>
public class ShopBuyStruct : BaseVardokStruct
{
    public long UserId;
    public int ShopId;
    /// <summary>
    /// Neither the constructors nor BuyFactory set this, so it is null until it is filled from
    /// elsewhere.
    /// </summary>
    public List<ItemUseResultStruct> ItemUseResults = null!;

    public ShopBuyStruct() { }

    public ShopBuyStruct(long userId, int shopId)
    {
        UserId = userId;
        ShopId = shopId;
    }

    /// <summary>
    /// Leaves UserId at 0, so NullCompare returns true for the request even though it names an
    /// entry.
    /// </summary>
    public static ShopBuyStruct BuyFactory(int shopId) =>
        new() { ShopId = shopId, RequestCode = ShopBuyStructRequestCode.Buy };

    public override string GetKeyString() => "";

    public static bool NullCompare(ShopBuyStruct record) => record.UserId == 0;

    public static bool operator ==(ShopBuyStruct? a, ShopBuyStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ShopBuyStruct? a, ShopBuyStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="ShopBuyStruct"/>.</summary>
public class ShopBuyStructRequestCode : StructRequestCode
{
    public const int Buy = 3;
}

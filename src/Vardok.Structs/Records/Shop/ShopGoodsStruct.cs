/*
 * Pairs an item with a quantity under a goods id, and that id alone decides whether the record
 * counts as empty.
 */
namespace Vardok.Structs;

/// <summary>One kind of goods in a shop entry.</summary>
public class ShopGoodsStruct : BaseVardokStruct
{
    public int ShopGoodsId;
    public ItemStruct ShopItem = null!;
    public int Quantity;

    public ShopGoodsStruct() { }

    /// <summary>
    /// Sets only the id; ShopItem stays null and Quantity 0 until they are filled.
    /// </summary>
    public ShopGoodsStruct(int shopGoodsId) => ShopGoodsId = shopGoodsId;

    public override string GetKeyString() => "";

    public static bool NullCompare(ShopGoodsStruct record) => record.ShopGoodsId == 0;

    public static bool operator ==(ShopGoodsStruct? a, ShopGoodsStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ShopGoodsStruct? a, ShopGoodsStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/*
 * Groups the goods of a shop entry and counts as empty when it has no elements, a rule that both
 * operators pass to StructHelper.
 */
namespace Vardok.Structs;

/// <summary>The goods that one shop entry gives.</summary>
public class ShopGoodsList : BaseVardokList<ShopGoodsStruct>
{
    public static bool NullCompare(ShopGoodsList record) => record.ListData.Count == 0;

    public static bool operator ==(ShopGoodsList? a, ShopGoodsList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ShopGoodsList? a, ShopGoodsList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

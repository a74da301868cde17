/*
 * Gathers the goods of a present or reward; a list without entries counts as null, and both
 * operators hand that test to StructHelper.
 */
namespace Vardok.Structs;

/// <summary>The goods of a present or reward.</summary>
public class PresentGoodsList : BaseVardokList<PresentGoodsStruct>
{
    public static bool NullCompare(PresentGoodsList record) => record.ListData.Count == 0;

    public static bool operator ==(PresentGoodsList? a, PresentGoodsList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(PresentGoodsList? a, PresentGoodsList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

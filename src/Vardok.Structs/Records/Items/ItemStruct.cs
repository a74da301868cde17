namespace Vardok.Structs;

/// <summary>The master data of one item, with a quantity of it.</summary>
public class ItemStruct : BaseVardokStruct
{
    public int ItemId;
    public string ItemName = null!;
    public string ItemIcon = null!;
    public ItemEffectType EffectType;

    /// <summary>Depends on the effect: the experience of a book, the draw of a scout ticket.</summary>
    public int EffectValue;

    /// <summary>Depends on the effect: the level of a character that is given.</summary>
    public int EffectValue2;
    public long EffectTime;
    public int ItemQuantity;

    public ItemStruct() { }

    public ItemStruct(int itemId) => ItemId = itemId;

    public void SetItem(ItemStruct item) => CopyFieldsOf(item);

    public override string GetKeyString() => Key(ItemId);

    public static bool NullCompare(ItemStruct record) => record.ItemId == 0;

    public static bool operator ==(ItemStruct? a, ItemStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ItemStruct? a, ItemStruct? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}

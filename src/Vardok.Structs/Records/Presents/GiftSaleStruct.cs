namespace Vardok.Structs;

/// <summary>Sells gifts, answered with the resources received.</summary>
public class GiftSaleStruct : BaseVardokStruct
{
    public long UserId;
    public GiftStruct Gift = null!;
    public ResourceStruct Resource = null!;

    public GiftSaleStruct() { }

    public GiftSaleStruct(GiftStruct gift) => Gift = gift;

    public GiftSaleStruct(long userId, GiftStruct gift)
    {
        UserId = userId;
        Gift = gift;
    }

    public static GiftSaleStruct SaleFactory(GiftStruct gift) =>
        new() { Gift = gift, RequestCode = GiftSaleStructRequestCode.Sale };

    public override string GetKeyString() => "";

    public static bool NullCompare(GiftSaleStruct record) => record.UserId == 0;

    public static bool operator ==(GiftSaleStruct? a, GiftSaleStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(GiftSaleStruct? a, GiftSaleStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="GiftSaleStruct"/>.</summary>
public class GiftSaleStructRequestCode : StructRequestCode
{
    public const int Sale = 3;
}

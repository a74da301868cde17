/*
 * Holds shop entries together with the id of the player they are for.
 */
namespace Vardok.Structs;

/// <summary>The item shop as it is offered to one player.</summary>
public class ShopList : BaseVardokList<ShopStruct>
{
    public long UserId;

    public ShopList() { }

    public ShopList(long userId) => UserId = userId;

    public static ShopList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Looks at the owner and not at the entries: a list with a player id but no entries is not
    /// empty, while one fresh from GetFactory is.
    /// </summary>
    public static bool NullCompare(ShopList record) => record.UserId == 0;

    public static bool operator ==(ShopList? a, ShopList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ShopList? a, ShopList? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}

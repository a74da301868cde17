/*
 * Joins the master data inherited from PaintStruct with the state of that paint on one held tank.
 * Three factories name the same pair of tank and paint and differ only in the request code, which
 * selects between setting, buying and clearing the new mark. Key and emptiness test are both
 * redefined here, because the paint id alone does not identify the record.
 */
namespace Vardok.Structs;

/// <summary>One paint of one held tank.</summary>
public class UserVardokPaintStruct : PaintStruct
{
    public long UserVardokId;
    public ResourceStruct CostResource = null!;
    public bool IsUnlock;
    public bool IsNew;
    public int DisplayNumber;

    public UserVardokPaintStruct() { }

    public UserVardokPaintStruct(long userVardokId) => UserVardokId = userVardokId;

    public UserVardokPaintStruct(long userVardokId, int paintId)
    {
        UserVardokId = userVardokId;
        PaintId = paintId;
    }

    public static UserVardokPaintStruct SetFactory(long userVardokId, int paintId) =>
        new()
        {
            UserVardokId = userVardokId,
            PaintId = paintId,
            RequestCode = StructRequestCode.Set,
        };

    public static UserVardokPaintStruct BuyFactory(long userVardokId, int paintId) =>
        new()
        {
            UserVardokId = userVardokId,
            PaintId = paintId,
            RequestCode = UserVardokPaintStructRequestCode.Buy,
        };

    public static UserVardokPaintStruct ResetNewFactory(long userVardokId, int paintId) =>
        new()
        {
            UserVardokId = userVardokId,
            PaintId = paintId,
            RequestCode = UserVardokPaintStructRequestCode.ResetNew,
        };

    /// <summary>
    /// The separator keeps pairs such as tank 1 with paint 23 and tank 12 with paint 3 apart.
    /// </summary>
    public override string GetKeyString() => Key(UserVardokId, "_", PaintId);

    /// <summary>
    /// Tests the tank id where PaintStruct tests PaintId. Operators are chosen by the declared
    /// type, so a variable declared as PaintStruct is compared by the base rule.
    /// </summary>
    public static bool NullCompare(UserVardokPaintStruct record) => record.UserVardokId == 0;

    public static bool operator ==(UserVardokPaintStruct? a, UserVardokPaintStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserVardokPaintStruct? a, UserVardokPaintStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserVardokPaintStruct"/>.</summary>
public class UserVardokPaintStructRequestCode : StructRequestCode
{
    public const int Buy = 3;
    public const int ResetNew = 4;
}

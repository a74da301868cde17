/*
 * Pairs the id of a held tank with a number of units, as an element of UserVardokDeleteList.
 */
namespace Vardok.Structs;

/// <summary>How many units of one tank are to be scrapped.</summary>
public class UserVardokDeleteStruct : BaseVardokStruct
{
    public long UserVardokId;
    public int DeleteCount;

    public override string GetKeyString() => "";

    /// <summary>
    /// Only the id is tested, so a record with an id and a DeleteCount of 0 is not empty.
    /// </summary>
    public static bool NullCompare(UserVardokDeleteStruct record) => record.UserVardokId == 0;

    public static bool operator ==(UserVardokDeleteStruct? a, UserVardokDeleteStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserVardokDeleteStruct? a, UserVardokDeleteStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/*
 * Collects the paints of a held tank, and also serves as the request for them.
 */
namespace Vardok.Structs;

/// <summary>The paints of one held tank, which a request names in a single placeholder element.</summary>
public class UserVardokPaintList : BaseVardokList<UserVardokPaintStruct>
{
    public UserVardokPaintList() { }

    /// <summary>
    /// The placeholder carries only the tank id and leaves PaintId at 0.
    /// </summary>
    public UserVardokPaintList(long userVardokId) => ListData.Add(new UserVardokPaintStruct(userVardokId));

    public static UserVardokPaintList GetFactory(long userVardokId) =>
        new(userVardokId) { RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Counts elements without looking into them, so a request with just its placeholder is not
    /// empty.
    /// </summary>
    public static bool NullCompare(UserVardokPaintList record) => record.ListData.Count == 0;

    public static bool operator ==(UserVardokPaintList? a, UserVardokPaintList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserVardokPaintList? a, UserVardokPaintList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

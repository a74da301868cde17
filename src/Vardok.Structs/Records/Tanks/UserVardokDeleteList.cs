/*
 * Bundles pairs of tank id and unit count into one delete request, so that a single record covers
 * several tanks.
 */
namespace Vardok.Structs;

/// <summary>Scraps units of several tanks at once.</summary>
public class UserVardokDeleteList : BaseVardokList<UserVardokDeleteStruct>
{
    public UserVardokDeleteList() { }

    /// <summary>
    /// Makes the given list the content instead of adding to it; it must not be null, because
    /// NullCompare reads its Count directly.
    /// </summary>
    public UserVardokDeleteList(List<UserVardokDeleteStruct> items) => ListData = items;

    /// <summary>
    /// The constructor sets the rows first, then the initializer adds the request code.
    /// </summary>
    public static UserVardokDeleteList DeleteFactory(List<UserVardokDeleteStruct> items) =>
        new(items) { RequestCode = UserVardokDeleteListRequestCode.Delete };

    public static bool NullCompare(UserVardokDeleteList record) => record.ListData.Count == 0;

    public static bool operator ==(UserVardokDeleteList? a, UserVardokDeleteList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserVardokDeleteList? a, UserVardokDeleteList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserVardokDeleteList"/>.</summary>
public class UserVardokDeleteListRequestCode : StructRequestCode
{
    public const int Delete = 3;
}

/*
 * Collects held tanks, with a check in CanAdd that ties the list to one owner.
 */
namespace Vardok.Structs;

/// <summary>The tank types of one player.</summary>
public class UserVardokList : BaseVardokList<UserVardokStruct>
{
    public UserVardokList() { }

    /// <summary>
    /// Stores the player id in a placeholder tank, as the list has no field for it; Count is then
    /// 1, so the list is not empty to NullCompare.
    /// </summary>
    public UserVardokList(long userId) => ListData.Add(new UserVardokStruct { UserId = userId });

    public static UserVardokList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Appends without asking CanAdd, so the caller must see to the owner.
    /// </summary>
    public void AddRange(IEnumerable<UserVardokStruct> items) => ListData.AddRange(items);

    public override bool CanAdd(IVardokStruct? data) => HasNoOtherOwner(data, tank => tank.UserId);

    public static bool NullCompare(UserVardokList record) => record.ListData.Count == 0;

    public static bool operator ==(UserVardokList? a, UserVardokList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserVardokList? a, UserVardokList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

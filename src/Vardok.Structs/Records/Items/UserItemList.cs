namespace Vardok.Structs;

/// <summary>The items of one player.</summary>
public class UserItemList : BaseVardokList<UserItemStruct>
{
    public UserItemList() { }

    public UserItemList(long userId) => ListData.Add(new UserItemStruct { UserId = userId });

    public static UserItemList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public static bool NullCompare(UserItemList record) => record.ListData.Count == 0;

    public static bool operator ==(UserItemList? a, UserItemList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserItemList? a, UserItemList? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}

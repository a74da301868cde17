namespace Vardok.Structs;

/// <summary>The running login bonuses.</summary>
public class UserLoginBonusList : BaseVardokList<UserLoginBonusStruct>
{
    public UserLoginBonusList() { }

    public UserLoginBonusList(long userId) => ListData.Add(new UserLoginBonusStruct { UserId = userId });

    public static bool NullCompare(UserLoginBonusList record) => record.ListData.Count == 0;

    public static bool operator ==(UserLoginBonusList? a, UserLoginBonusList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserLoginBonusList? a, UserLoginBonusList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

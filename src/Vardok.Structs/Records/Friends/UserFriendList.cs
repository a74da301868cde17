/*
 * Carries lists of players related to the user; the request code, and for Get the status too,
 * selects which list is wanted.
 */
namespace Vardok.Structs;

/// <summary>Friends, friend requests or recommended players.</summary>
public class UserFriendList : BaseVardokList<UserFriendStruct>
{
    /// <summary>
    /// The list has no status field, so the wanted status travels in a single entry without a
    /// friend. That entry also keeps NullCompare false for this request.
    /// </summary>
    public static UserFriendList GetFactory(UserFriendStatus status) =>
        new() { ListData = [new UserFriendStruct { Status = status }], RequestCode = StructRequestCode.Get };

    public static UserFriendList RecommendFactory() => new() { RequestCode = UserFriendListRequestCode.Recommend };

    public static UserFriendList ReceiveFriendRequestFactory() =>
        new() { RequestCode = UserFriendListRequestCode.Receive };

    public static bool NullCompare(UserFriendList record) => record.ListData.Count == 0;

    public static bool operator ==(UserFriendList? a, UserFriendList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserFriendList? a, UserFriendList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserFriendList"/>.</summary>
public class UserFriendListRequestCode : StructRequestCode
{
    /// <summary>
    /// Codes here must differ from each other and from the inherited ones, which requests of this
    /// type also use.
    /// </summary>
    public const int Recommend = 3;
    public const int Receive = 4;
}

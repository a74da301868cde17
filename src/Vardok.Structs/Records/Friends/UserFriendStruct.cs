/*
 * Links the player to one other player with a status, and builds the requests that change or look
 * up that link. The constructors chain to the one with three arguments, and the factories differ
 * mainly in their request code.
 */
namespace Vardok.Structs;

/// <summary>The relation between the player and one other player.</summary>
public class UserFriendStruct : BaseVardokStruct
{
    public long UserId;
    public OtherUserStruct FriendUser = null!;
    public UserFriendStatus Status;

    public UserFriendStruct() { }

    /// <summary>
    /// Gives FriendUser an object with id 0, whereas the parameterless constructor leaves it null.
    /// </summary>
    public UserFriendStruct(long userId)
        : this(userId, 0) { }

    /// <summary>
    /// A link made from ids alone starts as Uninvolved; another status needs the constructor below.
    /// </summary>
    public UserFriendStruct(long userId, long friendUserId)
        : this(userId, new OtherUserStruct(friendUserId), UserFriendStatus.Uninvolved) { }

    public UserFriendStruct(long userId, OtherUserStruct userFriendStruct, UserFriendStatus friendStatus)
    {
        UserId = userId;
        FriendUser = userFriendStruct;
        Status = friendStatus;
    }

    /// <summary>
    /// The 0 stands in the place of the player's own id; only the other player is named, as in the
    /// factories that follow.
    /// </summary>
    public static UserFriendStruct GetFriendStatusFactory(long friendUserId) =>
        new(0, friendUserId) { RequestCode = StructRequestCode.Get };

    public static UserFriendStruct SetUserFriendFactory(long friendUserId) =>
        new(0, friendUserId) { RequestCode = StructRequestCode.Set };

    public static UserFriendStruct RequestCancelUserFriendFactory(long friendUserId) =>
        new(0, friendUserId) { RequestCode = UserFriendStructRequestCode.RequestCancel };

    public static UserFriendStruct ApprovalUserFriendFactory(long friendUserId) =>
        new(0, friendUserId) { RequestCode = UserFriendStructRequestCode.Approval };

    public static UserFriendStruct RejectUserFriendFactory(long friendUserId) =>
        new(0, friendUserId) { RequestCode = UserFriendStructRequestCode.Reject };

    public static UserFriendStruct RemoveUserFriendFactory(long friendUserId) =>
        new(0, friendUserId) { RequestCode = UserFriendStructRequestCode.Remove };

    /// <summary>
    /// Searches by PlayerId text, so FriendUser is built without a user id.
    /// </summary>
    public static UserFriendStruct SearchUserFriendFactory(string playerId) =>
        new()
        {
            FriendUser = new OtherUserStruct { PlayerId = playerId },
            RequestCode = UserFriendStructRequestCode.Search,
        };

    /// <summary>
    /// A missing FriendUser counts as id 0, so a record from the parameterless constructor gives
    /// Key(0, 0) and does not throw.
    /// </summary>
    public override string GetKeyString() => Key(UserId, FriendUser?.UserId ?? 0);

    /// <summary>
    /// True for the requests built above, since they leave UserId 0.
    /// </summary>
    public static bool NullCompare(UserFriendStruct record) => record.UserId == 0;

    public static bool operator ==(UserFriendStruct? a, UserFriendStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserFriendStruct? a, UserFriendStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserFriendStruct"/>.</summary>
public class UserFriendStructRequestCode : StructRequestCode
{
    public const int RequestCancel = 3;
    public const int Approval = 4;
    public const int Reject = 5;
    public const int Remove = 6;
    public const int Search = 7;
}

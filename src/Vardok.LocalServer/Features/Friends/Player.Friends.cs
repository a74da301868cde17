namespace Vardok.LocalServer;

/// <summary>Friends, and the requests that are waiting; both players of a pair hold their side of it.</summary>
public sealed partial class Player
{
    public List<long> FriendIds { get; } = [];

    public List<long> SentFriendRequests { get; } = [];

    public List<long> ReceivedFriendRequests { get; } = [];

    public bool HasRoomForFriend => FriendIds.Count < Limits.FriendMax;

    public UserFriendStruct FriendRecord(Player other) => new(UserId, other.OtherUserRecord(), FriendStatusOf(other));

    public UserFriendStatus FriendStatusOf(Player other) =>
        FriendIds.Contains(other.UserId) ? UserFriendStatus.Approval
        : SentFriendRequests.Contains(other.UserId) || ReceivedFriendRequests.Contains(other.UserId)
            ? UserFriendStatus.Unapproval
        : UserFriendStatus.Uninvolved;

    public void Befriend(Player other)
    {
        foreach (var (one, friendId) in new[] { (this, other.UserId), (other, UserId) })
        {
            one.SentFriendRequests.Remove(friendId);
            one.ReceivedFriendRequests.Remove(friendId);
            one.FriendIds.Add(friendId);
        }
    }
}

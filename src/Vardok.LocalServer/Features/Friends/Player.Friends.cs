namespace Vardok.LocalServer;

/// <summary>Friends, and the requests that are waiting; both players of a pair hold their side of it.</summary>
public sealed partial class Player
{
    [Unlisted]
    public List<long> FriendIds { get; } = [];

    [Unlisted]
    public List<long> SentFriendRequests { get; } = [];

    [Unlisted]
    public List<long> ReceivedFriendRequests { get; } = [];

    public bool HasRoomForFriend => FriendIds.Count < Limits.FriendMax;

    /// <summary>Whether another request may still come in.</summary>
    public bool CanReceiveFriendRequest =>
        HasRoomForFriend && ReceivedFriendRequests.Count < SharedConfig.AddUserFriendReceiveApprovalCount;

    public UserFriendStruct FriendRecord(Player other) =>
        new(UserId, other.OtherUserRecordFor(this), FriendStatusOf(other));

    /// <summary>A request that is waiting can always be withdrawn, however full the other's list is.</summary>
    public OtherUserStruct OtherUserRecordFor(Player viewer)
    {
        var record = OtherUserRecord();
        record.CanReceiveFriendRequest |= viewer.FriendStatusOf(this) == UserFriendStatus.Unapproval;
        return record;
    }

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

    /// <summary>Takes back or turns down a request, whichever way it went.</summary>
    public void DropFriendRequest(Player other)
    {
        foreach (var (one, otherId) in new[] { (this, other.UserId), (other, UserId) })
        {
            one.SentFriendRequests.Remove(otherId);
            one.ReceivedFriendRequests.Remove(otherId);
        }
    }
}

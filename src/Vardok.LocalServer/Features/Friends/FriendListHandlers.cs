namespace Vardok.LocalServer;

/// <summary>Listing friends and waiting requests, and deciding on them.</summary>
internal static class FriendListHandlers
{
    /// <summary>The status of the request's one record chooses between friends and the player's own requests.</summary>
    [Handles(StructRequestCode.Get)]
    private static UserFriendList GetList(Request request, UserFriendList asked) =>
        Records(
            request,
            asked.ListData is [{ Status: UserFriendStatus.Unapproval }]
                ? request.Player.SentFriendRequests
                : request.Player.FriendIds
        );

    [Handles(UserFriendListRequestCode.Receive)]
    private static UserFriendList GetReceived(Request request, UserFriendList _) =>
        Records(request, request.Player.ReceivedFriendRequests);

    [Handles(UserFriendStructRequestCode.Approval)]
    private static UserFriendStruct Accept(Request request, UserFriendStruct asked)
    {
        var (player, other) = PairOf(request, asked);
        Refusal.Unless(player.ReceivedFriendRequests.Contains(other.UserId), StatusCode.NoFriendRequestUser);
        Refusal.Unless(player.HasRoomForFriend, StatusCode.NoUserFriendApproval);
        Refusal.Unless(other.HasRoomForFriend, StatusCode.NoOtherFriendApproval);

        player.Befriend(other);
        return player.FriendRecord(other);
    }

    [Handles(UserFriendStructRequestCode.Reject)]
    private static UserFriendStruct Decline(Request request, UserFriendStruct asked)
    {
        var (player, other) = PairOf(request, asked);
        Refusal.Unless(player.ReceivedFriendRequests.Remove(other.UserId), StatusCode.NoFriendReject);
        other.SentFriendRequests.Remove(player.UserId);
        return player.FriendRecord(other);
    }

    [Handles(UserFriendStructRequestCode.RequestCancel)]
    private static UserFriendStruct Withdraw(Request request, UserFriendStruct asked)
    {
        var (player, other) = PairOf(request, asked);
        Refusal.Unless(player.SentFriendRequests.Remove(other.UserId), StatusCode.NoFriendRequestUser);
        other.ReceivedFriendRequests.Remove(player.UserId);
        return player.FriendRecord(other);
    }

    [Handles(UserFriendStructRequestCode.Remove)]
    private static UserFriendStruct EndFriendship(Request request, UserFriendStruct asked)
    {
        var (player, other) = PairOf(request, asked);
        Refusal.Unless(player.FriendIds.Remove(other.UserId), StatusCode.NoDeleteFriendUser);
        other.FriendIds.Remove(player.UserId);
        return player.FriendRecord(other);
    }

    private static (Player Player, Player Other) PairOf(Request request, UserFriendStruct asked) =>
        (request.Player, request.GetPlayer(asked.FriendUser?.UserId ?? 0));

    private static UserFriendList Records(Request request, List<long> userIds) =>
        new() { ListData = userIds.ConvertAll(userId => request.Player.FriendRecord(request.GetPlayer(userId))) };
}

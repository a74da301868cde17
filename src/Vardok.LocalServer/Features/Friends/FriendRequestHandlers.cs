namespace Vardok.LocalServer;

/// <summary>Asking another player to be a friend.</summary>
internal static class FriendRequestHandlers
{
    [Handles(StructRequestCode.Get)]
    private static UserFriendStruct GetStatus(Request request, UserFriendStruct asked) =>
        request.Player.FriendRecord(request.GetPlayer(asked.FriendUser?.UserId ?? 0));

    [Handles(StructRequestCode.Set)]
    private static UserFriendStruct SendRequest(Request request, UserFriendStruct asked)
    {
        var (player, other) = (request.Player, request.GetPlayer(asked.FriendUser?.UserId ?? 0));
        Refusal.Unless(player.HasRoomForFriend, StatusCode.OverUserFriend);
        Refusal.Unless(
            player.SentFriendRequests.Count < SharedConfig.AddUserFriendEntryCount,
            StatusCode.OverUserFriendRequest
        );
        Refusal.Unless(
            other != player
                && player.FriendStatusOf(other) == UserFriendStatus.Uninvolved
                && other.HasRoomForFriend
                && other.ReceivedFriendRequests.Count < SharedConfig.AddUserFriendReceiveApprovalCount,
            StatusCode.NoFriendUserRequest
        );

        player.SentFriendRequests.Add(other.UserId);
        other.ReceivedFriendRequests.Add(player.UserId);

        // Nobody logs in as a rival to answer.
        if (other.IsRival)
            other.Befriend(player);
        return player.FriendRecord(other);
    }
}

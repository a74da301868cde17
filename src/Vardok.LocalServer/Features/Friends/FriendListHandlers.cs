/*
 * Lists friends, requests and suggestions, and settles requests and friendships. The list handlers
 * choose user ids and turn them into records through Records. The others take both players from
 * PairOf, refuse unless the expected relation exists, change it and finish with Tell. A relation
 * is stored in the lists of both players, so a change must reach both sides or the two would see
 * different states.
 */
namespace Vardok.LocalServer;

/// <summary>Listing friends and waiting requests, and deciding on them.</summary>
internal static class FriendListHandlers
{
    private const int Recommendations = 20;
    /// <summary>
    /// Some of the players looked at drop out because they are involved already or cannot take a
    /// request. If more than 20 of the 40 do, fewer than 20 are recommended.
    /// </summary>
    private const int RecommendationsLookedAt = 40;

    /// <summary>The status of the request's one record chooses between friends and the player's own requests.</summary>
    [Handles(StructRequestCode.Get)]
    internal static UserFriendList GetList(Request request, UserFriendList asked) =>
        Records(
            request,
            asked.ListData is [{ Status: UserFriendStatus.Unapproval }]
                ? request.Player.SentFriendRequests
                : request.Player.FriendIds
        );

    [Handles(UserFriendListRequestCode.Receive)]
    internal static UserFriendList GetReceived(Request request, UserFriendList _) =>
        Records(request, request.Player.ReceivedFriendRequests);

    /// <summary>Players close to the player's medals who are not yet involved with him and could take a request.</summary>
    [Handles(UserFriendListRequestCode.Recommend)]
    internal static UserFriendList Recommend(Request request, UserFriendList _)
    {
        var player = request.Player;
        var strangers = request
            .PlayersNear(player, RecommendationsLookedAt)
            .Select(request.GetPlayer)
            .Where(other =>
                player.FriendStatusOf(other) == UserFriendStatus.Uninvolved && other.CanReceiveFriendRequest
            )
            .Take(Recommendations)
            .Select(other => other.UserId)
            .ToList();
        return Records(request, strangers);
    }

    [Handles(UserFriendStructRequestCode.Approval)]
    internal static UserFriendStruct Accept(Request request, UserFriendStruct asked)
    {
        var (player, other) = PairOf(request, asked);
        // The id must be among the received requests, so a sender cannot accept their own. Room is
        // checked on both sides, because either list may have filled up since the request was
        // sent.
        Refusal.Unless(player.ReceivedFriendRequests.Contains(other.UserId), StatusCode.NoFriendRequestUser);
        Refusal.Unless(player.HasRoomForFriend, StatusCode.NoUserFriendApproval);
        Refusal.Unless(other.HasRoomForFriend, StatusCode.NoOtherFriendApproval);

        player.Befriend(other);
        return Tell(request, player, other);
    }

    [Handles(UserFriendStructRequestCode.Reject)]
    internal static UserFriendStruct Decline(Request request, UserFriendStruct asked)
    {
        var (player, other) = PairOf(request, asked);
        Refusal.Unless(player.ReceivedFriendRequests.Contains(other.UserId), StatusCode.NoFriendReject);
        player.DropFriendRequest(other);
        return Tell(request, player, other);
    }

    [Handles(UserFriendStructRequestCode.RequestCancel)]
    internal static UserFriendStruct Withdraw(Request request, UserFriendStruct asked)
    {
        var (player, other) = PairOf(request, asked);
        // DropFriendRequest clears a request in either direction, so this check alone limits
        // withdrawing to the sender, as the one in Decline limits declining to the receiver.
        Refusal.Unless(player.SentFriendRequests.Contains(other.UserId), StatusCode.NoFriendRequestUser);
        player.DropFriendRequest(other);
        return Tell(request, player, other);
    }

    [Handles(UserFriendStructRequestCode.Remove)]
    internal static UserFriendStruct EndFriendship(Request request, UserFriendStruct asked)
    {
        var (player, other) = PairOf(request, asked);
        // Remove tests and changes in one step: it returns false for somebody who is no friend,
        // and the refusal then comes before the other's list is touched.
        Refusal.Unless(player.FriendIds.Remove(other.UserId), StatusCode.NoDeleteFriendUser);
        other.FriendIds.Remove(player.UserId);
        return Tell(request, player, other);
    }

    /// <summary>The other side learns of the change as it happens.</summary>
    private static UserFriendStruct Tell(Request request, Player player, Player other)
    {
        // FriendRecord reads the status from the lists of the player it is called on, so each side
        // gets its own view, and Tell must run after the change.
        request.Push(other.UserId, other.FriendRecord(player));
        return player.FriendRecord(other);
    }

    /// <summary>
    /// An asked record without a friend user is looked up as id 0.
    /// </summary>
    private static (Player Player, Player Other) PairOf(Request request, UserFriendStruct asked) =>
        (request.Player, request.GetPlayer(asked.FriendUser?.UserId ?? 0));

    private static UserFriendList Records(Request request, List<long> userIds) =>
        new() { ListData = userIds.ConvertAll(userId => request.Player.FriendRecord(request.GetPlayer(userId))) };
}

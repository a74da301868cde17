namespace Vardok.LocalServer;

/// <summary>Finding another player, and asking them to be a friend.</summary>
internal static class FriendRequestHandlers
{
    /// <summary>
    /// The most digits that a searched id may have and still be read as a number: any 18 digits fit in a long. A
    /// player id is shorter (nine digits), so a longer text, leading zeros and all, names nobody.
    /// </summary>
    private const int MaxDigitsReadAsNumber = 18;

    [Handles(StructRequestCode.Get)]
    internal static UserFriendStruct GetStatus(Request request, UserFriendStruct asked) =>
        request.Player.FriendRecord(request.GetPlayer(asked.FriendUser?.UserId ?? 0));

    [Handles(UserFriendStructRequestCode.Search)]
    internal static UserFriendStruct Search(Request request, UserFriendStruct asked)
    {
        var text = asked.FriendUser?.PlayerId?.Trim() ?? "";
        var other =
            text.Length is > 0 and <= MaxDigitsReadAsNumber && text.All(char.IsAsciiDigit)
                ? request.FindPlayer(long.Parse(text, System.Globalization.CultureInfo.InvariantCulture))
                : null;
        Refusal.Unless(other is not null, StatusCode.NoSearchUser);
        Refusal.Unless(other != request.Player, StatusCode.NoSearchMyUser);
        return request.Player.FriendRecord(other!);
    }

    [Handles(StructRequestCode.Set)]
    internal static UserFriendStruct SendRequest(Request request, UserFriendStruct asked)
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
                && other.CanReceiveFriendRequest,
            StatusCode.NoFriendUserRequest
        );

        player.SentFriendRequests.Add(other.UserId);
        other.ReceivedFriendRequests.Add(player.UserId);
        if (Player.IsRival(other.UserId))
            RivalFriends.AwaitAnswer(request, other, player);
        else
            request.Push(other.UserId, other.FriendRecord(player));
        return player.FriendRecord(other);
    }
}

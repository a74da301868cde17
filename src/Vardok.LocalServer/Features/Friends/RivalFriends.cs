namespace Vardok.LocalServer;

/// <summary>
/// How the rivals make friends: each player is asked now and then by the rival closest to his medals, and a rival
/// answers a player's request a few minutes after it came.
/// </summary>
internal static class RivalFriends
{
    private const long FirstAskAfterSeconds = 10 * 60;
    private const long AskEverySeconds = 6 * 60 * 60;
    private const long SoonestAnswerSeconds = 60;
    private const long LatestAnswerSeconds = 5 * 60;

    /// <summary>Nobody asks a player who has this many requests waiting already.</summary>
    private const int WaitingRequestsAtMost = 3;

    /// <summary>A rival this many levels above the player turns him down.</summary>
    private const int LevelsAboveToRefuse = 10;

    private const int RivalsLookedAt = 40;

    public static void StartAsking(Transaction transaction, Player player) =>
        Calendar
            .Of(transaction)
            .Appoint(
                transaction,
                new(transaction.Now + FirstAskAfterSeconds, AppointmentKind.AskPlayer, 0, player.UserId)
            );

    public static void AwaitAnswer(Transaction transaction, Player rival, Player player) =>
        Calendar
            .Of(transaction)
            .Appoint(
                transaction,
                new(
                    transaction.Now + transaction.Random.NextInt64(SoonestAnswerSeconds, LatestAnswerSeconds + 1),
                    AppointmentKind.AnswerPlayer,
                    rival.UserId,
                    player.UserId
                )
            );

    public static void Keep(Transaction transaction, Appointment appointment)
    {
        if (transaction.FindPlayer(appointment.UserId) is not { } player)
            return;
        if (appointment.Kind == AppointmentKind.AskPlayer)
            Ask(transaction, player);
        else if (transaction.FindPlayer(appointment.RivalId) is { } rival)
            Answer(transaction, rival, player);
    }

    private static void Ask(Transaction transaction, Player player)
    {
        Calendar
            .Of(transaction)
            .Appoint(transaction, new(transaction.Now + AskEverySeconds, AppointmentKind.AskPlayer, 0, player.UserId));
        if (player.ReceivedFriendRequests.Count >= WaitingRequestsAtMost || !player.CanReceiveFriendRequest)
            return;
        var asker = transaction
            .PlayersNear(player, RivalsLookedAt)
            .Select(transaction.GetPlayer)
            .FirstOrDefault(rival =>
                Player.IsRival(rival.UserId)
                && rival.HasRoomForFriend
                && rival.FriendStatusOf(player) == UserFriendStatus.Uninvolved
                && rival.SentFriendRequests.Count < SharedConfig.AddUserFriendEntryCount
            );
        if (asker is null)
            return;
        asker.SentFriendRequests.Add(player.UserId);
        player.ReceivedFriendRequests.Add(asker.UserId);
        transaction.Push(player.UserId, player.FriendRecord(asker));
    }

    /// <summary>A request taken back in the meantime needs no answer.</summary>
    private static void Answer(Transaction transaction, Player rival, Player player)
    {
        if (!player.SentFriendRequests.Contains(rival.UserId))
            return;
        if (rival.HasRoomForFriend && player.HasRoomForFriend && rival.Level < player.Level + LevelsAboveToRefuse)
            rival.Befriend(player);
        else
            rival.DropFriendRequest(player);
        transaction.Push(player.UserId, player.FriendRecord(rival));
    }
}

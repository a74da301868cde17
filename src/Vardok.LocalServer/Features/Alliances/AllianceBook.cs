namespace Vardok.LocalServer;

/// <summary>Finding alliances, and the moves of players into and out of them.</summary>
internal static class AllianceBook
{
    public static List<Alliance> Alliances(this Transaction transaction) =>
        [.. transaction.Documents.Ids<Alliance>().Select(id => transaction.Documents.Find<Alliance>(id)!)];

    public static Alliance? FindAlliance(this Transaction transaction, long allianceId) =>
        allianceId > 0 ? transaction.Documents.Find<Alliance>(allianceId) : null;

    public static Alliance GetAlliance(this Transaction transaction, long allianceId) =>
        transaction.FindAlliance(allianceId) ?? throw new Refusal(StatusCode.NoAlliance);

    /// <summary>The alliance of the acting player, who must hold one of its leading posts.</summary>
    public static Alliance ManagedBy(this Transaction transaction, Player player, bool leaderOnly = false)
    {
        var alliance = transaction.GetAlliance(player.AllianceId);
        Refusal.Unless(
            leaderOnly ? alliance.LeaderId == player.UserId : alliance.IsManager(player.UserId),
            StatusCode.NoAllianceLeader
        );
        return alliance;
    }

    /// <summary>Takes the player in, and withdraws every other request to join.</summary>
    public static void Join(this Transaction transaction, Alliance alliance, Player player)
    {
        Withdraw(transaction, player);
        alliance.MemberIds.Add(player.UserId);
        (player.AllianceId, player.AllianceStars) = (alliance.Id, 0);

        // Someone soon says something to the newcomer.
        var soon = transaction.Now + AllianceLife.ChatSeconds / 2;
        if (!Player.IsRival(player.UserId) && (alliance.NextChatAt == 0 || alliance.NextChatAt > soon))
            alliance.NextChatAt = soon;
    }

    public static void Withdraw(this Transaction transaction, Player player)
    {
        foreach (var applied in player.AppliedAllianceIds)
            transaction.FindAlliance(applied)?.Applicants.RemoveAll(application => application.UserId == player.UserId);
        player.AppliedAllianceIds.Clear();
    }

    /// <summary>The player leaves, of free will or not, and waits before joining again; the last one out closes the alliance.</summary>
    public static void Leave(this Transaction transaction, Alliance alliance, Player player)
    {
        alliance.MemberIds.Remove(player.UserId);
        alliance.ClearSubLeader(player.UserId);
        player.AllianceId = 0;
        player.AllianceEntryPossibleDate = transaction.Now + SharedConfig.AllianceEntryPenaltySecond;
        player.TakeDownAllianceBuildings();
        if (alliance.MemberIds.Count == 0)
            Close(transaction, alliance);
    }

    /// <summary>Tells the members who are there that something changed among them.</summary>
    public static void TellMembers(this Transaction transaction, Alliance alliance, long actorId, long otherId)
    {
        foreach (var member in alliance.HumanIds.Where(member => member != actorId))
            transaction.Push(member, new AllianceMemberOperationStruct(actorId, otherId));
    }

    private static void Close(Transaction transaction, Alliance alliance)
    {
        foreach (var application in alliance.Applicants)
            transaction.FindPlayer(application.UserId)?.AppliedAllianceIds.Remove(alliance.Id);
        transaction.Documents.Remove<Alliance>(alliance.Id);
    }
}

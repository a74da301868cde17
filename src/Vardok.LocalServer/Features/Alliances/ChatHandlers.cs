namespace Vardok.LocalServer;

/// <summary>The alliance's chat: what has been said, and saying something.</summary>
internal static class ChatHandlers
{
    /// <summary>The log of the player's own alliance, whatever the request names, the newest line first: the chat
    /// keeps this order among lines of one second.</summary>
    [Handles(StructRequestCode.Get)]
    internal static ChatList GetLog(Request request, ChatList _) =>
        new()
        {
            ListData =
            [
                .. (request.FindAlliance(request.Player.AllianceId)?.Chat ?? [])
                    .Select(line => line.Record())
                    .Reverse(),
            ],
        };

    /// <summary>
    /// The sender is the connection's player, whatever the record says. The answer only acknowledges; the line itself
    /// reaches the sender as it reaches every other member.
    /// </summary>
    [Handles(StructRequestCode.Set)]
    internal static ChatStruct Say(Request request, ChatStruct said)
    {
        var player = request.Player;
        var alliance = request.GetAlliance(player.AllianceId);
        var (message, status) = AllianceTexts.Censor(request.World, said.Message);
        var line = new Alliance.ChatLine(player.UserId, player.Nickname, message, request.Now, status);
        AllianceLife.Say(request, alliance, line);
        return new ChatStruct(player.UserId) { Timestamp = request.Now, StatusCode = StatusCode.AcceptMessage };
    }
}

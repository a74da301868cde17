/*
 * Returns both lists of the player's log book, and on a Set first marks the defences read; attacks
 * need no marking, since BattleLogBook.Enter stores them as read.
 */
namespace Vardok.LocalServer;

/// <summary>Reading the log of attacks and defences.</summary>
internal static class BattleLogHandlers
{
    [Handles(StructRequestCode.Get)]
    internal static UserBattleLogList GetLog(Request request, UserBattleLogList _) =>
        BattleLogBook.Record(request.Player);

    [Handles(StructRequestCode.Set)]
    internal static UserBattleLogList MarkRead(Request request, UserBattleLogList asked)
    {
        foreach (var defense in request.Player.BattleLog.Defenses)
            defense.IsRead = true;
        return GetLog(request, asked);
    }
}

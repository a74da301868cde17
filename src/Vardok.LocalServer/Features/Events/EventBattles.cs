using EventId = Vardok.Structs.Config.EventId;

namespace Vardok.LocalServer;

/// <summary>What a finished raid means to the events that run.</summary>
internal static class EventBattles
{
    private const string TicketTitle = "EventPresent003";
    private const string TicketDescription = "EventPresent004";
    private const int TicketsForAWin = 3;
    private const int TicketsForThreeStars = 5;

    public static void Raided(Request request, Player attacker, MultiBattleFinishStruct report)
    {
        foreach (var run in EventCalendar.Running(request))
        {
            if (run.EventId == EventId.Event20170714Battle && report.Star > 0)
                report.EventReward = SendTickets(attacker, report.Star);
        }
    }

    /// <summary>The drive's tickets wait in the present box, like every event prize.</summary>
    private static PresentBoxStruct SendTickets(Player attacker, int stars)
    {
        var tickets = stars >= SharedConfig.MaxBattleStar ? TicketsForThreeStars : TicketsForAWin;
        attacker.SendPresent(TicketTitle, TicketDescription, (int)ItemId.Event20170714Ticket, tickets);
        return attacker.Record(attacker.Presents[^1]);
    }
}

/*
 * Passes a finished raid on to the events running at that moment. One event pays tickets for a win
 * at once and shows them in the report, while golden week and the battle challenges only add to
 * the attacker's EventTally for that run. EventHandlers later reads those tallies to show the
 * missions and pay their prizes.
 */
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
            switch (run.EventId)
            {
                // A lost raid matches no case here, so the report gets no reward from this event.
                case EventId.Event20170714Battle when report.Star > 0:
                    report.EventReward = SendTickets(attacker, report.Star);
                    break;
                // Lost raids are counted too, since they add a battle and break the streak.
                case EventId.GoldenWeek:
                    CountWin(attacker.TallyOf(run), report.Star > 0);
                    break;
                case EventId.BattleChallenge or EventId.BattleChallenge20170628 or EventId.Event20170802BattleChallenge:
                    CountChallenge(attacker.TallyOf(run), report);
                    break;
            }
        }
    }

    private static void CountWin(EventTally tally, bool isWon)
    {
        tally.Battles++;
        tally.Wins += isWon ? 1 : 0;
        // Win, win, loss, win gives streaks of 1, 2, 0 and 1, and the best stays 2. The best is
        // taken after this line so that it includes the present win.
        tally.Streak = isWon ? tally.Streak + 1 : 0;
        tally.BestStreak = Math.Max(tally.BestStreak, tally.Streak);
    }

    /// <summary>Every kind is counted in every challenge; each challenge's ladders read only the kinds it has.</summary>
    private static void CountChallenge(EventTally tally, MultiBattleFinishStruct report)
    {
        var ruins = report.DestroyBuildings ?? [];
        // The keys must match the mission kinds by name, because the ladders look counts up by
        // them. A headquarters counts here and again among all buildings: one of them and four
        // others add 1 and 5.
        tally.Add(
            nameof(EventMissionType.DestoryHeadquarter),
            ruins.Where(ruin => ruin.BuildintTypeId == BuildingTypeId.Headquarters).Sum(ruin => ruin.DestroyCount)
        );
        tally.Add(nameof(EventMissionType.DestoryBuilding), ruins.Sum(ruin => ruin.DestroyCount));
        tally.Add(nameof(EventMissionType.Win), report.Star > 0 ? 1 : 0);
        tally.Add(nameof(EventMissionType.Star), report.Star);
    }

    /// <summary>The drive's tickets wait in the present box, like every event prize.</summary>
    private static PresentBoxStruct SendTickets(Player attacker, int stars)
    {
        // Only won raids come here, so anything below the highest star count earns the smaller
        // number.
        var tickets = stars >= SharedConfig.MaxBattleStar ? TicketsForThreeStars : TicketsForAWin;
        attacker.SendPresent(TicketTitle, TicketDescription, (int)ItemId.Event20170714Ticket, tickets);
        // The present just sent is read back as the last in the list, so no other may be added in
        // between.
        return attacker.Record(attacker.Presents[^1]);
    }
}

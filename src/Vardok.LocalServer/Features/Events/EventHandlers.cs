/*
 * Answers what a player has reached in the battle challenges and golden week, and sends the prizes
 * for it. Raids fill the EventTally of a run through EventBattles; the handlers here compare its
 * counts with the missions in World. Each builds its answer first and calls Pay last, because Pay
 * marks the missions as reported and the answer must still show them as unconfirmed.
 */
using EventId = Vardok.Structs.Config.EventId;

namespace Vardok.LocalServer;

/// <summary>The ladders of the battle challenges and of golden week: counted by raids, told once, paid into the present box.</summary>
internal static class EventHandlers
{
    private const string PrizeTitle = "EventPresent001";
    private const string PrizeDescription = "EventPresent002";

    /// <summary>
    /// These are the events whose raids EventBattles counts by kind; golden week has its own
    /// request and counters.
    /// </summary>
    private static readonly EventId[] Challenges =
    [
        EventId.BattleChallenge,
        EventId.BattleChallenge20170628,
        EventId.Event20170802BattleChallenge,
    ];

    /// <summary>Asked after every battle while any event runs: an event that does not run has no kinds.</summary>
    [Handles(StructRequestCode.Get)]
    internal static UserEventMissionStatusStruct GetEventMissions(Request request, UserEventMissionStatusStruct asked)
    {
        var (player, status) = (request.Player, new UserEventMissionStatusStruct(request.Player.UserId, asked.EventId));
        // Another event, or one that is not running, gets an empty status and not a refusal.
        if (!Challenges.Contains(asked.EventId) || EventCalendar.Find(request, asked.EventId) is not { } run)
            return status;

        // TallyOf drops the tallies of ended runs and starts an empty one if this run has none, so
        // a player without raids sees zeros.
        var tally = player.TallyOf(run);
        status.EventMissionTypes =
        [
            .. request
                .World.MissionsOf(asked.EventId)
                .GroupBy(mission => mission.Kind)
                .Select(kind => new UserEventMissonTypeStruct
                {
                    MissionType = Enum.Parse<EventMissionType>(kind.Key),
                    KeepCount = tally.CountOf(kind.Key),
                    EventMissions = [.. kind.Select(mission => Record(player, tally, mission))],
                }),
        ];
        // The spread above has already built every record, so the ids that Pay adds now show as
        // Confirmed only in the next answer.
        Pay(player, tally, request.World.MissionsOf(asked.EventId));
        return status;
    }

    [Handles(StructRequestCode.Get)]
    internal static UserGoldenWeekMissionStruct GetGoldenWeek(Request request, UserGoldenWeekMissionStruct _)
    {
        var player = request.Player;
        var status = new UserGoldenWeekMissionStruct(player.UserId);
        if (EventCalendar.Find(request, EventId.GoldenWeek) is not { } run)
            return status;

        var tally = player.TallyOf(run);
        (status.BattleCount, status.WinCount, status.WinningStreakCount, status.MaxWinningStreakCount) = (
            tally.Battles,
            tally.Wins,
            tally.Streak,
            tally.BestStreak
        );
        // The list is read twice, for the records and for the payment, and is filtered from the
        // table just once.
        var missions = request.World.MissionsOf(EventId.GoldenWeek).ToList();
        status.Statuses = [.. missions.Select(mission => GoldenWeekRecord(player, tally, mission))];
        Pay(player, tally, missions);
        return status;
    }

    private static UserEventMissionStruct Record(Player player, EventTally tally, EventMission mission)
    {
        // The count shown stops at the need while the tally runs on: 7 wins against a need of 5
        // show as 5 and attained, and still count as 7 for a rung of 10.
        var keep = tally.CountOf(mission.Kind);
        return new UserEventMissionStruct
        {
            MissionId = mission.MissionId,
            MissionName = mission.MissionName,
            MissionIcon = "",
            MissionTypeIndex = mission.MissionTypeIndex,
            NeedCount = mission.NeedCount,
            KeepCount = Math.Min(keep, mission.NeedCount),
            Attained = keep >= mission.NeedCount,
            Confirmed = tally.ReportedMissionIds.Contains(mission.MissionId),
            Exp = mission.Exp,
            Reward = new() { ListData = [player.World.Goods(mission.RewardItemId, mission.RewardQuantity)] },
        };
    }

    /// <summary>A streak mission is held by the best streak of the run, so a lost raid takes nothing back.</summary>
    private static UserGoldenWeekMissionStatusStruct GoldenWeekRecord(
        Player player,
        EventTally tally,
        EventMission mission
    )
    {
        // World.CheckedMissions has tested the names of the kinds when the table was read, so
        // parsing them here should not fail.
        var type = Enum.Parse<GoldenWeekMissionType>(mission.Kind);
        var keep = type == GoldenWeekMissionType.WinCount ? tally.Wins : tally.BestStreak;
        return new UserGoldenWeekMissionStatusStruct
        {
            MissionId = mission.MissionId,
            MissionName = mission.MissionName,
            MissionIcon = "",
            NeedCount = mission.NeedCount,
            MissionType = type,
            MissionTypeIndex = mission.MissionTypeIndex,
            RewardItem = player.World.Item(mission.RewardItemId, mission.RewardQuantity),
            KeepCount = Math.Min(keep, mission.NeedCount),
            Attained = keep >= mission.NeedCount,
            Confirmed = tally.ReportedMissionIds.Contains(mission.MissionId),
        };
    }

    /// <summary>What the answer tells as newly attained is confirmed from the next answer on, and its prize is sent now.</summary>
    private static void Pay(Player player, EventTally tally, IEnumerable<EventMission> missions)
    {
        foreach (var mission in missions)
        {
            // The count must be chosen as in Record and GoldenWeekRecord, or a prize would not
            // match what the answer shows as attained.
            var keep = mission.IsGoldenWeek
                ? Enum.Parse<GoldenWeekMissionType>(mission.Kind) == GoldenWeekMissionType.WinCount
                    ? tally.Wins
                    : tally.BestStreak
                : tally.CountOf(mission.Kind);
            // Add runs only for a mission that is reached, and gives false for an id already
            // there. With a need of 5, the first answer at 5 sends the prize and later ones do
            // not. A new run has a new tally, so its prizes can be won afresh.
            if (keep >= mission.NeedCount && tally.ReportedMissionIds.Add(mission.MissionId))
                player.SendPresent(PrizeTitle, PrizeDescription, mission.RewardItemId, mission.RewardQuantity);
        }
    }
}

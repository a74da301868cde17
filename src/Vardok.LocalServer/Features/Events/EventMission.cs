using EventId = Vardok.Structs.Config.EventId;

namespace Vardok.LocalServer;

/// <summary>One rung of an event's ladder of missions, from content/tables/event-missions.csv.</summary>
/// <remarks>The kind is a battle challenge's <see cref="EventMissionType"/> or golden week's <see cref="GoldenWeekMissionType"/>, by name.</remarks>
public sealed class EventMission
{
    public EventId EventId { get; init; }
    public int MissionId { get; init; }
    public string Kind { get; init; } = "";
    public int MissionTypeIndex { get; init; }
    public int NeedCount { get; init; }
    public string MissionName { get; init; } = "";
    public int RewardItemId { get; init; }
    public int RewardQuantity { get; init; }
    public int Exp { get; init; }

    public bool IsGoldenWeek => EventId == EventId.GoldenWeek;
}

public sealed partial class World
{
    /// <summary>Every event's missions, in the table's order, which is the order the server answers in.</summary>
    public IReadOnlyList<EventMission> EventMissions =>
        field ??= CheckedMissions(tables.Read<EventMission>("event-missions"));

    public IEnumerable<EventMission> MissionsOf(EventId eventId) =>
        EventMissions.Where(mission => mission.EventId == eventId);

    private List<EventMission> CheckedMissions(List<EventMission> missions)
    {
        foreach (var mission in missions)
        {
            var isKind = mission.IsGoldenWeek
                ? Enum.TryParse<GoldenWeekMissionType>(mission.Kind, out _)
                : Enum.TryParse<EventMissionType>(mission.Kind, out _);
            ContentFault.Unless(isKind, $"Mission {mission.MissionId} has no kind {mission.Kind}.");
            ContentFault.Unless(
                ItemsById.ContainsKey(mission.RewardItemId),
                $"Mission {mission.MissionId} gives no item {mission.RewardItemId}."
            );
        }

        ContentFault.Unless(
            missions.Select(mission => mission.MissionId).Distinct().Count() == missions.Count,
            "Two event missions share an id."
        );
        return missions;
    }
}

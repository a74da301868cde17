namespace Vardok.Client.View.Events.Challenges;

/// <summary>What sets one battle challenge apart from the others; everything else they share.</summary>
/// <param name="Kinds">The event's mission kinds in kind order, which is how its panels are laid out.</param>
/// <param name="RewardsDescending">The result popup shows the new prizes from the highest kind down.</param>
/// <param name="HasCharacterBranch">An officer prize shows as an officer; otherwise as any other item.</param>
/// <param name="WordsRewardPage">The reward page words its own line; otherwise its scene's line takes the name and count.</param>
public sealed record ChallengeSet(
    EventId EventId,
    EventMissionType[] Kinds,
    bool RewardsDescending,
    bool HasCharacterBranch,
    bool WordsRewardPage
)
{
    public static readonly ChallengeSet Demolition = new(
        EventId.BattleChallenge,
        [EventMissionType.DestoryHeadquarter, EventMissionType.DestoryBuilding],
        RewardsDescending: false,
        HasCharacterBranch: false,
        WordsRewardPage: false
    );

    public static readonly ChallengeSet Midsummer = new(
        EventId.BattleChallenge20170628,
        [EventMissionType.DestoryBuilding, EventMissionType.Win, EventMissionType.Star],
        RewardsDescending: true,
        HasCharacterBranch: false,
        WordsRewardPage: false
    );

    public static readonly ChallengeSet August = new(
        EventId.Event20170802BattleChallenge,
        [
            EventMissionType.DestoryHeadquarter,
            EventMissionType.DestoryBuilding,
            EventMissionType.Win,
            EventMissionType.Star,
        ],
        RewardsDescending: true,
        HasCharacterBranch: true,
        WordsRewardPage: true
    );

    /// <summary>The kinds in reward order, for the pages of the result popup.</summary>
    public EventMissionType[] RewardKinds => RewardsDescending ? [.. Kinds.Reverse()] : Kinds;
}

/// <summary>How the challenges order kinds and pick a kind's missions.</summary>
public static class ChallengeOrder
{
    public static List<UserEventMissonTypeStruct> KindOrder(UserEventMissionStatusStruct? status) =>
        [.. (status?.EventMissionTypes ?? []).OrderBy(kind => kind.MissionType)];

    public static List<UserEventMissonTypeStruct> RewardOrder(UserEventMissionStatusStruct? status, ChallengeSet set) =>
        set.RewardsDescending
            ? [.. (status?.EventMissionTypes ?? []).OrderByDescending(kind => kind.MissionType)]
            : KindOrder(status);

    /// <summary>The open mission of the lowest rung, the first in the list among equals; none when the ladder is climbed.</summary>
    public static UserEventMissionStruct? CurrentMission(UserEventMissonTypeStruct kind) =>
        kind
            .EventMissions.Where(mission => !mission.Attained && !mission.Confirmed)
            .OrderBy(mission => mission.MissionTypeIndex)
            .FirstOrDefault();

    /// <summary>The attained and not yet confirmed mission of the lowest rung, or an empty one.</summary>
    public static UserEventMissionStruct NewMission(UserEventMissonTypeStruct kind) =>
        kind.EventMissions.Where(mission => mission.Attained && !mission.Confirmed)
            .OrderBy(mission => mission.MissionTypeIndex)
            .FirstOrDefault()
        ?? new UserEventMissionStruct();

    /// <summary>The first good of a mission's prize, or none.</summary>
    public static PresentGoodsStruct? Prize(UserEventMissionStruct mission) =>
        mission.Reward?.ListData.FirstOrDefault() is { ItemId: not 0 } good ? good : null;
}

using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170802;

/// <summary>One ladder of the challenge on its screen and in its result popup.</summary>
public sealed class Event20170802BattleChallengeMission : ChallengePanel
{
    protected override ChallengeSet Set => ChallengeSet.August;

    public static Event20170802BattleChallengeMission Build(EventMissionType kind, Color accent) =>
        Build<Event20170802BattleChallengeMission>(kind, accent);
}

using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170802;

/// <summary>One mission of the challenge in its list of prizes.</summary>
public sealed class Event20170802BattleChallengeMissionObject : ChallengeMissionRow
{
    protected override ChallengeSet Set => ChallengeSet.August;

    public static Event20170802BattleChallengeMissionObject Build(Color accent) =>
        Build<Event20170802BattleChallengeMissionObject>(accent);
}

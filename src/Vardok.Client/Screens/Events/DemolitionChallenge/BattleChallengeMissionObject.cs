using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.BattleChallenge;

/// <summary>One mission of the challenge in its list of prizes.</summary>
public sealed class BattleChallengeMissionObject : ChallengeMissionRow
{
    protected override ChallengeSet Set => ChallengeSet.Demolition;

    public static BattleChallengeMissionObject Build(Color accent) => Build<BattleChallengeMissionObject>(accent);
}

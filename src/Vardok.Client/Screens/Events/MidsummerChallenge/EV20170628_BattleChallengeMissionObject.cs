using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.EV20170628;

/// <summary>One mission of the challenge in its list of prizes.</summary>
public sealed class EV20170628_BattleChallengeMissionObject : ChallengeMissionRow
{
    protected override ChallengeSet Set => ChallengeSet.Midsummer;

    public static EV20170628_BattleChallengeMissionObject Build(Color accent) =>
        Build<EV20170628_BattleChallengeMissionObject>(accent);
}

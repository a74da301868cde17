using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.EV20170628;

/// <summary>One ladder of the challenge on its screen and in its result popup.</summary>
public sealed class EV20170628_BattleChallengeMission : ChallengePanel
{
    protected override ChallengeSet Set => ChallengeSet.Midsummer;

    public static EV20170628_BattleChallengeMission Build(EventMissionType kind, Color accent) =>
        Build<EV20170628_BattleChallengeMission>(kind, accent);
}

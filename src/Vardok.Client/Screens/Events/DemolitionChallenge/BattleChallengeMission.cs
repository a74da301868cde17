using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.BattleChallenge;

/// <summary>One ladder of the challenge on its screen and in its result popup.</summary>
public sealed class BattleChallengeMission : ChallengePanel
{
    protected override ChallengeSet Set => ChallengeSet.Demolition;

    public static BattleChallengeMission Build(EventMissionType kind, Color accent) =>
        Build<BattleChallengeMission>(kind, accent);
}

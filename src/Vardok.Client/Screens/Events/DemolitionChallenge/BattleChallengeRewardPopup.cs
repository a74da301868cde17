using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.BattleChallenge;

/// <summary>A page of the challenge's result popup: one prize newly reached.</summary>
public sealed class BattleChallengeRewardPopup : ChallengeRewardPage
{
    protected override ChallengeSet Set => ChallengeSet.Demolition;

    public static BattleChallengeRewardPopup Build(EventMissionType kind, Color accent) =>
        Build<BattleChallengeRewardPopup>(kind, accent);
}

using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.EV20170628;

/// <summary>A page of the challenge's result popup: one prize newly reached.</summary>
public sealed class EV20170628_BattleChallengeRewardPopup : ChallengeRewardPage
{
    protected override ChallengeSet Set => ChallengeSet.Midsummer;

    public static EV20170628_BattleChallengeRewardPopup Build(EventMissionType kind, Color accent) =>
        Build<EV20170628_BattleChallengeRewardPopup>(kind, accent);
}

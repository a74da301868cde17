using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170802;

/// <summary>A page of the challenge's result popup: one prize newly reached.</summary>
public sealed class Event20170802BattleChallengeRewardPopup : ChallengeRewardPage
{
    protected override ChallengeSet Set => ChallengeSet.August;

    public static Event20170802BattleChallengeRewardPopup Build(EventMissionType kind, Color accent) =>
        Build<Event20170802BattleChallengeRewardPopup>(kind, accent);
}

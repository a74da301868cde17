using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170802;

/// <summary>After a battle, the prizes of the challenge that it has reached, then its next prizes.</summary>
public sealed partial class Event20170802BattleChallengePopupView : ChallengePopupBase
{
    protected override ChallengeSet Set => ChallengeSet.August;

    protected override UserEventMissionStatusStruct? Status(ViewLoadEvent viewLoadEvent) =>
        viewLoadEvent.GetContext<Context>()?.BattleChallengeMission;

    protected override ViewContext EventViewContext() => new Event20170802BattleChallengeView.Context();

    public sealed class Context : ViewContext
    {
        public UserEventMissionStatusStruct BattleChallengeMission { get; set; } = new();
    }
}

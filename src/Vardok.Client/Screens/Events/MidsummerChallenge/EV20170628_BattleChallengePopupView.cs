using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.EV20170628;

/// <summary>After a battle, the prizes of the challenge that it has reached, then its next prizes.</summary>
public sealed partial class EV20170628_BattleChallengePopupView : ChallengePopupBase
{
    protected override ChallengeSet Set => ChallengeSet.Midsummer;

    protected override UserEventMissionStatusStruct? Status(ViewLoadEvent viewLoadEvent) =>
        viewLoadEvent.GetContext<Context>()?.BattleChallengeMission;

    protected override ViewContext EventViewContext() => new EV20170628_BattleChallengeView.Context();

    public sealed class Context : ViewContext
    {
        public UserEventMissionStatusStruct BattleChallengeMission { get; set; } = new();
    }
}

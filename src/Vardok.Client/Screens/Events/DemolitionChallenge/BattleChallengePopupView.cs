using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.BattleChallenge;

/// <summary>After a battle, the prizes of the challenge that it has reached, then its next prizes.</summary>
public sealed partial class BattleChallengePopupView : ChallengePopupBase
{
    protected override ChallengeSet Set => ChallengeSet.Demolition;

    protected override UserEventMissionStatusStruct? Status(ViewLoadEvent viewLoadEvent) =>
        viewLoadEvent.GetContext<Context>()?.BattleChallengeMission;

    protected override ViewContext EventViewContext() => new BattleChallengeView.Context();

    public sealed class Context : ViewContext
    {
        public UserEventMissionStatusStruct BattleChallengeMission { get; set; } = new();
    }
}

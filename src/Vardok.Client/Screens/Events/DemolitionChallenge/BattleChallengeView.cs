using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.BattleChallenge;

/// <summary>The challenge's screen: one panel for each ladder of missions.</summary>
public sealed partial class BattleChallengeView : ChallengeViewBase
{
    protected override ChallengeSet Set => ChallengeSet.Demolition;

    protected override ViewContext RewardListContext(UserEventMissionStatusStruct status) =>
        new BattleChallengeRewardView.Context { EventMissionStatusStruct = status };

    public sealed class Context : ViewContext;
}

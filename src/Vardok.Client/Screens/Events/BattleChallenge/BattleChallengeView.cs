/*
 * Ties the shared challenge screen to the demolition set. It names the panel type and its builder
 * for the ladders, and opens BattleChallengeRewardView with the status placed in that view's
 * Context.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.BattleChallenge;

/// <summary>The challenge's screen: one panel for each ladder of missions.</summary>
public sealed class BattleChallengeView : ChallengeViewBase
{
    protected override ChallengeSet Set => ChallengeSet.Demolition;

    protected override ViewContext RewardListContext(UserEventMissionStatusStruct status) =>
        new BattleChallengeRewardView.Context { EventMissionStatusStruct = status };

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        BuildScreen<BattleChallengeView, BattleChallengeMission>(ChallengeSet.Demolition, BattleChallengeMission.Build);

    public sealed class Context : ViewContext;
}

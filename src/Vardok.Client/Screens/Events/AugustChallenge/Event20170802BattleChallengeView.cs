/*
 * Ties the shared challenge screen to the August set, and passes the status on to the list of
 * prizes inside that view's own Context.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170802;

/// <summary>The challenge's screen: one panel for each ladder of missions.</summary>
public sealed partial class Event20170802BattleChallengeView : ChallengeViewBase
{
    protected override ChallengeSet Set => ChallengeSet.August;

    protected override ViewContext RewardListContext(UserEventMissionStatusStruct status) =>
        new Event20170802BattleChallengeRewardView.Context { EventMissionStatusStruct = status };

    public sealed class Context : ViewContext;
}

/*
 * Ties the shared challenge screen to the Midsummer set and supplies the context with which its
 * prize list opens, passing the status on so that the list shows the same missions.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.EV20170628;

/// <summary>The challenge's screen: one panel for each ladder of missions.</summary>
public sealed partial class EV20170628_BattleChallengeView : ChallengeViewBase
{
    protected override ChallengeSet Set => ChallengeSet.Midsummer;

    protected override ViewContext RewardListContext(UserEventMissionStatusStruct status) =>
        new EV20170628_BattleChallengeRewardView.Context { EventMissionStatusStruct = status };

    public sealed class Context : ViewContext;
}

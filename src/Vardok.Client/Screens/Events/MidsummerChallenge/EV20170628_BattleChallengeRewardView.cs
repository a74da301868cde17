/*
 * Ties the shared ladder prize list to the Midsummer set and tells it where to find the missions'
 * status, which the challenge screen puts into this view's Context.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.EV20170628;

/// <summary>Every prize of the challenge, ladder by ladder.</summary>
public sealed partial class EV20170628_BattleChallengeRewardView : LadderRewardViewBase
{
    protected override ChallengeSet Set => ChallengeSet.Midsummer;

    /// <summary>
    /// Gives null when the view was opened without this Context.
    /// </summary>
    protected override UserEventMissionStatusStruct? Status(ViewLoadEvent viewLoadEvent) =>
        viewLoadEvent.GetContext<Context>()?.EventMissionStatusStruct;

    public sealed class Context : ViewContext
    {
        public UserEventMissionStatusStruct EventMissionStatusStruct { get; set; } = new();
    }
}

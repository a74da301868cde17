/*
 * Ties the shared list of prizes to the August set and takes the status to show from the Context
 * with which the view is opened.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170802;

/// <summary>Every prize of the challenge, ladder by ladder.</summary>
public sealed partial class Event20170802BattleChallengeRewardView : LadderRewardViewBase
{
    protected override ChallengeSet Set => ChallengeSet.August;

    /// <summary>
    /// Gives null when the view has no such context.
    /// </summary>
    protected override UserEventMissionStatusStruct? Status(ViewLoadEvent viewLoadEvent) =>
        viewLoadEvent.GetContext<Context>()?.EventMissionStatusStruct;

    public sealed class Context : ViewContext
    {
        public UserEventMissionStatusStruct EventMissionStatusStruct { get; set; } = new();
    }
}

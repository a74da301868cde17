/*
 * Shows the prizes of the August challenge by supplying the inherited ladder view with what
 * differs here: the challenge set, the status taken from this view's Context, and the row factory
 * that BuildScene passes on.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170802;

/// <summary>Every prize of the challenge, ladder by ladder.</summary>
public sealed class Event20170802BattleChallengeRewardView : LadderRewardViewBase
{
    protected override ChallengeSet Set => ChallengeSet.August;

    /// <summary>
    /// Gives null when the load event carries no Context of this view's own type.
    /// </summary>
    protected override UserEventMissionStatusStruct? Status(ViewLoadEvent viewLoadEvent) =>
        viewLoadEvent.GetContext<Context>()?.EventMissionStatusStruct;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        BuildScreen<Event20170802BattleChallengeRewardView, Event20170802BattleChallengeMissionObject>(
            ChallengeSet.August,
            Event20170802BattleChallengeMissionObject.Build
        );

    public sealed class Context : ViewContext
    {
        public UserEventMissionStatusStruct EventMissionStatusStruct { get; set; } = new();
    }
}

/*
 * Shows the prizes of the Midsummer challenge by supplying the inherited ladder view with what
 * differs here: the challenge set, the status taken from this view's Context, and the row factory
 * that BuildScene passes on.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.EV20170628;

/// <summary>Every prize of the challenge, ladder by ladder.</summary>
public sealed class EV20170628_BattleChallengeRewardView : LadderRewardViewBase
{
    protected override ChallengeSet Set => ChallengeSet.Midsummer;

    /// <summary>
    /// Gives null when the view was loaded without this Context.
    /// </summary>
    protected override UserEventMissionStatusStruct? Status(ViewLoadEvent viewLoadEvent) =>
        viewLoadEvent.GetContext<Context>()?.EventMissionStatusStruct;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        BuildScreen<EV20170628_BattleChallengeRewardView, EV20170628_BattleChallengeMissionObject>(
            ChallengeSet.Midsummer,
            EV20170628_BattleChallengeMissionObject.Build
        );

    public sealed class Context : ViewContext
    {
        public UserEventMissionStatusStruct EventMissionStatusStruct { get; set; } = new();
    }
}

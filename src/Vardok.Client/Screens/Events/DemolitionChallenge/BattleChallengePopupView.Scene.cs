/*
 * Builds the scene of the demolition challenge's result popup by handing the inherited builder
 * this event's set, its prize page factory and its ladder panel factory.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.BattleChallenge;

public sealed partial class BattleChallengePopupView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        BuildScreen<BattleChallengePopupView, BattleChallengeRewardPopup, BattleChallengeMission>(
            ChallengeSet.Demolition,
            BattleChallengeRewardPopup.Build,
            BattleChallengeMission.Build
        );
}

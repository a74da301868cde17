/*
 * Builds the result popup's screen through the shared BuildScreen: the type arguments name the
 * view, its reward page and its ladder panel, and the arguments supply the August set with both
 * builders.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170802;

public sealed partial class Event20170802BattleChallengePopupView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        BuildScreen<
            Event20170802BattleChallengePopupView,
            Event20170802BattleChallengeRewardPopup,
            Event20170802BattleChallengeMission
        >(
            ChallengeSet.August,
            Event20170802BattleChallengeRewardPopup.Build,
            Event20170802BattleChallengeMission.Build
        );
}

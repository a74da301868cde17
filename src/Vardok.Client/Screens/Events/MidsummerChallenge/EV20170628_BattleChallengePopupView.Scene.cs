/*
 * Builds the result popup by passing the shared BuildScreen the Midsummer set and two builders,
 * one for the page of a reached prize and one for a ladder's panel.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.EV20170628;

public sealed partial class EV20170628_BattleChallengePopupView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        BuildScreen<
            EV20170628_BattleChallengePopupView,
            EV20170628_BattleChallengeRewardPopup,
            EV20170628_BattleChallengeMission
        >(ChallengeSet.Midsummer, EV20170628_BattleChallengeRewardPopup.Build, EV20170628_BattleChallengeMission.Build);
}

/*
 * Builds the prize list by giving the shared BuildScreen the Midsummer set and the builder of a
 * single mission row.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.EV20170628;

public sealed partial class EV20170628_BattleChallengeRewardView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        BuildScreen<EV20170628_BattleChallengeRewardView, EV20170628_BattleChallengeMissionObject>(
            ChallengeSet.Midsummer,
            EV20170628_BattleChallengeMissionObject.Build
        );
}

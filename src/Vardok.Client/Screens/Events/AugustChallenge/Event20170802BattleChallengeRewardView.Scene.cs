/*
 * Builds the list of prizes through the shared BuildScreen, giving it the August set and the
 * builder of its mission rows.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170802;

public sealed partial class Event20170802BattleChallengeRewardView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        BuildScreen<Event20170802BattleChallengeRewardView, Event20170802BattleChallengeMissionObject>(
            ChallengeSet.August,
            Event20170802BattleChallengeMissionObject.Build
        );
}

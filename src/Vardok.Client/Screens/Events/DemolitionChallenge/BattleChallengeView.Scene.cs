/*
 * Builds the demolition challenge's screen through the inherited builder, passing it this event's
 * set and ladder panel factory.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.BattleChallenge;

public sealed partial class BattleChallengeView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        BuildScreen<BattleChallengeView, BattleChallengeMission>(ChallengeSet.Demolition, BattleChallengeMission.Build);
}

/*
 * Builds the challenge screen from the shared BuildScreen and offers it under two names.
 * BuildSceneForEvent makes the same scene again and only renames it, so a change to BuildScene
 * reaches both.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.EV20170628;

public sealed partial class EV20170628_BattleChallengeView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        BuildScreen<EV20170628_BattleChallengeView, EV20170628_BattleChallengeMission>(
            ChallengeSet.Midsummer,
            EV20170628_BattleChallengeMission.Build
        );

    /// <summary>The event opens its screen by the event's name, which is not the class's.</summary>
    [Builds("View/BattleChallenge20170628View/BattleChallenge20170628View.scene")]
    internal static SceneObject BuildSceneForEvent()
    {
        // Each call builds a new scene, so the renaming does not touch one made by BuildScene.
        var scene = BuildScene();
        scene.Name = $"{EventId.BattleChallenge20170628}View";
        return scene;
    }
}

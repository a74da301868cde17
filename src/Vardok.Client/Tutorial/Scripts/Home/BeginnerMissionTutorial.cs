/*
 * Ties the scout missions' introduction to the home screen by building a controller with a single
 * segment. HomeBeginnerMissionTutorial holds the steps and decides whether they may start; this
 * class supplies the tutorial's type, its progress enum and the range of steps.
 */
namespace Vardok.Client;

/// <summary>Introduces the scout missions' banner on the base.</summary>
public sealed class BeginnerMissionTutorial : FeatureTutorial
{
    public override TutorialType TutorialType => TutorialType.BeginnerMission;

    public override Type TutorialEnum => typeof(BeginnerMissionTutorialProgress);

    /// <summary>
    /// The range closes on Message05 because that step's coroutine saves the last progress; the
    /// script's Finish step only leaves.
    /// </summary>
    [Builds(Templates + nameof(BeginnerMissionTutorial) + ".prefab")]
    internal static SceneObject Build() =>
        TutorialTemplate.Controller<BeginnerMissionTutorial>(
            new Info(
                nameof(HomeView),
                TutorialTemplate.Script<HomeBeginnerMissionTutorial, BeginnerMissionTutorialProgress>(
                    TutorialType.BeginnerMission
                ),
                new Condition(
                    TutorialType.BeginnerMission,
                    nameof(BeginnerMissionTutorialProgress.BeginnerMission_Message01),
                    nameof(BeginnerMissionTutorialProgress.BeginnerMission_Message05)
                )
            )
        );
}

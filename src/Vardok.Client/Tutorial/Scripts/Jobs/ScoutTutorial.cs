/*
 * Builds the controller that binds ScoutStartTutorial to the scouting office's screen as a single
 * segment, with the tutorial's type and progress enum beside it.
 */
namespace Vardok.Client;

/// <summary>Explains the scouting office on its first visit.</summary>
public sealed class ScoutTutorial : FeatureTutorial
{
    public override TutorialType TutorialType => TutorialType.Scout;

    public override Type TutorialEnum => typeof(ScoutTutorialProgress);

    /// <summary>
    /// The range runs from the greeting to Message05, the step that calls Finish in the script.
    /// </summary>
    [Builds(Templates + nameof(ScoutTutorial) + ".prefab")]
    internal static SceneObject Build() =>
        TutorialTemplate.Controller<ScoutTutorial>(
            new Info(
                nameof(ScoutView),
                TutorialTemplate.Script<ScoutStartTutorial, ScoutTutorialProgress>(TutorialType.Scout),
                new Condition(
                    TutorialType.Scout,
                    nameof(ScoutTutorialProgress.Scout_Message01),
                    nameof(ScoutTutorialProgress.Scout_Message05)
                )
            )
        );
}

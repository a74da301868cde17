/*
 * Builds the controller that binds ResearchStartTutorial to the laboratory screen as a single
 * segment, with the tutorial's type and progress enum beside it.
 */
namespace Vardok.Client;

/// <summary>Explains the laboratory on its first visit.</summary>
public sealed class ResearchTutorial : FeatureTutorial
{
    public override TutorialType TutorialType => TutorialType.Research;

    public override Type TutorialEnum => typeof(ResearchTutorialProgress);

    /// <summary>
    /// The script, the condition and the TutorialType property must all name the same tutorial,
    /// here Research.
    /// </summary>
    [Builds(Templates + nameof(ResearchTutorial) + ".prefab")]
    internal static SceneObject Build() =>
        TutorialTemplate.Controller<ResearchTutorial>(
            new Info(
                nameof(LaboratoryView),
                TutorialTemplate.Script<ResearchStartTutorial, ResearchTutorialProgress>(TutorialType.Research),
                new Condition(
                    TutorialType.Research,
                    nameof(ResearchTutorialProgress.Research_Message01),
                    nameof(ResearchTutorialProgress.Research_Message05)
                )
            )
        );
}

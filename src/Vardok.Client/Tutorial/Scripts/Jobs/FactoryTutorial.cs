/*
 * Builds the controller that binds FactoryStartTutorial to the factory screen as a single segment,
 * with the tutorial's type and progress enum beside it.
 */
namespace Vardok.Client;

/// <summary>Explains the factory on its first visit.</summary>
public sealed class FactoryTutorial : FeatureTutorial
{
    public override TutorialType TutorialType => TutorialType.Factory;

    public override Type TutorialEnum => typeof(FactoryTutorialProgress);

    /// <summary>
    /// The range covers the script's five message steps; its Finish step, which only leaves, stays
    /// outside.
    /// </summary>
    [Builds(Templates + nameof(FactoryTutorial) + ".prefab")]
    internal static SceneObject Build() =>
        TutorialTemplate.Controller<FactoryTutorial>(
            new Info(
                nameof(FactoryView),
                TutorialTemplate.Script<FactoryStartTutorial, FactoryTutorialProgress>(TutorialType.Factory),
                new Condition(
                    TutorialType.Factory,
                    nameof(FactoryTutorialProgress.Factory_Message01),
                    nameof(FactoryTutorialProgress.Factory_Message05)
                )
            )
        );
}

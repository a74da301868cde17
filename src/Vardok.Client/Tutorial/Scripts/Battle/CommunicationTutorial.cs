/*
 * Ties the CommunicationStartTutorial steps to the BattleDeckSelectView screen through one Info,
 * built into a controller template. CanTutorialStart is inherited and returns true, so this
 * controller itself checks for no building.
 */
namespace Vardok.Client;

/// <summary>Shows the supporter slot on the sortie screen, once the player owns a communication building.</summary>
public sealed class CommunicationTutorial : FeatureTutorial
{
    public override TutorialType TutorialType => TutorialType.Communication;

    public override Type TutorialEnum => typeof(CommunicationTutorialProgress);

    /// <summary>
    /// The path carries the class name, by which the template is loaded, so renaming the class
    /// moves it. The lambda both stores the arrow in the script and returns it.
    /// </summary>
    [Builds(Templates + nameof(CommunicationTutorial) + ".prefab")]
    internal static SceneObject Build() =>
        TutorialTemplate.Controller<CommunicationTutorial>(
            new Info(
                nameof(BattleDeckSelectView),
                TutorialTemplate.Script<CommunicationStartTutorial, CommunicationTutorialProgress>(
                    TutorialType.Communication,
                    script => [script.SupporterArrow = TutorialTemplate.Arrow("SupporterArrow")]
                ),
                new Condition(
                    TutorialType.Communication,
                    nameof(CommunicationTutorialProgress.Communication_Message01),
                    nameof(CommunicationTutorialProgress.Communication_Message03)
                )
            )
        );
}

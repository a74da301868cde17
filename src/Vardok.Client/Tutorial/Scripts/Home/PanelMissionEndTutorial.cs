/*
 * Builds the controller that attaches HomePanelMissionEndTutorial to the home screen as its only
 * segment. The script checks whether the scout missions are cleared and saves the progress; this
 * class only names the type, the enum and the step range.
 */
namespace Vardok.Client;

/// <summary>Tells the player that the scout missions are cleared.</summary>
public sealed class PanelMissionEndTutorial : FeatureTutorial
{
    public override TutorialType TutorialType => TutorialType.PanelMissionEnd;

    public override Type TutorialEnum => typeof(PanelMissionEndTutorialProgress);

    /// <summary>
    /// First and last step are the same, since the script has just one message to show.
    /// </summary>
    [Builds(Templates + nameof(PanelMissionEndTutorial) + ".prefab")]
    internal static SceneObject Build() =>
        TutorialTemplate.Controller<PanelMissionEndTutorial>(
            new Info(
                nameof(HomeView),
                TutorialTemplate.Script<HomePanelMissionEndTutorial, PanelMissionEndTutorialProgress>(
                    TutorialType.PanelMissionEnd
                ),
                new Condition(
                    TutorialType.PanelMissionEnd,
                    nameof(PanelMissionEndTutorialProgress.PanelMissionEnd_Message01),
                    nameof(PanelMissionEndTutorialProgress.PanelMissionEnd_Message01)
                )
            )
        );
}

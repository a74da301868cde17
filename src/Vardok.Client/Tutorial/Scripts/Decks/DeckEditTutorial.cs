/*
 * Binds the DeckEditStartTutorial steps to the deck edit view through one Info, built into a
 * controller template.
 */
namespace Vardok.Client;

/// <summary>Explains the deck edit screen on its first visit after the first run.</summary>
public sealed class DeckEditTutorial : FeatureTutorial
{
    public override TutorialType TutorialType => TutorialType.DeckEdit;

    public override Type TutorialEnum => typeof(DeckEditTutorialProgress);

    /// <summary>
    /// Asks the step script's own check, so both agree; missing Start progress counts as not ready.
    /// </summary>
    public override bool CanTutorialStart() => DeckEditStartTutorial.IsDeckEditFree();

    /// <summary>
    /// The condition stops at Message05, whose step already saves the last progress;
    /// DeckEdit_Finish only destroys the script's object.
    /// </summary>
    [Builds(Templates + nameof(DeckEditTutorial) + ".prefab")]
    internal static SceneObject Build() =>
        TutorialTemplate.Controller<DeckEditTutorial>(
            new Info(
                nameof(DeckEditView),
                TutorialTemplate.Script<DeckEditStartTutorial, DeckEditTutorialProgress>(TutorialType.DeckEdit),
                new Condition(
                    TutorialType.DeckEdit,
                    nameof(DeckEditTutorialProgress.DeckEdit_Message01),
                    nameof(DeckEditTutorialProgress.DeckEdit_Message05)
                )
            )
        );
}

/*
 * Builds the controller that binds GiftStartTutorial to the dormitory screen as a single segment.
 * Unlike a script made of messages alone, this one needs arrows of its own, so the build also
 * creates them and hands them over.
 */
namespace Vardok.Client;

/// <summary>Explains the dormitory's gifts on its first visit.</summary>
public sealed class GiftTutorial : FeatureTutorial
{
    public override TutorialType TutorialType => TutorialType.Gift;

    public override Type TutorialEnum => typeof(GiftTutorialProgress);

    /// <summary>
    /// The callback assigns each arrow to its property and returns the same objects in the list.
    /// All six must be set, because the script's OnInitialize hides every one of them without a
    /// null check.
    /// </summary>
    [Builds(Templates + nameof(GiftTutorial) + ".prefab")]
    internal static SceneObject Build() =>
        TutorialTemplate.Controller<GiftTutorial>(
            new Info(
                nameof(DormitoryView),
                TutorialTemplate.Script<GiftStartTutorial, GiftTutorialProgress>(
                    TutorialType.Gift,
                    script =>
                        [
                            script.GiftArrow = TutorialTemplate.Arrow("GiftArrow"),
                            script.FlowerArrow = TutorialTemplate.Arrow("FlowerArrow"),
                            script.GiftNonArrow = TutorialTemplate.Arrow("GiftNonArrow"),
                            script.ExpNonArrow = TutorialTemplate.Arrow("ExpNonArrow"),
                            script.AddArrow = TutorialTemplate.Arrow("AddArrow"),
                            script.SubArrow = TutorialTemplate.Arrow("SubArrow"),
                        ]
                ),
                new Condition(
                    TutorialType.Gift,
                    nameof(GiftTutorialProgress.Gift_Message01),
                    nameof(GiftTutorialProgress.Gift_Message08)
                )
            )
        );
}

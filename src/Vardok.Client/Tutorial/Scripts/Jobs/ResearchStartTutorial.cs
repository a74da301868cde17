/*
 * Walks the player through the laboratory in five message steps, of which the middle three each
 * point at a control of the open view and the last goes through Finish.
 */
namespace Vardok.Client;

/// <summary>The laboratory: the researchers' desks first, then the research button and the boost.</summary>
public sealed class ResearchStartTutorial : FeatureTutorialObject<ResearchTutorialProgress>
{
    /// <summary>
    /// Looked up again on each access, so a step uses the view open at that moment; without one,
    /// the null passes on to Show as its target.
    /// </summary>
    private static LaboratoryView? Laboratory => ViewService.Instance.GetView<LaboratoryView>();

    private IEnumerator OnCallCoroutine_Research_Message01() => Greet(TextId.TutorialResearch001);

    private IEnumerator OnCallCoroutine_Research_Message02() =>
        Show(TextId.TutorialResearch002, Laboratory?.CharacterSlots.FirstOrDefault());

    private IEnumerator OnCallCoroutine_Research_Message03() =>
        Show(TextId.TutorialResearch003, Laboratory?.ResearchButton);

    private IEnumerator OnCallCoroutine_Research_Message04() =>
        Show(TextId.TutorialResearch004, Laboratory?.BoostButton);

    private IEnumerator OnCallCoroutine_Research_Message05() => Finish(TextId.TutorialResearch005);

    private IEnumerator OnCallCoroutine_Research_Finish() => Leave();
}

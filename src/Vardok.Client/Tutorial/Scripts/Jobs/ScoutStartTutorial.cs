/*
 * Walks the player through the scouting office in five message steps, of which the middle three
 * each point at a control and the last goes through Finish.
 */
namespace Vardok.Client;

/// <summary>The scouting office: the scout button first, then the recruiters' desks and the boost.</summary>
public sealed class ScoutStartTutorial : FeatureTutorialObject<ScoutTutorialProgress>
{
    private static ScoutView? Office => ViewService.Instance.GetView<ScoutView>();

    private IEnumerator OnCallCoroutine_Scout_Message01() => Greet(TextId.TutorialScout001);

    private IEnumerator OnCallCoroutine_Scout_Message02() => Show(TextId.TutorialScout002, Office?.ScoutButton);

    /// <summary>
    /// Only the first desk is pointed at; an office with no slots gives a null target, as a closed
    /// view does.
    /// </summary>
    private IEnumerator OnCallCoroutine_Scout_Message03() =>
        Show(TextId.TutorialScout003, Office?.CharacterSlots.FirstOrDefault());

    private IEnumerator OnCallCoroutine_Scout_Message04() => Show(TextId.TutorialScout004, Office?.BoostButton);

    private IEnumerator OnCallCoroutine_Scout_Message05() => Finish(TextId.TutorialScout005);

    private IEnumerator OnCallCoroutine_Scout_Finish() => Leave();
}

namespace Vardok.Client;

/// <summary>The deck edit screen: the leader's slot, its officer's half and the deck's total power.</summary>
public sealed class DeckEditStartTutorial : FeatureTutorialObject<DeckEditTutorialProgress>
{
    public DeckEditView? View => ViewService.Instance.GetView<DeckEditView>();

    public override bool CanTutorialStart() => IsDeckEditFree();

    /// <summary>The deck edit screen is open, and the first run, which has its own steps on it, is over.</summary>
    public static bool IsDeckEditFree() =>
        ViewService.Instance.GetView<DeckEditView>() != null
        && TutorialService.Instance.GetProgress(TutorialType.Start) is { } start
        && start.IsComplete();

    private IEnumerator OnCallCoroutine_DeckEdit_Message01() => Greet(TextId.TutorialDeckEdit001);

    private IEnumerator OnCallCoroutine_DeckEdit_Message02() =>
        Show(TextId.TutorialDeckEdit002, View?.DeckSlotList.FirstOrDefault());

    private IEnumerator OnCallCoroutine_DeckEdit_Message03()
    {
        var officerHalf = View?.DeckSlotList.FirstOrDefault()?.CharacterSlot;
        yield return WaitGuideMessageAbout(officerHalf?.RectTransform, TextId.TutorialDeckEdit003);
        yield return WaitFocus(officerHalf?.FocusArea);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_DeckEdit_Message04() => Show(TextId.TutorialDeckEdit004, View?.TotalPowerArea);

    private IEnumerator OnCallCoroutine_DeckEdit_Message05() => Finish(TextId.TutorialDeckEdit005);

    private IEnumerator OnCallCoroutine_DeckEdit_Finish() => Leave();
}

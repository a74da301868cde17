namespace Vardok.Client;

/// <summary>The factory: the tanks along the bottom, a line's order button, then the finish button.</summary>
public sealed class FactoryStartTutorial : FeatureTutorialObject<FactoryTutorialProgress>
{
    private static FactoryView? Factory => ViewService.Instance.GetView<FactoryView>();

    private IEnumerator OnCallCoroutine_Factory_Message01() => Greet(TextId.TutorialFactory001);

    /// <summary>The frame stays on the tanks while the next text speaks of them.</summary>
    private IEnumerator OnCallCoroutine_Factory_Message02()
    {
        yield return WaitGuideMessageAbout(RectOf(Factory?.BottomFrame), TextId.TutorialFactory002);
        yield return WaitFocusKeep(RectOf(Factory?.BottomFrame));
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Factory_Message03() =>
        Show(TextId.TutorialFactory003, Factory?.ProductionPanels.FirstOrDefault()?.OperationButton);

    private IEnumerator OnCallCoroutine_Factory_Message04() => Show(TextId.TutorialFactory004, Factory?.SkipButton);

    private IEnumerator OnCallCoroutine_Factory_Message05() => Finish(TextId.TutorialFactory005);

    private IEnumerator OnCallCoroutine_Factory_Finish() => Leave();
}

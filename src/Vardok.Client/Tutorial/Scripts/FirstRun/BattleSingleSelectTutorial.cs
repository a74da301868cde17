namespace Vardok.Client;

/// <summary>
/// The first battle's word on the campaign map; the first run goes into its battle straight from home, so it speaks
/// only to a player who comes to the map at that step.
/// </summary>
public sealed class BattleSingleSelectTutorial : TutorialObject<StartTutorialProgress>
{
    private TutorialArrow stageArrow = null!;
    private TutorialArrow sortieArrow = null!;

    public override bool CanTutorialStart() => true;

    public static Component[] Parts(BattleSingleSelectTutorial script) =>
        [
            script.stageArrow = TutorialTemplate.Arrow("StageArrow"),
            script.sortieArrow = TutorialTemplate.Arrow("SortieArrow"),
        ];

    protected override void OnInitialize()
    {
        stageArrow.Visible = false;
        sortieArrow.Visible = false;
    }

    protected override IEnumerator OnStartTutorial()
    {
        yield break;
    }

    protected override void OnFinishTutorial() { }

    private IEnumerator OnCallCoroutine_Battle_Message02()
    {
        yield return WaitGuideMessage(TextId.tutorial032);
        NextProgress();
    }
}

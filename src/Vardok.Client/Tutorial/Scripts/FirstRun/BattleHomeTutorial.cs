namespace Vardok.Client;

/// <summary>The way from the home screen into the first battle, which opens straight away.</summary>
public sealed class BattleHomeTutorial : TutorialObject<StartTutorialProgress>
{
    private TutorialArrow sortieArrow = null!;
    private TutorialArrow singleBattleArrow = null!;

    public override bool CanTutorialStart() => true;

    /// <summary>Arrows for the battle menu's way in; the first battle does not take it.</summary>
    public static Component[] Parts(BattleHomeTutorial script) =>
        [
            script.sortieArrow = TutorialTemplate.Arrow("SortieArrow"),
            script.singleBattleArrow = TutorialTemplate.Arrow("SingleBattleArrow"),
        ];

    protected override void OnInitialize()
    {
        sortieArrow.Visible = false;
        singleBattleArrow.Visible = false;
    }

    protected override IEnumerator OnStartTutorial()
    {
        yield break;
    }

    protected override void OnFinishTutorial() { }

    private IEnumerator OnCallCoroutine_Battle_Message01()
    {
        yield return WaitGuideMessage(TextId.tutorial031);
        NextProgress();
    }

    /// <summary>Moves on first, so that the home screen has left the segment when the battle screen replaces it.</summary>
    private IEnumerator OnCallCoroutine_Battle_Battle()
    {
        NextProgress();
        var data = TutorialService.Instance.GetComponentInChildren<StartTutorial>()!.TutorialData!;
        ViewService.Instance.ChangeView(new BattleView.SingleContext { SingleStage = data.TutorialBattleStage });
        yield break;
    }
}

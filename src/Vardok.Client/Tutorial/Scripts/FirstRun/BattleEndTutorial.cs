using Vardok.Client.View.Tutorial;

namespace Vardok.Client;

/// <summary>The last words of the first run, and its reward; closing the reward ends the run and opens the real base.</summary>
public sealed class BattleEndTutorial : TutorialObject<StartTutorialProgress>
{
    public override bool CanTutorialStart() => true;

    /// <summary>On the battle's result the guide goes on speaking where she spoke during the battle.</summary>
    protected override void OnInitialize()
    {
        if (GetComponentInParent<BattleResultView>() != null)
            Guide.RectTransform.AnchoredPosition = new(0, BattleTutorial.GuideAboveCards);
    }

    protected override IEnumerator OnStartTutorial()
    {
        yield break;
    }

    protected override void OnFinishTutorial() { }

    private IEnumerator OnCallCoroutine_Battle_Message09()
    {
        yield return WaitGuideMessageKeepAbout(Officers(), TextId.tutorial041);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Battle_Message10()
    {
        yield return WaitGuideMessageKeepAbout(Officers(), TextId.tutorial042);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Battle_Message11()
    {
        yield return WaitGuideMessageAbout(Officers(), TextId.tutorial043);
        NextProgress();
    }

    /// <summary>On the battle's result her last words leave the officers' cards in view; at home there are none.</summary>
    private GuideSubject[] Officers() =>
        GetComponentInParent<BattleResultView>() is { } result
            ? [.. result.GetComponentsInChildren<ResultCharacter>().Select(card => GuideSubject.Of(card.RectTransform))]
            : [];

    /// <summary>The home screen opens only once the server has the run as complete.</summary>
    private IEnumerator OnCallCoroutine_Battle_BonusGet()
    {
        var closed = false;
        var data = TutorialService.Instance.GetComponentInChildren<StartTutorial>()!.TutorialData!;
        ViewService.Instance.AddView(
            new TutorialRewardView.Context { CompleteReward = data.CompleteReward, OnClose = () => closed = true }
        );
        ClickEnable = false;
        yield return TutorialWaits.Until(() => closed);
        NextProgress(send: true, () => ViewService.Instance.ChangeView(new HomeView.Context()));
    }
}

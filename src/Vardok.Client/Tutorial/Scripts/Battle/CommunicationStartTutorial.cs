namespace Vardok.Client;

/// <summary>The sortie's supporter slot, shown once the player has a communication building to call a friend from.</summary>
public sealed class CommunicationStartTutorial : TutorialObject<CommunicationTutorialProgress>
{
    public TutorialArrow SupporterArrow { get; set; } = null!;

    /// <summary>A built communication building counts, in any state but its first construction.</summary>
    public override bool CanTutorialStart()
    {
        var hasBuilding = AllianceHelper.Communication() is { } communication && AllianceHelper.Stands(communication);
        var isSortie = ViewService.Instance.GetView<BattleDeckSelectView>() != null;
        return hasBuilding && isSortie;
    }

    protected override void OnInitialize()
    {
        SupporterArrow.Visible = false;
        Started = false;
    }

    protected override IEnumerator OnStartTutorial()
    {
        yield break;
    }

    protected override void OnFinishTutorial() { }

    private IEnumerator OnCallCoroutine_Communication_Message01()
    {
        yield return WaitGuideMessage(TextId.tutorial086);
        NextProgress();
    }

    /// <summary>The slot is only shown: while it is lifted above the veil, a click on it does not open the friends.</summary>
    private IEnumerator OnCallCoroutine_Communication_FriendSelection()
    {
        var supporter = ViewService.Instance.GetView<BattleDeckSelectView>()!.SupporterObject;
        var catching = supporter.GetComponentsInChildren<Graphic>().Where(graphic => graphic.RaycastTarget).ToArray();
        foreach (var graphic in catching)
            graphic.RaycastTarget = false;
        try
        {
            yield return WaitClickArrow(SupporterArrow, supporter);
        }
        finally
        {
            foreach (var graphic in catching.Where(graphic => graphic != null))
                graphic.RaycastTarget = true;
        }
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Communication_Message02()
    {
        yield return WaitGuideMessage(TextId.tutorial087);
        NextProgress();
    }

    /// <summary>The last text; moving on completes the tutorial, which the service then saves on its own.</summary>
    private IEnumerator OnCallCoroutine_Communication_Message03()
    {
        yield return WaitGuideMessage(TextId.tutorial088);
        ClickEnable = false;
        NextProgress();
    }
}

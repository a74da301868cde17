namespace Vardok.Client;

/// <summary>The dormitory: the officers, the lists of gifts and books, and a gift picked by the player's own hand.</summary>
public sealed class GiftStartTutorial : FeatureTutorialObject<GiftTutorialProgress>
{
    private DormitoryView? dormitoryView;

    public TutorialArrow GiftArrow { get; set; } = null!;

    /// <summary>Part of the template, though no step shows it.</summary>
    public TutorialArrow FlowerArrow { get; set; } = null!;

    public TutorialArrow GiftNonArrow { get; set; } = null!;

    public TutorialArrow ExpNonArrow { get; set; } = null!;

    public TutorialArrow AddArrow { get; set; } = null!;

    public TutorialArrow SubArrow { get; set; } = null!;

    public DormitoryView DormitoryView => dormitoryView != null ? dormitoryView : dormitoryView = Dormitory();

    protected override void OnInitialize()
    {
        foreach (var arrow in new[] { GiftArrow, FlowerArrow, GiftNonArrow, ExpNonArrow, AddArrow, SubArrow })
            arrow.Visible = false;
    }

    private static DormitoryView Dormitory() => ViewService.Instance.GetView<DormitoryView>()!;

    private IEnumerator OnCallCoroutine_Gift_Message01() => Greet(TextId.TutorialGift001);

    private IEnumerator OnCallCoroutine_Gift_Message02() => Show(TextId.TutorialGift002, DormitoryView.CharacterList);

    /// <summary>Both lists are pointed at, switched off, so that the click only goes on.</summary>
    private IEnumerator OnCallCoroutine_Gift_Message03()
    {
        yield return WaitGuideMessage(TextId.TutorialGift003);
        yield return PointAtIdle([GiftNonArrow, ExpNonArrow], DormitoryView.GiftToggle, DormitoryView.ExpToggle);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Gift_Message04()
    {
        yield return WaitGuideMessage(TextId.TutorialGift004);
        yield return WaitClickButton(GiftArrow, DormitoryView.GiftToggle);
        NextProgress();
    }

    /// <summary>
    /// Only the list of gifts works until the player has picked one and its slider stands open. Without a gift to pick
    /// there is nothing to wait for, and the steps about the slider are passed over.
    /// </summary>
    private IEnumerator OnCallCoroutine_Gift_Message05()
    {
        yield return WaitGuideMessage(TextId.TutorialGift005);
        var items = DormitoryView.DormitoryItemList;
        ClickEnable = false;
        Focus(items.ItemListRoot);
        SetFocusBlackRaycast(true);
        try
        {
            yield return TutorialWaits.Until(() => items.IsQuantitySelect || !CanPick(items));
        }
        finally
        {
            SetFocusBlackRaycast(false);
            Unfocus();
        }
        if (items.IsQuantitySelect)
            NextProgress();
        else
            NextProgress((int)GiftTutorialProgress.Gift_Message06);
    }

    private IEnumerator OnCallCoroutine_Gift_Message06()
    {
        yield return WaitGuideMessage(TextId.TutorialGift006);
        var items = DormitoryView.DormitoryItemList;
        yield return PointAtIdle([AddArrow, SubArrow], items.QuantityAddButton, items.QuantitySubButton);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Gift_Message07() =>
        Show(TextId.TutorialGift007, DormitoryView.CharacterListToggle);

    private IEnumerator OnCallCoroutine_Gift_Message08() => Finish(TextId.TutorialGift008);

    private IEnumerator OnCallCoroutine_Gift_Finish() => Leave();

    private static bool CanPick(DormitoryItemList items) =>
        Array.Exists(items.SelectItems, item => item.Button.Interactable);

    /// <summary>Points at two controls that are switched off meanwhile, and switches them on again, the first first.</summary>
    private IEnumerator PointAtIdle(TutorialArrow[] arrows, Selectable first, Selectable second)
    {
        (first.Enabled, second.Enabled) = (false, false);
        try
        {
            yield return WaitClickArrows(arrows, [first.SceneObject, second.SceneObject]);
        }
        finally
        {
            first.Enabled = true;
            second.Enabled = true;
        }
    }
}

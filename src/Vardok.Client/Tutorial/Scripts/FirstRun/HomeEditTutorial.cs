using Vardok.Client.View.Member;

namespace Vardok.Client;

/// <summary>
/// The first deck: from the home screen's deck button into the deck edit screen, past its tabs and its cost, to the
/// leader's slot, which the player fills with the one tank and the one officer there are; then home again.
/// </summary>
public sealed class HomeEditTutorial : TutorialObject<StartTutorialProgress>
{
    private TutorialArrow editArrow = null!;
    private TutorialArrow deckButtonArrow = null!;
    private TutorialArrow defenseDeckButtonArrow = null!;
    private TutorialArrow costArrow = null!;
    private TutorialArrow vardokArrow = null!;
    private TutorialArrow characterArrow = null!;
    private TutorialArrow vardokListArrow = null!;
    private TutorialArrow characterListArrow = null!;

    private IEnumerable<TutorialArrow> Arrows =>
        [
            editArrow,
            deckButtonArrow,
            defenseDeckButtonArrow,
            costArrow,
            vardokArrow,
            characterArrow,
            vardokListArrow,
            characterListArrow,
        ];

    private static DeckEditView DeckEdit => ViewService.Instance.GetView<DeckEditView>()!;

    public override bool CanTutorialStart() => true;

    /// <summary>The script's arrows, above the click area.</summary>
    public static Component[] Parts(HomeEditTutorial script) =>
        [
            script.editArrow = TutorialTemplate.Arrow("EditArrow"),
            script.deckButtonArrow = TutorialTemplate.Arrow("DeckButtonArrow", fromBelow: true),
            script.defenseDeckButtonArrow = TutorialTemplate.Arrow("DefenseDeckButtonArrow", fromBelow: true),
            script.costArrow = TutorialTemplate.Arrow("CostArrow", fromBelow: true),
            script.vardokArrow = TutorialTemplate.Arrow("VardokArrow", Anchor.Right),
            script.characterArrow = TutorialTemplate.Arrow("CharacterArrow", Anchor.Right),
            script.vardokListArrow = TutorialTemplate.Arrow("VardokListArrow", Anchor.Right),
            script.characterListArrow = TutorialTemplate.Arrow("CharacterListArrow", Anchor.Right),
        ];

    protected override void OnInitialize()
    {
        foreach (var arrow in Arrows)
            arrow.Visible = false;
    }

    protected override IEnumerator OnStartTutorial()
    {
        yield break;
    }

    protected override void OnFinishTutorial() { }

    private IEnumerator OnCallCoroutine_Edit_Message01()
    {
        yield return WaitGuideMessageKeep(TextId.Tutorial020);
        NextProgress();
    }

    /// <summary>The deck button's own click opens the deck edit screen, where the segment goes on.</summary>
    private IEnumerator OnCallCoroutine_Edit_Message02()
    {
        yield return WaitGuideMessage(TextId.Tutorial021);
        // As with the shop: the button is lit in its row, not where a building's menu holds the row sunk.
        yield return MapOnlyInput.MapInput.BringBackTheButtons();
        var button = ViewService.Instance.GetView<HomeView>()!.EditButton;
        SetColorBlack();
        editArrow.Visible = true;
        try
        {
            yield return editArrow.WaitClickButton(button, button.SceneObject);
        }
        finally
        {
            ResetColor();
            editArrow.Visible = false;
        }
        ClickEnable = false;
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Edit_Message03()
    {
        yield return WaitGuideMessage(TextId.Tutorial022);
        NextProgress();
    }

    /// <summary>
    /// Both tabs shown above the dark click area, as a copy that no click can reach: the hit areas are switched off
    /// before it is made, so a click anywhere goes on. The copy and its arrow stay over the tabs wherever layout takes
    /// them meanwhile, as a change of the screen's size does.
    /// </summary>
    private IEnumerator OnCallCoroutine_Edit_Message04()
    {
        var view = DeckEdit;
        view.DefenseDeckButton.IsLock = false;
        Image[] hitAreas = [HitAreaOf(view.AttackDeckButton), HitAreaOf(view.DefenseDeckButton)];
        foreach (var image in hitAreas)
            image.RaycastTarget = false;

        var tabs = view.AttackDeckButton.Transform.Parent!;
        var copy = SceneObjectHelper.Instantiate(tabs.SceneObject, Transform);
        copy.Name = tabs.SceneObject.Name + "(Tutorial)";
        foreach (var toggle in copy.GetComponentsInChildren<Toggle>(includeInactive: true))
            toggle.Group = null;
        deckButtonArrow.Transform.SetAsLastSibling();
        Action cover = () =>
        {
            if (tabs == null || copy == null)
                return;
            TutorialArrow.LayOver(copy.RectTransform, tabs.RectTransform);
            TutorialArrow.LayOver(deckButtonArrow.RectTransform, tabs.RectTransform);
        };
        cover();

        deckButtonArrow.Visible = true;
        SetColorBlack();
        Layout.Settled += cover;
        try
        {
            yield return WaitClick();
        }
        finally
        {
            Layout.Settled -= cover;
            foreach (var image in hitAreas.Where(image => image != null))
                image.RaycastTarget = true;
            copy.Destroy();
            deckButtonArrow.Visible = false;
            ResetColor();
        }
        ClickEnable = false;
        NextProgress();
    }

    /// <summary>The defence tab lifted, but not switched to: its hit area is off while it hangs there.</summary>
    private IEnumerator OnCallCoroutine_Edit_Message05()
    {
        yield return WaitGuideMessage(TextId.Tutorial023);
        var tab = DeckEdit.DefenseDeckButton;
        var toggle = tab.GetComponentsInChildren<CustomToggle>().First();
        var face = toggle.GetComponent<Image>()!;
        face.RaycastTarget = false;
        try
        {
            yield return WaitClickArrow(defenseDeckButtonArrow, tab.SceneObject);
        }
        finally
        {
            if (face != null)
                face.RaycastTarget = true;
        }
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Edit_Message06()
    {
        yield return WaitGuideMessage(TextId.Tutorial024);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Edit_DisplayCost()
    {
        yield return WaitClickArrow(costArrow, DeckEdit.CostObject.SceneObject);
        NextProgress();
    }

    /// <summary>The half's button stays silent while it is lifted, so the step selects the half itself.</summary>
    private IEnumerator OnCallCoroutine_Edit_Message07()
    {
        yield return WaitGuideMessage(TextId.Tutorial025);
        var leader = DeckEdit.DeckSlotList[0];
        yield return WaitClickButton(vardokArrow, leader.VardokSlot.GetComponent<CustomButton>()!);
        if (!leader.VardokSlot.IsSelect)
            DeckEdit.SelectVardokSlot(leader);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Edit_Message08()
    {
        yield return WaitGuideMessage(TextId.Tutorial026);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Edit_VardokSelection()
    {
        var list = DeckEdit.BottomFrame.GetList<VardokList>()!;
        yield return PickCell(vardokListArrow, list.ListObjects, cell => cell.SelectButton);
        NextProgress();
    }

    /// <summary>Her words on officers leave the officers' halves of the deck in view.</summary>
    private IEnumerator OnCallCoroutine_Edit_Message09()
    {
        GuideSubject[] halves =
        [
            .. DeckEdit.DeckSlotList.Select(slot => GuideSubject.Of(slot.CharacterSlot.RectTransform)),
        ];
        yield return WaitGuideMessageAbout(halves, TextId.Tutorial027);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Edit_Message10()
    {
        yield return WaitGuideMessageAbout(DeckEdit.DeckSlotList[0].CharacterSlot.RectTransform, TextId.Tutorial028);
        var leader = DeckEdit.DeckSlotList[0];
        yield return WaitClickButton(characterArrow, leader.CharacterSlot.GetComponent<CustomButton>()!);
        if (!leader.CharacterSlot.IsSelect)
            DeckEdit.SelectCharacterSlot(leader);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Edit_Message11()
    {
        yield return WaitGuideMessage(TextId.Tutorial029);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Edit_CharacterSelection()
    {
        var list = DeckEdit.BottomFrame.GetList<CharacterList>()!;
        yield return PickCell(characterListArrow, list.ListObjects, cell => cell.SelectButton);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Edit_Message12()
    {
        yield return WaitGuideMessage(TextId.Tutorial030);
        NextProgress();
    }

    /// <summary>
    /// Home again: the step goes on first, so the battle's first step stands when the home screen shows, and the deck
    /// edit screen closes after that. A deck edit screen that a restart opened alone gives way to a new home screen.
    /// </summary>
    private IEnumerator OnCallCoroutine_Edit_Finish()
    {
        NextProgress();
        var deckEdit = DeckEdit;
        if (ViewService.Instance.GetView<HomeView>() != null)
        {
            ViewService.Instance.RemoveView(deckEdit);
            SoundService.Instance.PlayBgmAsync(BgmId.Bgm002);
        }
        else
            ViewService.Instance.ChangeView(new HomeView.Context());
        yield break;
    }

    /// <summary>
    /// Points at the last shown cell of a list; only its select button takes the click, which assigns its unit to the
    /// selected half of the slot. What took clicks before takes them again afterwards.
    /// </summary>
    private IEnumerator PickCell<TCell>(TutorialArrow arrow, TCell[] cells, Func<TCell, CustomButton> selectButtonOf)
        where TCell : Component
    {
        // A list with nothing in it leaves nothing to point at; the lesson goes on rather than wait for ever.
        if (cells.LastOrDefault(each => each.SceneObject.ActiveSelf) is not { } cell)
            yield break;
        var selectButton = selectButtonOf(cell);
        var silenced = cell.GetComponentsInChildren<Graphic>()
            .Where(graphic => graphic.RaycastTarget && graphic.SceneObject != selectButton.SceneObject)
            .ToList();
        foreach (var graphic in silenced)
            graphic.RaycastTarget = false;
        try
        {
            yield return WaitClickButton(arrow, selectButton, cell.SceneObject);
        }
        finally
        {
            foreach (var graphic in silenced.Where(graphic => graphic != null))
                graphic.RaycastTarget = true;
        }
    }

    /// <summary>The first shown image of a tab, the tab's own included: the part that takes its clicks.</summary>
    private static Image HitAreaOf(DeckTypeButton tab) => tab.GetComponentsInChildren<Image>().First();
}

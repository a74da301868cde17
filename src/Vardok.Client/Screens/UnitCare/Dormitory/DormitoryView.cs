/*
 * Runs the dormitory screen, where one character is shown at a time above a bottom area that holds
 * either the character list or an item panel. OnViewDidLoad fills the list, shows a first cell or
 * blanks the panels, then listens for removed records. Selections go through SetGiftCharacter,
 * which stores the cell and refreshes portrait, parameters, condition and discharge button from
 * the character's record. ChangeBottomListType swaps the bottom area under a modal lock. Discharge
 * just sends the request and reports the result; the cell leaves the list through
 * DischargeCharacterList, when the removal record arrives.
 */
using Vardok.Client.View.Search;

namespace Vardok.Client.View;

/// <summary>The dormitory, where characters rest, take gifts and study.</summary>
public sealed partial class DormitoryView : ViewBase
{
    private string characterListOpenAnimName = "BottomFrameOpen";
    private string characterListCloseAnimName = "BottomFrameClose";
    private Animator characterListAnimator = null!;
    private BottomFrame bottomFrame = null!;
    private CustomText characterCapacity = null!;
    private CharacterList characterList = null!;
    private CharacterImage characterImage = null!;
    private CustomButton headerHelpButton = null!;
    private CustomButton dischargeButton = null!;
    private CustomToggle giftToggle = null!;
    private CustomToggle expToggle = null!;
    private CustomToggle characterListToggle = null!;
#pragma warning disable IDE0052 // The scene wires it, as the records name it, though nothing reads it.
    private SceneObject characterListContent = null!;
#pragma warning restore IDE0052
    private SceneObject characterFocus = null!;
    private Transform popupParent = null!;
    private CharacterParameter characterParameter = null!;
    private DormitoryItemList dormitoryItemList = null!;
    private GiftConditionUI giftConditionUI = null!;

    /// <summary>
    /// Holds the cell rather than the record; ShownCharacter looks the record up by id at each
    /// read. ShowNobody sets it to null, which Discharge takes as nothing to do.
    /// </summary>
    private CharacterListObjectBehaviour? selectedCharacterListObject;
    /// <summary>
    /// Kept so that a new portrait load, or ShowNobody, can stop the one still running.
    /// </summary>
    private Routine? imageLoading;
    /// <summary>
    /// ChangeBottomListType writes this after its animations end, so ShownList still names the old
    /// panel during a switch.
    /// </summary>
    private BottomListType bottomListType = BottomListType.Character;

    /// <summary>What the bottom panel shows.</summary>
    public enum BottomListType
    {
        Character = 0,
        Gift = 1,
        GiftSale = 2,
        ExpBook = 3,
    }

    public CharacterList CharacterList => characterList;

    public CustomButton DischargeButton => dischargeButton;

    public SceneObject CharacterFocus => characterFocus;

    public CharacterImage CharacterImage => characterImage;

    public CustomToggle GiftToggle => giftToggle;

    public CustomToggle ExpToggle => expToggle;

    public CustomToggle CharacterListToggle => characterListToggle;

    public DormitoryItemList DormitoryItemList => dormitoryItemList;

    public BottomListType ShownList => bottomListType;

    /// <summary>The character whose portrait and values are shown; null when the dormitory is empty.</summary>
    public UserCharacterStruct? ShownCharacter =>
        selectedCharacterListObject is { } cell ? DeckHelper.FindCharacter(cell.UserCharacter.UserCharacterId) : null;

    private static StructCache Cache => UserService.Instance.Cache;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        headerHelpButton.OnClick.AddListener(OnHelp);
        // The list must be built before the steps below, which read its cells to choose whom to
        // show.
        yield return SetupCharacterList();
        UpdateCharacterCapacityText();
        // The length check also guards FirstShownCell, which falls back to the last array element
        // and would throw on an empty list.
        if (characterList.ListObjects.Length > 0)
            yield return SetFirstGiftCharacter(FirstShownCell());
        else
            ShowNobody();
        GetComponentInChildren<WebAPIReceiver>()!
            .AddReceiver(
                new WebAPIService.TypeReceiver<RemovedStruct>(removed =>
                {
                    // Removed records of other kinds are ignored here; a character's goes to
                    // DischargeCharacterList, whichever action removed it.
                    if (removed.RemoveData is UserCharacterStruct character)
                        DischargeCharacterList(character);
                })
            );
        SoundService.Instance.PlayBgmAsync(BgmId.Bgm003);
        // Set before the toggle is switched on, so that a request for the character panel arising
        // from the toggle finds it already shown and ends at once.
        bottomListType = BottomListType.Character;
        characterListToggle.IsOn = true;
    }

    public IEnumerator SetupCharacterList()
    {
        var manager = new CharacterListManager(CharacterListType.Dormitory);
        manager.Sort(CharacterSortType.Deck);
        // The callbacks are set before Create, so they are in place by the time cells exist.
        characterList.OnStateUpdate = null;
        characterList.OnSelect = OnCharacterListObjectSelect;
        // With no character list in the cache, an empty one is passed and the caller ends up in
        // ShowNobody.
        yield return characterList.Create(Cache.Get<UserCharacterList>()?.ListData ?? [], manager);
        bottomFrame.UpdateState();
    }

    /// <summary>
    /// Finishes without waiting for the portrait, which loads in its own routine started by
    /// SetCharacterImage.
    /// </summary>
    public IEnumerator SetFirstGiftCharacter(CharacterListObjectBehaviour characterObject)
    {
        characterObject.IsSelect = true;
        SetGiftCharacter(characterObject);
        yield break;
    }

    public void SetGiftCharacter(CharacterListObjectBehaviour characterListObject)
    {
        // The shown officer's card is lit as chosen, not dimmed as if it could not be picked.
        var userCharacterId = characterListObject.UserCharacter.UserCharacterId;
        // Stored first, and even if the record lookup below finds nothing, so the discharge button
        // and the saved id follow this same cell.
        selectedCharacterListObject = characterListObject;

        var character = DeckHelper.FindCharacter(userCharacterId);
        SetCharacterImage(character);
        if (character != null)
        {
            characterParameter.SetParameter(character);
            giftConditionUI.SetCharacter(character);
        }
        // A character with any assignment cannot be discharged, so the button follows the cell's
        // AssignType on every selection.
        dischargeButton.Interactable = characterListObject.AssignType == AssignType.None;

        // Each selection is saved as the user's dormitory character, including the automatic ones
        // on opening and after a discharge.
        UserService.Instance.UserData.DormitoryUserCharacterId = userCharacterId;
        UserService.Instance.SaveUserData();
    }

    public void OnCharacterListObjectSelect(CharacterListObjectBehaviour cell)
    {
        // Choosing the shown cell again does nothing, which spares a portrait reload and another
        // save.
        if (cell != selectedCharacterListObject)
            SetGiftCharacter(cell);
    }

    public void SetCharacterImage(UserCharacterStruct? characterStruct)
    {
        // Without a record the present portrait stays, and a load in progress goes on.
        if (characterStruct == null)
            return;
        // Stopped before the next begins; otherwise a slow earlier load could finish last and put
        // the wrong character on screen.
        imageLoading?.Stop();
        imageLoading = StartRoutine(
            characterImage.Setup(characterStruct, CharacterImageType.Normal, CharacterImageSize.Medium, blink: true)
        );
    }

    /// <summary>
    /// Shows the number held and the maximum. A missing character list counts as 0, but the user
    /// record is read without a null check and so must be in the cache beforehand.
    /// </summary>
    public void UpdateCharacterCapacityText() =>
        characterCapacity.SetTextParams(
            Cache.Get<UserCharacterList>()?.ListData.Count ?? 0,
            Cache.Get<UserStruct>().CharacterMax
        );

    public void OnDischarge() => OpenDischargeConfirmView();

    /// <summary>
    /// Nothing is sent until the player answers yes, which runs Discharge on the cell selected at
    /// that moment.
    /// </summary>
    public void OpenDischargeConfirmView() =>
        ViewService.Instance.AddView(
            new ConfirmView.YesNoContext
            {
                CloseEnable = false,
                Title = LanguageService.Instance.Text(TextId.Title024),
                Body = LanguageService.Instance.Text(TextId.Popup001),
                OnYes = _ => Discharge(),
            }
        );

    public void Discharge()
    {
        if (selectedCharacterListObject is not { } cell)
            return;
        // Read before sending, because the answer comes later, when the cell may already have left
        // the list.
        var characterId = cell.UserCharacter.CharacterId;
        StartRoutine(
            WebAPIService.Instance.SendCoroutine(
                UserCharacterSaleStruct.SaleFactory(cell.UserCharacter.UserCharacterId),
                answer =>
                {
                    // A null answer is treated like any status other than Ok: the failure band
                    // appears, and neither voice nor capacity text is touched.
                    if (answer is not { StatusCode: StatusCode.Ok })
                    {
                        ShowBand(TextId.Popup038);
                        return;
                    }
                    CharacterVoiceService.Instance.PlayVoiceAsync(characterId, VoiceId.Voice39);
                    ShowBand(TextId.Dormitory003, answer.MilitaryCurrency);
                    // Counts again from the cache. The cell itself is not removed here but in
                    // DischargeCharacterList.
                    UpdateCharacterCapacityText();
                }
            )
        );
    }

    /// <summary>Takes a character that has left off the list and shows the one that came after it.</summary>
    public void DischargeCharacterList(UserCharacterStruct userCharacterStruct)
    {
        // The index is taken before Remove, since afterwards the id can no longer be found in the
        // list.
        var position = Array.FindIndex(
            characterList.ListObjects,
            cell => cell.UserCharacter.UserCharacterId == userCharacterStruct.UserCharacterId
        );
        // A character without a cell here needs no change to the selection.
        if (position < 0)
            return;
        characterList.Remove(userCharacterStruct);
        // The array runs opposite to the display, as FirstShownCell also assumes, so the next
        // character on screen has the lower index. Removing index 3 of 5 selects index 2; removing
        // index 0 is clamped to 0, which is the former index 1. An emptied list gives null, and
        // null or a hidden cell leads to ShowNobody.
        var next = characterList.ListObjects.ElementAtOrDefault(Math.Max(0, position - 1));
        if (next is not { SceneObject.ActiveSelf: true })
        {
            ShowNobody();
            return;
        }
        next.IsSelect = true;
        SetGiftCharacter(next);
    }

    /// <summary>
    /// The search view gets the list's own manager, and the bottom frame is refreshed once that
    /// view closes.
    /// </summary>
    public void OnSearch() =>
        ViewService.Instance.AddView(
            new CharacterSearchView.Context
            {
                Characters = characterList.Manager,
                OnClose = _ => bottomFrame.UpdateState(),
            }
        );

    /// <summary>
    /// The flag is ignored in these four handlers; a call that names the panel already shown ends
    /// in ChangeBottomListType.
    /// </summary>
    public void OnSelectedCharacterList(bool ison) => StartRoutine(ChangeBottomListType(BottomListType.Character));

    public void OnSelectedGiftList(bool ison) => StartRoutine(ChangeBottomListType(BottomListType.Gift));

    public void OnSelectedGiftSaleList(bool ison) => StartRoutine(ChangeBottomListType(BottomListType.GiftSale));

    public void OnSelectedExpBookList(bool ison) => StartRoutine(ChangeBottomListType(BottomListType.ExpBook));

    /// <summary>
    /// Handles three moves: list to items, items to other items, and items back to the list. Asking
    /// for the current panel does nothing.
    /// </summary>
    public IEnumerator ChangeBottomListType(BottomListType type)
    {
        if (bottomListType == type)
            yield break;
        // The lock is held across every wait below and released when the block ends, so it covers
        // the whole switch.
        using (ModalService.Instance.ScopeLock())
        {
            // A preview of experience belongs to the book choice being left, so it is cleared
            // before any panel moves.
            characterParameter.ResetAddExpParameter();
            var shown = SelectedCharacter();
            if (bottomListType == BottomListType.Character)
            {
                // The list's closing is not awaited; it plays while the item panel is filled and
                // opened.
                characterListAnimator.Play(characterListCloseAnimName, 0, 0);
                dischargeButton.SetActive(false);
                dormitoryItemList.Setup(type, shown);
                yield return dormitoryItemList.PlayOpen();
            }
            else if (type != BottomListType.Character)
            {
                // Both item lists share one panel, so it must be closed before Setup changes its
                // contents, or the change would be seen.
                yield return dormitoryItemList.PlayClose();
                dormitoryItemList.Setup(type, shown);
                yield return dormitoryItemList.PlayOpen();
            }
            else
            {
                dormitoryItemList.PlayClose();
                characterListAnimator.Play(characterListOpenAnimName, 0, 0);
                dischargeButton.SetActive(true);
                yield return WaitForPanel(characterListAnimator);
            }
            // Set last, because the branches above depend on the panel being left.
            bottomListType = type;
        }
    }

    /// <summary>One frame for the state to begin, then until layer 0 has played to its end.</summary>
    public static IEnumerator WaitForPanel(Animator animator)
    {
        // Play takes effect when the animator next updates; without this frame the loop could read
        // the finished time of the previous state and end at once.
        yield return null;
        while (animator.GetCurrentState(0).NormalizedTime < 1)
            yield return null;
    }

    public void OnClose()
    {
        SoundService.Instance.PlayBgmAsync(BgmId.Bgm002);
        ViewService.Instance.RemoveViewInParent(SceneObject);
    }

    public void OnHelp() => TutorialService.Instance.RestartTutorial(TutorialType.Gift, this, new Context());

    public void ShowBand(string textId, params object?[] parameters) =>
        PopupBlackBand.CreatePopup(popupParent).ShowPopup(textId, parameters);

    /// <summary>The cell that stands first; a saved filter may hide the last cell of the list, so the shown ones are asked.</summary>
    private CharacterListObjectBehaviour FirstShownCell() =>
        Array.FindLast(characterList.ListObjects, cell => cell.SceneObject.ActiveSelf) ?? characterList.ListObjects[^1];

    /// <summary>
    /// Asks the list for its own selection, whereas ShownCharacter uses the cell stored by this
    /// view.
    /// </summary>
    private UserCharacterStruct? SelectedCharacter() =>
        characterList.SelectedObject is { } cell ? DeckHelper.FindCharacter(cell.UserCharacter.UserCharacterId) : null;

    /// <summary>An empty dormitory shows blank panels, and nobody can be discharged.</summary>
    private void ShowNobody()
    {
        selectedCharacterListObject = null;
        // A load still running could otherwise bring a portrait back after the image is disabled.
        imageLoading?.Stop();
        characterImage.SetImageEnable(false);
        characterParameter.SceneObject.SetActive(false);
        giftConditionUI.SceneObject.SetActive(false);
        dischargeButton.Interactable = false;
    }

    /// <summary>Opens the dormitory with nothing to ask for.</summary>
    public sealed class Context : ViewContext;
}

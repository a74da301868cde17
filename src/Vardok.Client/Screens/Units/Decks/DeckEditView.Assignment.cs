/*
 * Takes a tank or officer picked in the bottom list through to its place in the deck. A pick goes
 * to Offer, which opens the comparison with the deck's trial cost and power, or in a tutorial
 * assigns at once. OnSlotAssign then chooses the tank or officer path by the selected half, and
 * ConfirmMove asks first if the unit is in use elsewhere. The assign coroutines close the
 * comparison, free the unit if the player agreed, and send the new slot.
 */
namespace Vardok.Client.View;

public sealed partial class DeckEditView
{
    /// <summary>Runs at once, or after the player has agreed to take the unit from where it is in use.</summary>
    private static void ConfirmMove(bool isBusy, DeckHelper.AssignState[] uses, Action<bool> assign)
    {
        // The flag handed to assign says whether the unit must first be taken from its other
        // places.
        if (!isBusy)
        {
            assign(false);
            return;
        }
        // A busy unit must come with at least one use, since the question names the first. Nothing
        // is assigned unless the player says yes.
        ViewService.Instance.AddView(
            new ConfirmView.YesNoContext
            {
                Title = LanguageService.Instance.Text(TextId.Formation008),
                Body = LanguageService.Instance.Text(TextId.Formation009, uses[0].Label),
                OnYes = _ => assign(true),
            }
        );
    }

    private void OnVardokListObjectSelect() => Offer(SelectedVardokRow, ShowVardokChangeInfo);

    private void OnCharacterListObjectSelect() => Offer(SelectedCharacterRow, ShowCharacterChangeInfo);

    /// <summary>A tutorial skips the comparison, and with it the test of the cost.</summary>
    private void Offer(DeckSlot? row, Action<DeckSlot> showChangeInfo)
    {
        if (row is null)
            return;
        if (TutorialService.Instance.IsTutorial)
            OnSlotAssign(row);
        else
            showChangeInfo(row);
    }

    private void ShowVardokChangeInfo(DeckSlot row)
    {
        // Relies on the list having a selected object, as this runs in answer to a selection.
        var cell = vardokList.SelectedObject!;
        // The row's present tank is left out because the new one would replace it. With other
        // tanks costing 10 and 12 and a candidate of 8, the trial cost is 30; a maximum of 30 is
        // not over, 29 is.
        var cost = GetDeckCost(FilledRows.Where(other => other != row)) + cell.UserVardok.DeckCost;
        var isCostOver = cost > GetMaxDeckCost();
        ShowDeckParts(false);
        SetDeckCost(cost, GetMaxDeckCost(), isCostOver);
        changeInfo.Show(row, cell, deckType, isCostOver);
        ChangeTotalPower(ref VardokIdOf(row), cell.UserVardok.UserVardokId);
    }

    private void ShowCharacterChangeInfo(DeckSlot row)
    {
        var cell = characterList.SelectedObject!;
        ShowDeckParts(false);
        // Officers add nothing to the deck cost, so no cost is passed or tested here.
        changeInfo.Show(row, cell);
        ChangeTotalPower(ref CharacterIdOf(row), cell.UserCharacter.UserCharacterId);
    }

    /// <summary>Shows the power that the deck would have; the cached slot holds the trial id only during this call.</summary>
    private void ChangeTotalPower(ref long cachedId, long trialId)
    {
        (var actualId, cachedId) = (cachedId, trialId);
        // Reads the cached deck, which is why the trial id has to be in the slot at this moment.
        // No request or wait may come between the two swaps.
        SetTotalPower();
        cachedId = actualId;
    }

    private void ShowDeckParts(bool show)
    {
        deckRoot.SetActive(show);
        header.SetActive(show);
        recommendedDeckButton.SetActive(show);
        // Only attack decks have a passive skill, so bringing the deck back must not reveal it for
        // a defense deck.
        passiveSkillRoot.SetActive(show && !IsDefense);
    }

    private void HideChangeInfo()
    {
        changeInfo.Hide();
        ShowDeckParts(true);
        DeselectBottomList();
        DeselectDeckSlots();
    }

    private void OnSlotAssignCancel()
    {
        HideChangeInfo();
        // Puts back the cost and power of the real deck, which the comparison had replaced with
        // trial values.
        Redraw();
    }

    private void OnSlotAssign(DeckSlot row)
    {
        // Depends on the half still being selected, so it must run before HideChangeInfo clears
        // the selection.
        if (row.VardokSlot.IsSelect)
            OnVardokSlotAssign(row);
        else if (row.CharacterSlot.IsSelect)
            OnCharacterSlotAssign(row);
    }

    /// <summary>Attack decks may share a tank; a defending tank serves in one deck only.</summary>
    private void OnVardokSlotAssign(DeckSlot row)
    {
        // The cell is captured here, so the later steps still have it after the list is
        // deselected.
        if (vardokList.SelectedObject is { } cell)
            ConfirmMove(
                IsDefense ? cell.AssignType != AssignType.None : DeckHelper.CheckDefenseDeckAssign(cell.AssignType),
                DeckHelper.GetAssignStatesOfVardok(cell.UserVardok),
                force => StartRoutine(AssignVardokSlot(row, cell, force))
            );
    }

    private void OnCharacterSlotAssign(DeckSlot row)
    {
        if (characterList.SelectedObject is { } cell)
            ConfirmMove(
                DeckHelper.CheckBuildingAssign(cell.AssignType),
                DeckHelper.GetAssignStatesOfCharacter(cell.UserCharacter),
                force => StartRoutine(AssignCharacterSlot(row, cell, force))
            );
    }

    private IEnumerator AssignVardokSlot(DeckSlot row, VardokListObjectBehaviour cell, bool force)
    {
        // Held until the coroutine ends, so input stays locked through all the requests.
        using var inputLock = ModalService.Instance.ScopeLock();
        HideChangeInfo();
        // The tank is cleared from its old slots before it is set here; the other way round, the
        // removal would empty the new slot too.
        if (force)
            yield return AllRemoveVardokFromDeck(cell.UserVardok);
        yield return SetVardokToDeckSlot(row, cell.UserVardok.UserVardokId);
    }

    private IEnumerator AssignCharacterSlot(DeckSlot row, CharacterListObjectBehaviour cell, bool force)
    {
        using var inputLock = ModalService.Instance.ScopeLock();
        HideChangeInfo();
        // The officer leaves any building seat before taking the deck slot.
        if (force)
            yield return AllRemoveCharacterFromBuilding(cell.UserCharacter);
        yield return SetCharacterToAttackDeckSlot(row, cell.UserCharacter);
    }
}

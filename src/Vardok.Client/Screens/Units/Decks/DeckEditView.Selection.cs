/*
 * Handles what the player picks on the deck screen: which half of which slot is selected, and
 * which tanks and officers in the lists may go into it. A tap on a slot goes through SelectOrSwap,
 * which selects, deselects or starts a swap, and then the matching list is shown. The selection
 * has no field of its own but is read back from the rows whenever it is needed.
 * GetWorkingCharacterIds has to finish before the officer list is set up, as it fills a set that
 * UpdateCharacterList relies on.
 */
using Vardok.Client.View.Member;

namespace Vardok.Client.View;

public sealed partial class DeckEditView
{
    /// <summary>The officers whom a running research keeps in the laboratory.</summary>
    private readonly HashSet<long> workingCharacterIds = [];

    private DeckSlot? SelectedVardokRow => deckSlotList.Find(row => row.VardokSlot.IsSelect);

    private DeckSlot? SelectedCharacterRow => deckSlotList.Find(row => row.CharacterSlot.IsSelect);

    /// <summary>What a tap on the row's tank does.</summary>
    public void SelectVardokSlot(DeckSlot row)
    {
        SelectOrSwap(row, each => each.VardokSlot, ReplaceVardokToDeckSlot);
        ShowVardokList();
    }

    /// <summary>What a tap on the row's officer does.</summary>
    public void SelectCharacterSlot(DeckSlot row)
    {
        SelectOrSwap(row, each => each.CharacterSlot, ReplaceCharacterFromAttackDeckSlot);
        ShowCharacterList();
    }

    /// <summary>
    /// Taps are ignored while deckRoot is inactive. Otherwise slots and lists are both deselected
    /// before either is updated, so that both updates start from an empty selection.
    /// </summary>
    public void OnBackgroundClick()
    {
        if (!deckRoot.ActiveSelf)
            return;
        DeselectDeckSlots();
        DeselectBottomList();
        UpdateDeckSlots();
        UpdateBottomFrame();
    }

    private static void OnVardokSlotInfo(DeckSlot row) =>
        ViewService.Instance.AddView(new VardokDetailView.Context { UserVardok = row.VardokSlot.UserVardok });

    /// <summary>
    /// The row must hold an officer, because the id is read straight from it.
    /// </summary>
    private static void OnCharacterSlotInfo(DeckSlot row) =>
        ViewService.Instance.AddView(
            new CharacterDetailView.Context { UserCharacterId = row.CharacterSlot.UserCharacter!.UserCharacterId }
        );

    /// <summary>
    /// With slot A selected, a tap on A only clears it. A tap on B swaps the two if either holds a
    /// unit, and merely moves the selection to B if both are empty. With nothing selected, B
    /// becomes selected.
    /// </summary>
    private void SelectOrSwap(
        DeckSlot row,
        Func<DeckSlot, DeckSlotHalf> halfOf,
        Func<DeckSlot, DeckSlot, IEnumerator> swap
    )
    {
        // The old selection has to be found before DeselectDeckSlots wipes it. That call clears
        // both halves of every row, so picking a tank also drops a selected officer.
        var prev = deckSlotList.Find(each => halfOf(each).IsSelect);
        DeselectDeckSlots();
        if (prev != row)
        {
            if (prev is not null && (halfOf(prev).HasUnit || halfOf(row).HasUnit))
                StartRoutine(swap(prev, row));
            else
                halfOf(row).Select();
        }
        UpdateDeckSlots();
    }

    /// <summary>
    /// Id 0 stands for no tank, so a removal runs through the same routine as an assignment.
    /// </summary>
    private void OnVardokSlotRemove(DeckSlot row)
    {
        DeselectDeckSlots();
        StartRoutine(SetVardokToDeckSlot(row, userVardokId: 0));
    }

    private void OnCharacterSlotRemove(DeckSlot row)
    {
        DeselectDeckSlots();
        StartRoutine(RemoveCharacterFromAttackDeckSlot(row));
    }

    private void DeselectDeckSlots() => deckSlotList.ForEach(row => row.Deselect());

    private void DeselectBottomList()
    {
        vardokList.Deselect();
        characterList.Deselect();
    }

    /// <summary>
    /// The laboratories are asked about one after another, each request waiting for the one before.
    /// Only a CompleteAt above 0 counts as running research. In the tutorial no request is sent and
    /// nobody is added.
    /// </summary>
    private IEnumerator GetWorkingCharacterIds()
    {
        if (TutorialService.Instance.IsTutorial)
            yield break;
        var laboratories = Cache
            .Get<UserBuildingList>()
            .ListData.FindAll(building => building.BuildingTypeId == BuildingTypeId.Laboratory);
        foreach (var laboratory in laboratories)
        {
            // Declared inside the loop, so an answer for one laboratory cannot be taken for the
            // next; without an answer it stays null and adds nobody.
            LaboratoryStruct? research = null;
            yield return WebAPIService.Instance.SendCoroutine(
                LaboratoryStruct.GetFactory(laboratory.UserBuildingId),
                answer => research = answer
            );
            if (research is { CompleteAt: > 0 })
                workingCharacterIds.UnionWith(
                    DeckHelper.Jobs.Where(job => job.Building.IsCompare(laboratory)).Select(job => job.UserCharacterId)
                );
        }
    }

    /// <summary>A defence deck cannot take the leader of an attack deck, which would be left without one.</summary>
    private void UpdateVardokList(VardokListObjectBehaviour[] cells)
    {
        // An attack deck bars only the tanks it already holds, so a tank of another attack deck
        // can still be picked. Slot 0 is the leader's, and locked attack decks bar nothing.
        HashSet<long> barred = IsDefense
            ?
            [
                .. DefenseDeck.Slots.Select(slot => slot.UserVardokId),
                .. AttackDecks.Where(deck => deck.IsUnlock).Select(deck => deck.Slots[0].UserVardokId),
            ]
            : [.. AttackDeck.Slots.Select(slot => slot.UserVardokId)];
        var isChoosing = SelectedVardokRow is not null;
        foreach (var cell in cells)
            cell.Available = isChoosing && !barred.Contains(cell.UserVardok.UserVardokId);
    }

    private void UpdateCharacterList(CharacterListObjectBehaviour[] cells)
    {
        HashSet<long> barred = [.. AttackDeck.Slots.Select(slot => slot.UserCharacterId), .. workingCharacterIds];
        // Without a selected officer half there is nowhere to put an officer, so every cell
        // becomes unavailable whatever the barred set holds.
        var isChoosing = SelectedCharacterRow is not null;
        foreach (var cell in cells)
            cell.Available = isChoosing && !barred.Contains(cell.UserCharacter.UserCharacterId);
    }
}

/*
 * Sends deck edits to the server: setting, removing and swapping units, clearing a unit from its
 * other places, and filling a deck with a recommendation. Single edits write ids into the cached
 * slots through VardokIdOf and CharacterIdOf, then pass the rows to UpdateDeck, which chooses the
 * attack or defense request. When the answer arrives, the deck is redrawn. The removal coroutines
 * send one request at a time and do not redraw, so the assignment that follows them does so.
 */
namespace Vardok.Client.View;

// An edit changes the cached slots first and sends only those; the server's answer then settles what the cache holds.
public sealed partial class DeckEditView
{
    public void OnRecommendedDeck() =>
        ViewService.Instance.AddView(
            new ConfirmView.YesNoContext
            {
                Title = LanguageService.Instance.Text(IsDefense ? TextId.Formation020 : TextId.Formation019),
                Body = LanguageService.Instance.Text(IsDefense ? TextId.Formation021 : TextId.Formation016),
                OnYes = _ => UpdateRecommendedDeck(),
            }
        );

    private static IEnumerator AllRemoveVardokFromDeck(UserVardokStruct tank)
    {
        // Loops over a copy, because answers arriving between requests may change the cached list,
        // and a changed list would break the enumeration.
        foreach (var deck in AttackDecks.ToList())
        {
            // The slots are gathered before their ids are cleared, as they could not be found by
            // the tank's id afterwards. Only decks that held the tank are sent.
            var slots = deck.Slots.FindAll(slot => slot.UserVardokId == tank.UserVardokId);
            slots.ForEach(slot => slot.UserVardokId = 0);
            if (slots.Count > 0)
                yield return WebAPIService.Instance.SendCoroutine(
                    UserAttackDeckStruct.SetFactory(deck.DeckIndex, slots)
                );
        }
        // Defense decks are cleared in the same way, after the attack decks and through their own
        // request.
        foreach (var deck in DefenseDecks.ToList())
        {
            var slots = deck.Slots.FindAll(slot => slot.UserVardokId == tank.UserVardokId);
            slots.ForEach(slot => slot.UserVardokId = 0);
            if (slots.Count > 0)
                yield return WebAPIService.Instance.SendCoroutine(
                    UserDefenseDeckStruct.SetFactory(deck.DeckIndex, slots)
                );
        }
    }

    private static IEnumerator AllRemoveCharacterFromBuilding(UserCharacterStruct character)
    {
        // FindAll makes a separate list, so the loop holds even if an answer changes the cached
        // seats. The seats are not altered here; only the requests are sent.
        var seats = Cache
            .Get<UserBuildingAssignList>()
            .ListData.FindAll(seat => seat.UserCharacterId == character.UserCharacterId);
        foreach (var seat in seats)
            yield return WebAPIService.Instance.SendCoroutine(
                UserBuildingAssignUnsetStruct.UnsetFactory(seat.UserBuildingId, seat.AssignIndex)
            );
    }

    /// <summary>
    /// Slot 0 is the leader's and has its own line; the other slots share one.
    /// </summary>
    private static void PlayAssignVoice(UserCharacterStruct character, int slotIndex) =>
        CharacterVoiceService.Instance.PlayVoiceAsync(
            character.CharacterId,
            slotIndex == 0 ? VoiceId.Voice24 : VoiceId.Voice25
        );

    /// <summary>
    /// Reads by place in the list while the rows carry a SlotIndex, so both must agree: slot 2 has
    /// to be the third entry. The defense version relies on the same order.
    /// </summary>
    private UserAttackDeckSlotStruct GetAttackDeckSlot(int slotIndex) => AttackDeck.Slots[slotIndex];

    private UserDefenseDeckSlotStruct GetDefenseDeckSlot(int slotIndex) => DefenseDeck.Slots[slotIndex];

    /// <summary>The tank's id in the cached slot that a row shows.</summary>
    private ref long VardokIdOf(DeckSlot row) =>
        ref IsDefense
            ? ref GetDefenseDeckSlot(row.SlotIndex).UserVardokId
            : ref GetAttackDeckSlot(row.SlotIndex).UserVardokId;

    /// <summary>
    /// Always the attack deck, as defense slots hold no officer. Like VardokIdOf it returns a
    /// reference, so assigning to the result changes the cached slot itself.
    /// </summary>
    private ref long CharacterIdOf(DeckSlot row) => ref GetAttackDeckSlot(row.SlotIndex).UserCharacterId;

    /// <summary>An id of 0 empties the half.</summary>
    private IEnumerator SetVardokToDeckSlot(DeckSlot row, long userVardokId)
    {
        // This method is not an iterator, so the cache changes when it is called, even before the
        // returned routine is run.
        VardokIdOf(row) = userVardokId;
        return UpdateDeck(row);
    }

    private IEnumerator SetCharacterToAttackDeckSlot(DeckSlot row, UserCharacterStruct character)
    {
        // Here the change happens only once the routine starts, because the yields make this an
        // iterator. The voice waits until the update routine has finished.
        CharacterIdOf(row) = character.UserCharacterId;
        yield return UpdateDeck(row);
        PlayAssignVoice(character, row.SlotIndex);
    }

    private IEnumerator RemoveCharacterFromAttackDeckSlot(DeckSlot row)
    {
        CharacterIdOf(row) = 0;
        return UpdateDeck(row);
    }

    /// <summary>
    /// Both ids are read before either is written, so 7 and 0 become 0 and 7 and a unit can move
    /// into an empty half. Both rows go in one request.
    /// </summary>
    private IEnumerator ReplaceVardokToDeckSlot(DeckSlot prevRow, DeckSlot nextRow)
    {
        (VardokIdOf(prevRow), VardokIdOf(nextRow)) = (VardokIdOf(nextRow), VardokIdOf(prevRow));
        return UpdateDeck(prevRow, nextRow);
    }

    private IEnumerator ReplaceCharacterFromAttackDeckSlot(DeckSlot prevRow, DeckSlot nextRow)
    {
        (CharacterIdOf(prevRow), CharacterIdOf(nextRow)) = (CharacterIdOf(nextRow), CharacterIdOf(prevRow));
        return UpdateDeck(prevRow, nextRow);
    }

    /// <summary>
    /// The rows must belong to the deck now shown, since only their slot indexes are used to find
    /// the slots.
    /// </summary>
    private IEnumerator UpdateDeck(params DeckSlot[] changedRows) =>
        IsDefense
            ? UpdateDefenseDeck([.. changedRows.Select(row => GetDefenseDeckSlot(row.SlotIndex))])
            : UpdateAttackDeck([.. changedRows.Select(row => GetAttackDeckSlot(row.SlotIndex))]);

    /// <summary>
    /// A tutorial sends the same slots through its own request.
    /// </summary>
    private IEnumerator UpdateAttackDeck(List<UserAttackDeckSlotStruct> slots) =>
        ModalHelper.WebAPIModalSendCoroutine(
            TutorialService.Instance.IsTutorial
                ? UserAttackDeckStruct.TutorialSetFactory(attackDeckIndex, slots)
                : UserAttackDeckStruct.SetFactory(attackDeckIndex, slots),
            _ => Redraw()
        );

    private IEnumerator UpdateDefenseDeck(List<UserDefenseDeckSlotStruct> slots) =>
        ModalHelper.WebAPIModalSendCoroutine(UserDefenseDeckStruct.SetFactory(defenseDeckIndex, slots), _ => Redraw());

    private void UpdateRecommendedDeck() =>
        StartRoutine(IsDefense ? UpdateRecommendedDefenseDeck() : UpdateRecommendedAttackDeck());

    private IEnumerator UpdateRecommendedAttackDeck()
    {
        var proposal = RecommendedDeckHelper.GetRecommendedAttackDeck(attackDeckIndex);
        // Starts at 1, so the leader's tank and officer are kept. A proposal of five entries
        // changes slots 1 to 4. The range copies the list but not the slots, so the writes below
        // reach the cache. The proposal needs at least one entry and no more than the deck has
        // slots.
        var followers = AttackDeck.Slots[1..proposal.Length];
        foreach (var slot in followers)
            (slot.UserVardokId, slot.UserCharacterId) = proposal[slot.SlotIndex];
        // Turns to the same deck again instead of only redrawing, which also clears any selection.
        return ModalHelper.WebAPIModalSendCoroutine(
            UserAttackDeckStruct.SetFactory(attackDeckIndex, followers),
            _ => SetAttackDeck(attackDeckIndex)
        );
    }

    private IEnumerator UpdateRecommendedDefenseDeck()
    {
        var proposal = RecommendedDeckHelper.GetRecommendedDefenseDeck(defenseDeckIndex);
        // Starts at 0, so the first tank is replaced too, unlike in an attack deck. Only tank ids
        // are taken from the proposal, which must not be longer than the deck's slots.
        var slots = DefenseDeck.Slots[..proposal.Length];
        foreach (var slot in slots)
            slot.UserVardokId = proposal[slot.SlotIndex].UserVardokId;
        return ModalHelper.WebAPIModalSendCoroutine(
            UserDefenseDeckStruct.SetFactory(defenseDeckIndex, slots),
            _ => SetDefenseDeck(defenseDeckIndex)
        );
    }
}

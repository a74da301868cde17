/*
 * Draws the chosen attack or defense deck from the cached data: its rows, cost, passive skill,
 * total power and bottom list. ShowAttackDeck and ShowDefenseDeck set the deck type, and paging
 * keeps it; both go through SetAttackDeck or SetDefenseDeck, which limit the position and call
 * ShowDeck. That clears the selection and calls Redraw, which can also be called alone after a
 * change to the same deck. The rows are updated first, since the cost is summed from them, while
 * the power is worked out from the cache.
 */
using static Vardok.Client.UserUnlock;

namespace Vardok.Client.View;

public sealed partial class DeckEditView
{
    /// <summary>
    /// Hidden and locked rows are left out because they can still hold a tank from a deck shown
    /// earlier.
    /// </summary>
    private IEnumerable<DeckSlot> FilledRows =>
        deckSlotList.Where(row => row.SceneObject.ActiveSelf && !row.IsLock && row.VardokSlot.HasUnit);

    /// <summary>
    /// Each row must hold a tank, as those from FilledRows do.
    /// </summary>
    private static int GetDeckCost(IEnumerable<DeckSlot> rows) => rows.Sum(row => row.VardokSlot.UserVardok!.DeckCost);

    private static void ShowLocked(DeckSlot row, string conditionId, int level)
    {
        row.IsLock = true;
        row.UnlockConditionText = LanguageService.Instance.Text(conditionId, level);
    }

    private void ShowAttackDeck(int deckIndex)
    {
        // Set before the deck is drawn, because the rows are given this type as they are opened.
        deckType = DeckType.Attack;
        AttackDeckButton.IsSelect = true;
        SetAttackDeck(deckIndex);

        // An unlocked slot asks for level 0, so this finds the newest of them.
        var level = Cache.Get<UserStruct>().Level;
        // Max throws on an empty sequence, so at least one slot must be open at the player's
        // level.
        var newest = AttackDecks[0].Slots.Where(slot => slot.SlotUnlockUserLevel <= level).Max(slot => slot.SlotIndex);
        PlayUnlockEffects(UnlockType.AttackDeckSlot, newest);
    }

    private void ShowDefenseDeck(int deckIndex)
    {
        deckType = DeckType.Defense;
        SetDefenseDeck(deckIndex);
        DefenseDeckButton.IsSelect = true;
        // Counts the rows after SetDefenseDeck has refreshed their locks. Three rows not locked
        // give index 2 as the newest.
        PlayUnlockEffects(
            deckIndex == 0 ? UnlockType.DefenseDeckSlotOne : UnlockType.DefenseDeckSlotTwo,
            deckSlotList.Count(row => !row.IsLock) - 1
        );
    }

    /// <summary>Each pending code opens one more row, counting back from the newest.</summary>
    private void PlayUnlockEffects(UnlockType code, int newestRow)
    {
        var pending = UserService.Instance.UserData.Unlock;
        if (!pending.Check(code))
            return;
        // With newest row 3 and two codes pending, rows 3 and 2 play. An index outside the list
        // gives no row, but its code is still removed, so the loop can end.
        for (var i = newestRow; pending.Check(code); i--)
        {
            deckSlotList.ElementAtOrDefault(i)?.PlayUnlockEffect();
            pending.Remove(code);
        }
        UserService.Instance.SaveUserData();
    }

    private void Page(int step)
    {
        // The step may lead past either end, since TurnTo brings the position back into range.
        if (IsDefense)
            SetDefenseDeck(defenseDeckIndex + step);
        else
            SetAttackDeck(attackDeckIndex + step);
    }

    private void SetAttackDeck(int deckIndex)
    {
        // The count serves as the upper limit, so this relies on unlocked decks coming before
        // locked ones.
        attackDeckIndex = TurnTo(deckIndex, AttackDecks.Count(deck => deck.IsUnlock));
        ShowDeck(DeckHelper.AttackAssignType(attackDeckIndex), TextId.Common035, attackDeckIndex);
    }

    private void SetDefenseDeck(int deckIndex)
    {
        defenseDeckIndex = TurnTo(deckIndex, DefenseDecks.Count(deck => deck.IsUnlock));
        ShowDeck(DeckHelper.DefenseAssignType(defenseDeckIndex), TextId.Common036, defenseDeckIndex);
    }

    /// <summary>Gives the nearest unlocked position and shows the arrows that lead on from it.</summary>
    private int TurnTo(int deckIndex, int deckCount)
    {
        // With three decks, 5 becomes 2 and -1 becomes 0. With none, the inner Min gives -1 and
        // the outer Max lifts it to 0, and both arrows stay hidden.
        var position = Math.Max(0, Math.Min(deckIndex, deckCount - 1));
        prevArrow.SetActive(position > 0);
        nextArrow.SetActive(position < deckCount - 1);
        return position;
    }

    private void ShowDeck(AssignType mark, string nameId, int position)
    {
        unitIcon.IconType = mark;
        unitNumber.SetTextId(nameId, position + 1);

        // First, or a selection made in the deck before would still keep halves of this one from being tapped.
        DeselectDeckSlots();
        Redraw();
    }

    private void Redraw()
    {
        UpdateDeckSlots();
        UpdateDeckCost();
        UpdatePassiveSkill();
        UpdateBottomFrame();
        SetTotalPower();
    }

    private void UpdateDeckSlots()
    {
        if (IsDefense)
            UpdateDefenseDeckSlots();
        else
            UpdateAttackDeckSlots();
    }

    private void UpdateAttackDeckSlots()
    {
        foreach (var (index, row) in deckSlotList.Index())
        {
            // Rows are matched by SlotIndex, not by place in the list. A row without a slot is
            // hidden, and a locked one shows the level it needs.
            var slot = AttackDeck.Slots.Find(slot => slot.SlotIndex == index);
            row.SetActive(slot is not null);
            if (slot is { IsUnlock: true })
                ShowOpen(row, index, slot.UserVardokId, slot.UserCharacterId);
            else if (slot is not null)
                ShowLocked(row, TextId.Formation014, slot.SlotUnlockUserLevel);
        }
        // Comes after the loop because ShowOpen clears the leader mark and makes both halves
        // selectable on every open row, which would undo this and the guards.
        deckSlotList[0].IsLeader = true;
        GuardLeader(row => row.VardokSlot);
        GuardLeader(row => row.CharacterSlot);
    }

    private void UpdateDefenseDeckSlots()
    {
        foreach (var (index, row) in deckSlotList.Index())
        {
            var slot = DefenseDeck.Slots.Find(slot => slot.SlotIndex == index);
            row.SetActive(slot is not null);
            // Defense slots carry no officer, so 0 is passed and ShowOpen locks that half.
            if (slot is { IsUnlock: true })
                ShowOpen(row, index, slot.UserVardokId, userCharacterId: 0);
            else if (slot is not null)
                ShowLocked(row, TextId.Formation015, slot.SlotUnlockBuildingLevel);
        }
    }

    /// <summary>
    /// Resets all that an earlier deck or lock may have left on the row, since the same rows serve
    /// every deck.
    /// </summary>
    private void ShowOpen(DeckSlot row, int index, long userVardokId, long userCharacterId)
    {
        (row.DeckType, row.SlotIndex, row.IsLeader, row.IsLock) = (deckType, index, false, false);
        row.CharacterSlot.IsLock = IsDefense;
        row.VardokSlot.Selectable = row.CharacterSlot.Selectable = true;
        row.SetVardok(DeckHelper.FindVardok(userVardokId), deckType);
        row.SetCharacter(DeckHelper.FindCharacter(userCharacterId));
        row.UpdateBonus();
    }

    /// <summary>A second tap swaps two halves, so no half may be tapped that would leave the leader's empty.</summary>
    private void GuardLeader(Func<DeckSlot, DeckSlotHalf> halfOf)
    {
        var halves = deckSlotList.ConvertAll(row => halfOf(row));
        var (leader, selected) = (halves[0], halves.Find(half => half.IsSelect));
        // With nothing selected, or a filled half other than the leader's, any swap leaves the
        // leader filled, so nothing is barred.
        if (selected is null || (selected != leader && selected.HasUnit))
            return;
        // If the leader is selected, only filled halves can be swapped with it. If an empty half
        // is selected, the leader is barred and other filled halves stay open. The selected half
        // itself can still be tapped.
        foreach (var half in halves)
            half.Selectable = half == selected || (half != leader && half.HasUnit);
    }

    private int GetMaxDeckCost() =>
        IsDefense ? Cache.Get<UserStruct>().DefenseDeckMaxCost : Cache.Get<UserStruct>().AttackDeckMaxCost;

    /// <summary>
    /// Also returns the text to the normal style after a comparison that went over the limit.
    /// </summary>
    private void UpdateDeckCost() => SetDeckCost(GetDeckCost(FilledRows), GetMaxDeckCost(), isCostOver: false);

    private void SetDeckCost(int cost, int maxCost, bool isCostOver)
    {
        deckCost.TextStyle = isCostOver ? Theme.ShortageStyle : Theme.NormalStyle;
        deckCost.SetTextParams(cost, maxCost);
    }

    private SkillStruct? GetPassiveSkill() => AttackDeck.Skill;

    private void UpdatePassiveSkill()
    {
        passiveSkillRoot.SetActive(!IsDefense);
        // A missing skill and one with id 0 are treated alike: a dash is shown and the button is
        // disabled.
        var name = GetPassiveSkill() is { SkillId: > 0 } skill ? LanguageService.Instance.Text(skill.Name) : null;
        passiveSkillButton.Interactable = name is not null;
        passiveSkillName.SetTextParams(name ?? "-");
    }

    private void SetTotalPower()
    {
        var tanks = Cache.Get<UserVardokList>();
        if (IsDefense)
        {
            totalPowerText.SetTextParams(Structs.Helper.BattleHelper.CalcDeckForce(DefenseDeck, tanks).Values.Sum());
            return;
        }

        // A change of tank can earn or lose the deck its passive skill, so the power counts the skill that the deck
        // would have, as the server will, rather than the one it has.
        var (deck, skill) = (AttackDeck, AttackDeck.Skill);
        // The earned skill stands on the deck only for the calculation and is then put back, so
        // the passive skill display keeps the deck's own skill.
        deck.Skill = EarnedSkill(deck, tanks);
        var forces = Structs.Helper.BattleHelper.CalcDeckForce(deck, tanks, Cache.Get<UserCharacterList>(), false);
        deck.Skill = skill;
        totalPowerText.SetTextParams(forces.Values.Sum());
    }

    /// <summary>Only the tanks with units set out, so only they earn the skill.</summary>
    private static SkillStruct? EarnedSkill(UserAttackDeckStruct deck, UserVardokList tanks)
    {
        // An empty slot or unknown id finds no tank, and OfType drops the null. Nations are not
        // made distinct, so two tanks of one nation count twice.
        var nations = deck
            .Slots.Where(slot => slot.IsUnlock)
            .Select(slot => tanks.ListData.Find(tank => tank.UserVardokId == slot.UserVardokId))
            .OfType<UserVardokStruct>()
            .Where(tank => tank.Unit > 0)
            .Select(tank => tank.CountryId)
            .ToList();
        // No condition met gives no skill. If the condition is the one the deck already has, its
        // full skill is kept; otherwise a new skill is made with only the condition id filled in.
        return Structs.Helper.SkillHelper.GetDeckPassiveCondition(nations) switch
        {
            null => null,
            var condition when condition == deck.Skill?.ConditionId => deck.Skill,
            var condition => new SkillStruct { ConditionId = condition.Value },
        };
    }

    /// <summary>
    /// Visibility changes first, so that the frame is then updated for the list now shown.
    /// </summary>
    private void ShowVardokList()
    {
        (vardokList.Visible, characterList.Visible) = (true, false);
        UpdateBottomFrame();
    }

    private void ShowCharacterList()
    {
        (vardokList.Visible, characterList.Visible) = (false, true);
        UpdateBottomFrame();
    }

    private void UpdateBottomFrame()
    {
        // The arrow follows one ScrollView at a time, so it must be pointed at the current list's
        // before the frame updates its state.
        BottomFrame.GetComponent<ScrollArrow>()!.ScrollView = BottomFrame.GetList<BottomList>()!.ScrollView;
        BottomFrame.UpdateState();
    }
}

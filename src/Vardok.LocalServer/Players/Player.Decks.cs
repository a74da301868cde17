/*
 * Keeps which tank and officer stand in each deck slot and builds the deck records for the owner
 * and for other players. The arrays have their full size from the start; what is open is worked
 * out on each call, from the row of the player's level for attack decks and from the finished
 * bases for defence decks. SetLevel calls LeadUnlockedDecks so that newly opened decks get a
 * leader. Slots hold only ids, so the public record first looks up the owned tank and officer.
 */
namespace Vardok.LocalServer;

/// <summary>The attack and defence decks; decks and slots count from 0, and slot 0 leads.</summary>
public sealed partial class Player
{
    public const int SlotsPerDeck = 6;
    private const int AttackDeckCount = 4;
    private const int DefenseDeckCount = 2;

    public DeckSlot[][] AttackDecks { get; } =
        Repeat(AttackDeckCount, () => Repeat(SlotsPerDeck, () => new DeckSlot()));

    /// <summary>The owned id of the tank in each slot; 0 for none.</summary>
    public long[][] DefenseDecks { get; } = Repeat(DefenseDeckCount, () => new long[SlotsPerDeck]);

    /// <summary>
    /// Must be an index into AttackDecks, as Leader and the public record use it without a check;
    /// SetLevel puts it back to 0 when its deck is not open at the new level.
    /// </summary>
    [Unlisted]
    public int ActiveAttackDeckIndex { get; set; }

    public DeckSlot Leader => AttackDecks[ActiveAttackDeckIndex][0];

    /// <summary>The finished defence bases, each of which opens the defence deck of its position.</summary>
    public List<OwnedBuilding> DefenseBases =>
        Buildings.FindAll(building => building is { Type: BuildingTypeId.DefenseBase, Level: > 0 });

    /// <summary>
    /// Measured against the decks open at the player's level, not the array: with two open, index 2
    /// fails although the array has it.
    /// </summary>
    public bool HasAttackDeck(int deckIndex) => deckIndex >= 0 && deckIndex < Limits.AttackDecks;

    /// <summary>An open deck always has a leader: one that has just opened takes that of the first.</summary>
    public void LeadUnlockedDecks()
    {
        // The loop includes deck 0 itself, where the copy changes nothing. Only an empty TankId
        // marks a deck as leaderless, so a chosen leader is kept.
        var first = AttackDecks[0][0];
        foreach (var deck in AttackDecks.Take(Limits.AttackDecks).Where(deck => deck[0].TankId == 0))
            (deck[0].TankId, deck[0].OfficerId) = (first.TankId, first.OfficerId);
    }

    /// <summary>
    /// Works for closed decks too. Deck 2 looks for the first level whose AttackDecks is at least
    /// 3; slots are tested by their own column, whichever deck they are in.
    /// </summary>
    public UserAttackDeckStruct AttackDeckRecord(int deckIndex) =>
        new(UserId, deckIndex, LevelNeeded(row => row.AttackDecks > deckIndex))
        {
            Slots =
            [
                .. AttackDecks[deckIndex]
                    .Select(
                        (slot, index) =>
                            new UserAttackDeckSlotStruct(
                                UserId,
                                deckIndex,
                                index,
                                slot.TankId,
                                slot.OfficerId,
                                LevelNeeded(row => row.AttackDeckSlots > index)
                            )
                    ),
            ],
            Skill = PassiveSkillOf(AttackDecks[deckIndex]),
        };

    public UserDefenseDeckStruct DefenseDeckRecord(int deckIndex)
    {
        // Null when too few bases are finished: with one finished base, deck 1 stays locked, has
        // no open slots and reports a needed base level for each.
        var defenseBase = DefenseBases.ElementAtOrDefault(deckIndex);
        var openSlots = defenseBase is null ? 0 : MasterOf(defenseBase).DefenseDeckSlotCount;
        return new UserDefenseDeckStruct
        {
            UserId = UserId,
            DeckIndex = deckIndex,
            IsUnlock = defenseBase is not null,
            Slots =
            [
                .. DefenseDecks[deckIndex]
                    .Select(
                        (tankId, index) =>
                            new UserDefenseDeckSlotStruct(
                                UserId,
                                deckIndex,
                                index,
                                tankId,
                                0,
                                index < openSlots ? 0 : BaseLevelNeeded(index)
                            )
                    ),
            ],
        };

        // If level 1 gives 2 slots and level 2 gives 3, slot 2 needs base level 2.
        int BaseLevelNeeded(int slot) =>
            World.Kind(BuildingTypeId.DefenseBase).FirstLevelWith(master => master.DefenseDeckSlotCount > slot);
    }

    public UserAttackDeckList AttackDeckRecords() =>
        new() { ListData = [.. Enumerable.Range(0, AttackDeckCount).Select(AttackDeckRecord)] };

    public UserDefenseDeckList DefenseDeckRecords() =>
        new() { ListData = [.. Enumerable.Range(0, DefenseDeckCount).Select(DefenseDeckRecord)] };

    /// <summary>
    /// Calls create once per element, so that no two decks or slots share one object.
    /// </summary>
    private static T[] Repeat<T>(int count, Func<T> create) => [.. Enumerable.Range(0, count).Select(_ => create())];

    /// <summary>The player level that opens something, or 0 once it is open.</summary>
    private int LevelNeeded(Func<PlayerLevel, bool> isOpen) =>
        isOpen(Limits) ? 0 : World.PlayerLevels.First(isOpen).Level;

    /// <summary>The skill of the nation, or else of the camp, that all the deck's tanks with units share, as they are
    /// the ones that set out; an empty record for none.</summary>
    private SkillStruct PassiveSkillOf(DeckSlot[] deck) =>
        SkillHelper.GetDeckPassiveCondition([
            .. from slot in deck.Take(Limits.AttackDeckSlots)
            where slot.TankId != 0
            let tank = Tank(slot.TankId)
            where tank.Unit > 0
            select MasterOf(tank).CountryId,
        ])
            is { } condition
            ? World.PassiveSkills[condition]
            : new SkillStruct();

    private OtherUserAttackDeckStruct PublicDeckRecord()
    {
        // Numbering comes before the filter so that slots keep their places: with only slots 0 and
        // 2 filled, the records carry 0 and 2, not 0 and 1.
        var filled = AttackDecks[ActiveAttackDeckIndex]
            .Index()
            .Where(entry => entry.Item is { TankId: not 0, OfficerId: not 0 });
        return new OtherUserAttackDeckStruct(UserId)
        {
            Slots = [.. filled.Select(entry => PublicSlotRecord(entry.Index, entry.Item))],
        };
    }

    private OtherUserAttackDeckSlotStruct PublicSlotRecord(int index, DeckSlot slot)
    {
        // Both lookups refuse the request if the slot names something the player does not own.
        var (tank, officer) = (Record(Tank(slot.TankId)), Record(Officer(slot.OfficerId)));
        var shownTank = tank.As<OtherUserVardokStruct>();
        (shownTank.UserVardokId, shownTank.UserId) = (slot.TankId, UserId);
        (shownTank.PaintId, shownTank.VardokPaint) = (tank.PaintId, World.Paints[tank.PaintId].Master);
        var shownOfficer = officer.As<OtherUserCharacterStruct>();
        (shownOfficer.UserCharacterId, shownOfficer.UserId, shownOfficer.Skill) = (
            slot.OfficerId,
            UserId,
            officer.Skill
        );
        // SlotForce is worked out from the full records and with the tank's MaxUnit, not the units
        // it holds now.
        return new OtherUserAttackDeckSlotStruct
        {
            UserId = UserId,
            DeckIndex = ActiveAttackDeckIndex,
            SlotIndex = index,
            UserVardok = shownTank,
            UserCharacter = shownOfficer,
            SlotForce = BattleHelper.CalcSlotForce(tank, officer, 0, tank.MaxUnit),
        };
    }
}

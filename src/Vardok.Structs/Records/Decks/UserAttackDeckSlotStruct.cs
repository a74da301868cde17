/*
 * Places a tank and a commander at one position of one deck, with the level that opens it. The
 * constructors fill more and more of these fields, and whatever they leave out stays 0. That
 * default has a meaning here: no tank, no commander, and a slot that is already unlocked.
 */
namespace Vardok.Structs;

/// <summary>A tank and its commander in an attack deck; an id of 0 means none.</summary>
public class UserAttackDeckSlotStruct : BaseVardokStruct
{
    public long UserId;
    public int DeckIndex;
    public int SlotIndex;
    public long UserVardokId;
    public long UserCharacterId;

    /// <summary>The player level that unlocks the slot; 0 once it is unlocked.</summary>
    public int SlotUnlockUserLevel;

    public UserAttackDeckSlotStruct() { }

    /// <summary>
    /// Leaves UserId at 0, so NullCompare returns true for a slot built this way.
    /// </summary>
    public UserAttackDeckSlotStruct(int deckIndex, int slotIndex)
    {
        DeckIndex = deckIndex;
        SlotIndex = slotIndex;
    }

    public UserAttackDeckSlotStruct(long userId, int deckIndex, int slotIndex)
    {
        UserId = userId;
        DeckIndex = deckIndex;
        SlotIndex = slotIndex;
    }

    /// <summary>
    /// Meant for a slot without tank or commander: a level of 10 makes IsUnlock false, and 0 makes
    /// it true.
    /// </summary>
    public UserAttackDeckSlotStruct(long userId, int deckIndex, int slotIndex, int slotUnlockUserLevel)
    {
        UserId = userId;
        DeckIndex = deckIndex;
        SlotIndex = slotIndex;
        SlotUnlockUserLevel = slotUnlockUserLevel;
    }

    public UserAttackDeckSlotStruct(
        long userId,
        int deckIndex,
        int slotIndex,
        long userVardokId,
        long userCharacterId,
        int slotUnlockUserLevel
    )
    {
        UserId = userId;
        DeckIndex = deckIndex;
        SlotIndex = slotIndex;
        UserVardokId = userVardokId;
        UserCharacterId = userCharacterId;
        SlotUnlockUserLevel = slotUnlockUserLevel;
    }

    public bool IsUnlock => SlotUnlockUserLevel == 0;

    /// <summary>
    /// The slot index alone repeats between decks, so user and deck are part of the key.
    /// </summary>
    public override string GetKeyString() => Key(UserId, DeckIndex, SlotIndex);

    public static bool NullCompare(UserAttackDeckSlotStruct record) => record.UserId == 0;

    public static bool operator ==(UserAttackDeckSlotStruct? a, UserAttackDeckSlotStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserAttackDeckSlotStruct? a, UserAttackDeckSlotStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

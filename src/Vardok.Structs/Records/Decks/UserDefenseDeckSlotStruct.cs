/*
 * Holds one slot of a defence deck, identified by owner, deck index and slot index, together with
 * the two levels tied to unlocking it.
 */
namespace Vardok.Structs;

/// <summary>A tank in a defence deck; an id of 0 means none.</summary>
public class UserDefenseDeckSlotStruct : BaseVardokStruct
{
    public long UserId;
    public int DeckIndex;
    public int SlotIndex;
    public long UserVardokId;
    public int SlotUnlockUserLevel;

    /// <summary>The building level that unlocks the slot; 0 once it is unlocked.</summary>
    public int SlotUnlockBuildingLevel;

    public UserDefenseDeckSlotStruct() { }

    public UserDefenseDeckSlotStruct(
        long userId,
        int deckIndex,
        int slotIndex,
        long userVardokId,
        int slotUnlockUserLevel,
        int slotUnlockBuildingLevel
    )
    {
        UserId = userId;
        DeckIndex = deckIndex;
        SlotIndex = slotIndex;
        UserVardokId = userVardokId;
        SlotUnlockUserLevel = slotUnlockUserLevel;
        SlotUnlockBuildingLevel = slotUnlockBuildingLevel;
    }

    /// <summary>
    /// Looks at the building level only: with SlotUnlockUserLevel 10 and SlotUnlockBuildingLevel 0
    /// the result is true. A newly created slot is therefore unlocked.
    /// </summary>
    public bool IsUnlock => SlotUnlockBuildingLevel == 0;

    /// <summary>
    /// UserVardokId is not part of the key, so placing another tank in the slot leaves the key
    /// unchanged.
    /// </summary>
    public override string GetKeyString() => Key(UserId, DeckIndex, SlotIndex);

    /// <summary>
    /// Tests the owner, not the tank: UserId 7 with UserVardokId 0 is an empty slot, yet not a null
    /// record.
    /// </summary>
    public static bool NullCompare(UserDefenseDeckSlotStruct record) => record.UserId == 0;

    public static bool operator ==(UserDefenseDeckSlotStruct? a, UserDefenseDeckSlotStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserDefenseDeckSlotStruct? a, UserDefenseDeckSlotStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

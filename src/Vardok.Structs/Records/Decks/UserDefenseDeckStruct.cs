/*
 * Carries one defence deck with its slots, both as data and as a request: GetFactory asks for a
 * deck by index, and SetFactory sends the slots it should have.
 */
namespace Vardok.Structs;

/// <summary>One deck of tanks that defend a player's base.</summary>
public class UserDefenseDeckStruct : BaseVardokStruct
{
    public long UserId;
    public int DeckIndex;
    public List<UserDefenseDeckSlotStruct> Slots = [];
    public bool IsUnlock;

    public static UserDefenseDeckStruct GetFactory(int deckIndex) =>
        new() { DeckIndex = deckIndex, RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Keeps the caller's list itself, so later changes to it show up in the request. UserId stays
    /// 0, which makes NullCompare true for the request.
    /// </summary>
    public static UserDefenseDeckStruct SetFactory(int deckIndex, List<UserDefenseDeckSlotStruct> slots) =>
        new()
        {
            DeckIndex = deckIndex,
            Slots = slots,
            RequestCode = StructRequestCode.Set,
        };

    public override string GetKeyString() => Key(UserId, DeckIndex);

    public static bool NullCompare(UserDefenseDeckStruct record) => record.UserId == 0;

    public static bool operator ==(UserDefenseDeckStruct? a, UserDefenseDeckStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserDefenseDeckStruct? a, UserDefenseDeckStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

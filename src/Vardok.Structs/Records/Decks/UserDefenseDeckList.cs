/*
 * Carries a player's decks as one list record. The constructor with an id seeds a first deck,
 * GetFactory builds the request, and CanAdd compares owners by the decks' UserId.
 */
namespace Vardok.Structs;

/// <summary>The defence decks of one player.</summary>
public class UserDefenseDeckList : BaseVardokList<UserDefenseDeckStruct>
{
    public UserDefenseDeckList() { }

    /// <summary>
    /// Starts with one deck at DeckIndex 0 holding one slot at SlotIndex 0. The owner's id goes
    /// into both, because each builds its key from its own UserId.
    /// </summary>
    public UserDefenseDeckList(long userId) =>
        ListData.Add(new UserDefenseDeckStruct { UserId = userId, Slots = [new() { UserId = userId }] });

    public static UserDefenseDeckList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override bool CanAdd(IVardokStruct? data) => HasNoOtherOwner(data, deck => deck.UserId);

    public static bool NullCompare(UserDefenseDeckList record) => record.ListData.Count == 0;

    public static bool operator ==(UserDefenseDeckList? a, UserDefenseDeckList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserDefenseDeckList? a, UserDefenseDeckList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/*
 * Gathers a player's attack decks, requests them through GetFactory, and checks ownership of new
 * rows in CanAdd.
 */
namespace Vardok.Structs;

/// <summary>The attack decks of one player.</summary>
public class UserAttackDeckList : BaseVardokList<UserAttackDeckStruct>
{
    public UserAttackDeckList() { }

    /// <summary>
    /// The user id goes into both the deck and its one slot, because each of them has its own
    /// NullCompare on UserId.
    /// </summary>
    public UserAttackDeckList(long userId) =>
        ListData.Add(new UserAttackDeckStruct { UserId = userId, Slots = [new() { UserId = userId }] });

    public static UserAttackDeckList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override bool CanAdd(IVardokStruct? data) => HasNoOtherOwner(data, deck => deck.UserId);

    public static bool NullCompare(UserAttackDeckList record) => record.ListData.Count == 0;

    public static bool operator ==(UserAttackDeckList? a, UserAttackDeckList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserAttackDeckList? a, UserAttackDeckList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

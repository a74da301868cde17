/*
 * Carries one vote request: UseFactory sets the character and the number of tickets, while
 * EventUserInfo has room for the player's event state.
 */
namespace Vardok.Structs;

/// <summary>Spends vote tickets on one character.</summary>
public class Event20170714VoteItemStruct : BaseVardokStruct
{
    public int CharacterId;
    public int Quantity;
    public Event20170714InfluencerStruct EventUserInfo = null!;

    /// <summary>
    /// Leaves EventUserInfo null. A characterId of 0 gives a record that NullCompare reports as
    /// null.
    /// </summary>
    public static Event20170714VoteItemStruct UseFactory(int characterId, int quantity) =>
        new()
        {
            CharacterId = characterId,
            Quantity = quantity,
            RequestCode = Event20170714VoteItemStructRequestCode.Use,
        };

    public override string GetKeyString() => "";

    public static bool NullCompare(Event20170714VoteItemStruct record) => record.CharacterId == 0;

    public static bool operator ==(Event20170714VoteItemStruct? a, Event20170714VoteItemStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(Event20170714VoteItemStruct? a, Event20170714VoteItemStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with an <see cref="Event20170714VoteItemStruct"/>.</summary>
public class Event20170714VoteItemStructRequestCode : StructRequestCode
{
    /// <summary>
    /// Means "use" only together with this record type, since other records number their own
    /// requests 3 as well, such as FactoryCancelStructRequestCode.Cancel.
    /// </summary>
    public const int Use = 3;
}

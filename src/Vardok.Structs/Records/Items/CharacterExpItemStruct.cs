/*
 * Extends an item and its quantity with the character that receives it, so one record says what is
 * used, how much and on whom.
 */
namespace Vardok.Structs;

/// <summary>Uses experience books on one character.</summary>
public class CharacterExpItemStruct : ItemStruct
{
    public long UserCharacterId;

    public CharacterExpItemStruct() { }

    public CharacterExpItemStruct(long userCharacterId, int itemId, int quantity)
    {
        UserCharacterId = userCharacterId;
        ItemId = itemId;
        ItemQuantity = quantity;
    }

    /// <summary>
    /// Sets the inherited ItemId and ItemQuantity as the constructor does, and adds the request
    /// code that the constructor leaves out.
    /// </summary>
    public static CharacterExpItemStruct UseFactory(long userCharacterId, int itemId, int quantity) =>
        new()
        {
            UserCharacterId = userCharacterId,
            ItemId = itemId,
            ItemQuantity = quantity,
            RequestCode = CharacterExpItemStructRequestCode.Use,
        };

    public override string GetKeyString() => "";

    /// <summary>
    /// Tests the character, not the item: a record with an item but UserCharacterId 0 counts as
    /// null.
    /// </summary>
    public static bool NullCompare(CharacterExpItemStruct record) => record.UserCharacterId == 0;

    /// <summary>
    /// Operators are chosen by compile-time type, so a variable declared as ItemStruct does not
    /// reach this one.
    /// </summary>
    public static bool operator ==(CharacterExpItemStruct? a, CharacterExpItemStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(CharacterExpItemStruct? a, CharacterExpItemStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="CharacterExpItemStruct"/>.</summary>
public class CharacterExpItemStructRequestCode : StructRequestCode
{
    public const int Use = 3;
}

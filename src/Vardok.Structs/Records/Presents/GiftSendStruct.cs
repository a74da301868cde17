/*
 * Carries a gift for one character to the server and has room for the resulting change in health.
 * SendFactory builds the request: it fills the character id and the gift and sets the Send code.
 * The two-argument constructor fills the same two fields but leaves the request code untouched.
 */
namespace Vardok.Structs;

/// <summary>Gives gifts to a character, answered with the change of its condition.</summary>
public class GiftSendStruct : BaseVardokStruct
{
    public long UserCharacterId;
    public GiftStruct Gift = null!;
    public int DiffConditionHealth;

    public GiftSendStruct() { }

    public GiftSendStruct(long userCharacterId, GiftStruct gift)
    {
        UserCharacterId = userCharacterId;
        Gift = gift;
    }

    public static GiftSendStruct SendFactory(long userCharacterId, GiftStruct gift) =>
        new()
        {
            UserCharacterId = userCharacterId,
            Gift = gift,
            RequestCode = GiftSendStructRequestCode.Send,
        };

    public override string GetKeyString() => "";

    /// <summary>
    /// Looks at the character id alone, so a record that holds a gift but has id 0 still counts as
    /// null.
    /// </summary>
    public static bool NullCompare(GiftSendStruct record) => record.UserCharacterId == 0;

    public static bool operator ==(GiftSendStruct? a, GiftSendStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(GiftSendStruct? a, GiftSendStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="GiftSendStruct"/>.</summary>
public class GiftSendStructRequestCode : StructRequestCode
{
    public const int Send = 3;
}

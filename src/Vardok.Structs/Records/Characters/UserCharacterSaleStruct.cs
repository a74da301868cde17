/*
 * Sends the id of an owned character with the Sale code and has a field for the currency paid.
 * SaleFactory leaves that amount at 0.
 */
namespace Vardok.Structs;

/// <summary>Dismisses a character, answered with the military currency received.</summary>
public class UserCharacterSaleStruct : BaseVardokStruct
{
    public long UserCharacterId;
    public int MilitaryCurrency;

    public UserCharacterSaleStruct() { }

    public UserCharacterSaleStruct(long userCharacterId) => UserCharacterId = userCharacterId;

    public static UserCharacterSaleStruct SaleFactory(long userCharacterId) =>
        new() { UserCharacterId = userCharacterId, RequestCode = UserCharacterSaleStructRequestCode.Sale };

    public override string GetKeyString() => Key(UserCharacterId);

    public static bool NullCompare(UserCharacterSaleStruct record) => record.UserCharacterId == 0;

    public static bool operator ==(UserCharacterSaleStruct? a, UserCharacterSaleStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserCharacterSaleStruct? a, UserCharacterSaleStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserCharacterSaleStruct"/>.</summary>
public class UserCharacterSaleStructRequestCode : StructRequestCode
{
    /// <summary>
    /// Other records use 3 for their own requests, such as ResetNew and Recovery, so a code has
    /// meaning only together with the type of record that carries it.
    /// </summary>
    public const int Sale = 3;
}

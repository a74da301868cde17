/*
 * Wraps the characters to be restored in a Set request; the list is kept by reference, so later
 * changes to it show in this record too.
 */
namespace Vardok.Structs;

/// <summary>Restores the condition of characters.</summary>
public class UserCharacterRecoverStruct : BaseVardokStruct
{
    public UserCharacterList UserCharacters = null!;

    public UserCharacterRecoverStruct() { }

    public UserCharacterRecoverStruct(UserCharacterList characters) => UserCharacters = characters;

    public static UserCharacterRecoverStruct RecoverCharactersFactory(UserCharacterList characters) =>
        new() { UserCharacters = characters, RequestCode = StructRequestCode.Set };

    public override string GetKeyString() => "";

    /// <summary>
    /// This == is the operator of UserCharacterList, not a plain reference test, so the list's own
    /// NullCompare is passed to StructHelper as well.
    /// </summary>
    public static bool NullCompare(UserCharacterRecoverStruct record) => record.UserCharacters == null;

    public static bool operator ==(UserCharacterRecoverStruct? a, UserCharacterRecoverStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserCharacterRecoverStruct? a, UserCharacterRecoverStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

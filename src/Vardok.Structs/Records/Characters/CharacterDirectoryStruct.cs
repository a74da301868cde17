/*
 * Adds a user id, unlocked pictures and voices, and descriptive texts to the inherited character
 * data, and tests emptiness by the user id instead of the character id.
 */
namespace Vardok.Structs;

/// <summary>One character's page of the collection book, with what the player has unlocked.</summary>
public class CharacterDirectoryStruct : CharacterStruct
{
    public long UserId;
    public List<IllustrationId> IllustrationIds = null!;
    public List<VoiceId> VoiceIds = null!;
    public string Illustrator = null!;
    public string Cv = null!;
    public string Description = null!;

    public CharacterDirectoryStruct() { }

    public CharacterDirectoryStruct(long userId) => UserId = userId;

    /// <summary>
    /// A plain CharacterStruct has no UserId to give, so UserId stays 0 and NullCompare returns
    /// true until a caller sets it.
    /// </summary>
    public CharacterDirectoryStruct(CharacterStruct character) => SetBaseCharacter(character);

    public override string GetKeyString() => Key(UserId);

    public static bool NullCompare(CharacterDirectoryStruct record) => record.UserId == 0;

    public static bool operator ==(CharacterDirectoryStruct? a, CharacterDirectoryStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(CharacterDirectoryStruct? a, CharacterDirectoryStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

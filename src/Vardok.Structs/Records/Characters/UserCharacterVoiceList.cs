/*
 * Gathers unlocked voice lines and gives both operators a NullCompare based on row count; it adds
 * no ownership check of its own.
 */
namespace Vardok.Structs;

/// <summary>The voice lines that a player has unlocked.</summary>
public class UserCharacterVoiceList : BaseVardokList<UserCharacterVoiceStruct>
{
    public static bool NullCompare(UserCharacterVoiceList record) => record.ListData.Count == 0;

    public static bool operator ==(UserCharacterVoiceList? a, UserCharacterVoiceList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserCharacterVoiceList? a, UserCharacterVoiceList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

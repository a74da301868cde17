/*
 * Names one voice line of one character for one player, either as a full record through the
 * constructor or as a Set request through UnlockVoiceFactory.
 */
namespace Vardok.Structs;

/// <summary>A voice line of a character that the player has unlocked.</summary>
public class UserCharacterVoiceStruct : BaseVardokStruct
{
    public long UserId;
    public int CharacterId;
    public VoiceId VoiceId;

    public UserCharacterVoiceStruct() { }

    public UserCharacterVoiceStruct(long userId, int characterId, VoiceId voiceId)
    {
        UserId = userId;
        CharacterId = characterId;
        VoiceId = voiceId;
    }

    /// <summary>
    /// Takes no user id, so UserId stays 0 and NullCompare returns true for the request itself.
    /// </summary>
    public static UserCharacterVoiceStruct UnlockVoiceFactory(int characterId, VoiceId voiceId) =>
        new()
        {
            CharacterId = characterId,
            VoiceId = voiceId,
            RequestCode = StructRequestCode.Set,
        };

    /// <summary>
    /// All three parts are needed, since one player can hold several voice lines of the same
    /// character.
    /// </summary>
    public override string GetKeyString() => Key(UserId, CharacterId, VoiceId);

    public static bool NullCompare(UserCharacterVoiceStruct record) => record.UserId == 0;

    public static bool operator ==(UserCharacterVoiceStruct? a, UserCharacterVoiceStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserCharacterVoiceStruct? a, UserCharacterVoiceStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

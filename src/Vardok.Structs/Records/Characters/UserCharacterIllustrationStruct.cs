/*
 * Names one picture of one character for one player, either as a full record through the
 * constructor or as a Set request through UnlockIllustration.
 */
namespace Vardok.Structs;

/// <summary>A picture of a character that the player has unlocked.</summary>
public class UserCharacterIllustrationStruct : BaseVardokStruct
{
    public long UserId;
    public int CharacterId;
    public IllustrationId IllustrationId;

    public UserCharacterIllustrationStruct() { }

    public UserCharacterIllustrationStruct(long userId, int characterId, IllustrationId illustrationId)
    {
        UserId = userId;
        CharacterId = characterId;
        IllustrationId = illustrationId;
    }

    /// <summary>
    /// Takes no user id, so UserId stays 0 and NullCompare returns true for the request itself,
    /// even with a valid character and picture. Code that handles such a request should not use a
    /// comparison with null to judge whether it is filled.
    /// </summary>
    public static UserCharacterIllustrationStruct UnlockIllustration(int characterId, IllustrationId illustrationId) =>
        new()
        {
            CharacterId = characterId,
            IllustrationId = illustrationId,
            RequestCode = StructRequestCode.Set,
        };

    public override string GetKeyString() => Key(UserId);

    public static bool NullCompare(UserCharacterIllustrationStruct record) => record.UserId == 0;

    public static bool operator ==(UserCharacterIllustrationStruct? a, UserCharacterIllustrationStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserCharacterIllustrationStruct? a, UserCharacterIllustrationStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

namespace Vardok.Structs;

/// <summary>A character of another player.</summary>
public class OtherUserCharacterStruct : CharacterStruct
{
    public long UserCharacterId;
    public long UserId;
    public SkillStruct Skill = null!;

    public override string GetKeyString() => Key(UserCharacterId);

    public static bool NullCompare(OtherUserCharacterStruct record) => record.UserId == 0;

    public static bool operator ==(OtherUserCharacterStruct? a, OtherUserCharacterStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(OtherUserCharacterStruct? a, OtherUserCharacterStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

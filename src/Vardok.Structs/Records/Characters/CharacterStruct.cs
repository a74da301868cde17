/*
 * Holds the base values of one character and is the parent of both the collection-book page and
 * the character a player owns. A Get request needs just the id, which GetFactory sets along with
 * the request code. SetBaseCharacter takes over the data of another instance.
 */
namespace Vardok.Structs;

/// <summary>The master data of one character.</summary>
public class CharacterStruct : BaseVardokStruct
{
    public int CharacterId;
    public string Name = null!;
    public int Rare;
    public int DirectoryNumber;
    public int ActualPrice;
    public int BaseArm;
    public int BasePow;
    public int BaseSpd;
    public int BaseFireinterval;
    public int BaseRng;
    public int BaseDeg;
    public CharacterGrowthType GrowthType;
    public int BaseSkillId;
    public CountryId CountryId;

    /// <summary>The tank class that the character commands best.</summary>
    public VardokType TypeId;
    public GiftType LikeGift;

    /// <summary>The condition that one gift of each kind restores.</summary>
    public GiftStruct RecoverGift = null!;
    public CharacterInEffect InEffect;

    public CharacterStruct() { }

    public CharacterStruct(int characterId) => CharacterId = characterId;

    public static CharacterStruct GetFactory(int characterId) =>
        new() { CharacterId = characterId, RequestCode = StructRequestCode.Get };

    public void SetBaseCharacter(CharacterStruct character) => CopyFieldsOf(character);

    public override string GetKeyString() => Key(CharacterId);

    /// <summary>
    /// Derived records declare their own NullCompare on another id. Operators are chosen by the
    /// declared type, so a derived record held in a CharacterStruct variable is still tested by
    /// CharacterId.
    /// </summary>
    public static bool NullCompare(CharacterStruct record) => record.CharacterId == 0;

    public static bool operator ==(CharacterStruct? a, CharacterStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(CharacterStruct? a, CharacterStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/*
 * Describes one character that a draw can yield, keyed by CharacterId; ScoutCharacterList holds
 * these rows.
 */
namespace Vardok.Structs;

/// <summary>A character that a draw can yield.</summary>
public class ScoutCharacterStruct : BaseVardokStruct
{
    public int CharacterId;
    public string Name = null!;
    public int Rare;
    public CountryId CountryId;
    public VardokType TypeId;

    public override string GetKeyString() => Key(CharacterId);

    /// <summary>
    /// A CharacterId of 0 makes the row count as null, even when name and rarity are filled.
    /// </summary>
    public static bool NullCompare(ScoutCharacterStruct record) => record.CharacterId == 0;

    public static bool operator ==(ScoutCharacterStruct? a, ScoutCharacterStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ScoutCharacterStruct? a, ScoutCharacterStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

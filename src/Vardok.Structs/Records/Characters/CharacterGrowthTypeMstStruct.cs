/*
 * Holds the gains of one growth type, which also serves as the key of the row and as its emptiness
 * test.
 */
namespace Vardok.Structs;

/// <summary>What a character of one growth type gains with each level.</summary>
public class CharacterGrowthTypeMstStruct : BaseVardokStruct
{
    public CharacterGrowthType GrowthType;
    public int Arm;
    public int Pow;
    public int Spd;
    public int FireInterval;
    public int Rng;

    public override string GetKeyString() => Key(GrowthType);

    /// <summary>
    /// The literal 0 is the enum's default, so a row whose GrowthType was never assigned tests
    /// true.
    /// </summary>
    public static bool NullCompare(CharacterGrowthTypeMstStruct record) => record.GrowthType == 0;

    public static bool operator ==(CharacterGrowthTypeMstStruct? a, CharacterGrowthTypeMstStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(CharacterGrowthTypeMstStruct? a, CharacterGrowthTypeMstStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

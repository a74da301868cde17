/*
 * Pairs a level with its experience threshold, and builds its key from both.
 */
namespace Vardok.Structs;

/// <summary>The total experience at which a character reaches one level.</summary>
public class CharacterLevelMstStruct : BaseVardokStruct
{
    public int Level;
    public int NeedExp;

    public override string GetKeyString() => Key(Level, NeedExp);

    /// <summary>
    /// Tests Level alone, so a row with Level 1 and NeedExp 0 is not taken for an empty one.
    /// </summary>
    public static bool NullCompare(CharacterLevelMstStruct record) => record.Level == 0;

    public static bool operator ==(CharacterLevelMstStruct? a, CharacterLevelMstStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(CharacterLevelMstStruct? a, CharacterLevelMstStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/*
 * Gathers the growth rows and gives both operators a NullCompare that goes by row count alone,
 * whatever the rows themselves contain.
 */
namespace Vardok.Structs;

/// <summary>The character growth table.</summary>
public class CharacterGrowthTypeMstList : BaseVardokList<CharacterGrowthTypeMstStruct>
{
    public static bool NullCompare(CharacterGrowthTypeMstList record) => record.ListData.Count == 0;

    public static bool operator ==(CharacterGrowthTypeMstList? a, CharacterGrowthTypeMstList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(CharacterGrowthTypeMstList? a, CharacterGrowthTypeMstList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

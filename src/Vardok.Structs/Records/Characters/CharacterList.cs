/*
 * Gathers character rows without owner or request factory of its own, and gives both operators a
 * NullCompare based on row count.
 */
namespace Vardok.Structs;

/// <summary>Rows of character master data.</summary>
public class CharacterList : BaseVardokList<CharacterStruct>
{
    public static bool NullCompare(CharacterList record) => record.ListData.Count == 0;

    public static bool operator ==(CharacterList? a, CharacterList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(CharacterList? a, CharacterList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

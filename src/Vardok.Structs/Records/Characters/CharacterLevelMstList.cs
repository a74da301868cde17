/*
 * Gathers the level rows and gives both operators a NullCompare that is true when there are no
 * rows; nothing here sorts or checks them.
 */
namespace Vardok.Structs;

/// <summary>The character level table, lowest level first.</summary>
public class CharacterLevelMstList : BaseVardokList<CharacterLevelMstStruct>
{
    public static bool NullCompare(CharacterLevelMstList record) => record.ListData.Count == 0;

    public static bool operator ==(CharacterLevelMstList? a, CharacterLevelMstList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(CharacterLevelMstList? a, CharacterLevelMstList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

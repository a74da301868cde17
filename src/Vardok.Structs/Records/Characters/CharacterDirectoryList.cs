/*
 * Holds collection-book pages next to a separate character list; NullCompare looks only at the
 * number of pages, so AllCharacters has no say in it.
 */
namespace Vardok.Structs;

/// <summary>The character side of the collection book.</summary>
public class CharacterDirectoryList : BaseVardokList<CharacterDirectoryStruct>
{
    public CharacterList AllCharacters = null!;

    public CharacterDirectoryList() { }

    /// <summary>
    /// Seeds one page that carries just the user id, so ListData.Count is 1 and NullCompare returns
    /// false.
    /// </summary>
    public CharacterDirectoryList(long userId) => ListData.Add(new CharacterDirectoryStruct(userId));

    public static CharacterDirectoryList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public static bool NullCompare(CharacterDirectoryList record) => record.ListData.Count == 0;

    public static bool operator ==(CharacterDirectoryList? a, CharacterDirectoryList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(CharacterDirectoryList? a, CharacterDirectoryList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/*
 * Puts the tanks that a player holds beside a list of tank types, under the player's id.
 */
namespace Vardok.Structs;

/// <summary>The tank side of the collection book.</summary>
public class VardokDirectoryStruct : BaseVardokStruct
{
    public long UserId;
    /// <summary>
    /// Both lists stay null after either constructor and after GetFactory, until they are filled.
    /// </summary>
    public UserVardokList UserVardoks = null!;
    public VardokList AllVardoks = null!;

    public VardokDirectoryStruct() { }

    public VardokDirectoryStruct(long userId) => UserId = userId;

    public static VardokDirectoryStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(UserId);

    /// <summary>
    /// Depends on the player id alone, so a record with an id is not empty even while both lists
    /// are null.
    /// </summary>
    public static bool NullCompare(VardokDirectoryStruct record) => record.UserId == 0;

    public static bool operator ==(VardokDirectoryStruct? a, VardokDirectoryStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(VardokDirectoryStruct? a, VardokDirectoryStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

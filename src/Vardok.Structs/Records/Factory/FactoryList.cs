/*
 * Lists a player's factories; its GetFactory takes no id, whereas FactoryStruct.GetFactory asks
 * for a single building.
 */
namespace Vardok.Structs;

/// <summary>All the factories of a player.</summary>
public class FactoryList : BaseVardokList<FactoryStruct>
{
    public static FactoryList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    /// <summary>
    /// A player without factories therefore yields a list that counts as null.
    /// </summary>
    public static bool NullCompare(FactoryList record) => record.ListData.Count == 0;

    public static bool operator ==(FactoryList? a, FactoryList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(FactoryList? a, FactoryList? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}

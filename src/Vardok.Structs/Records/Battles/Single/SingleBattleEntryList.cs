/*
 * Collects cell positions for a stage map, which keeps one such list in Entries and another in
 * SupporterEntries; with no cells, NullCompare is true.
 */
namespace Vardok.Structs;

/// <summary>The cells on which units may enter a stage.</summary>
public class SingleBattleEntryList : BaseVardokList<CellPositionStruct>
{
    public static bool NullCompare(SingleBattleEntryList record) => record.ListData.Count == 0;

    public static bool operator ==(SingleBattleEntryList? a, SingleBattleEntryList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(SingleBattleEntryList? a, SingleBattleEntryList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

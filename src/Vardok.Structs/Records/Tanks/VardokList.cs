/*
 * Holds plain tank type rows without an owner, and counts as empty when it has no rows.
 */
namespace Vardok.Structs;

/// <summary>Rows of tank master data.</summary>
public class VardokList : BaseVardokList<VardokStruct>
{
    public static bool NullCompare(VardokList record) => record.ListData.Count == 0;

    public static bool operator ==(VardokList? a, VardokList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(VardokList? a, VardokList? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}

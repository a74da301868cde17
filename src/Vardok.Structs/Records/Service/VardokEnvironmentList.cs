/*
 * Collects the server environments on offer; a list without entries counts as null, and both
 * operators hand that test to StructHelper.
 */
namespace Vardok.Structs;

/// <summary>The server environments that a client may choose from.</summary>
public class VardokEnvironmentList : BaseVardokList<VardokEnvironmentStruct>
{
    public static bool NullCompare(VardokEnvironmentList record) => record.ListData.Count == 0;

    public static bool operator ==(VardokEnvironmentList? a, VardokEnvironmentList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(VardokEnvironmentList? a, VardokEnvironmentList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/*
 * Pairs a factory with its number of finished units, as an entry of FactoryCheckStruct.Completes.
 */
namespace Vardok.Structs;

/// <summary>How many units one factory has finished.</summary>
public class FactoryCompleteStruct : BaseVardokStruct
{
    public long UserBuildingId;
    public int Count;

    public FactoryCompleteStruct() { }

    public FactoryCompleteStruct(long userBuildingId, int count)
    {
        UserBuildingId = userBuildingId;
        Count = count;
    }

    public override string GetKeyString() => "";

    /// <summary>
    /// Count plays no part: building 12 with Count 0 is a real record, while building 0 with Count
    /// 5 counts as null.
    /// </summary>
    public static bool NullCompare(FactoryCompleteStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(FactoryCompleteStruct? a, FactoryCompleteStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(FactoryCompleteStruct? a, FactoryCompleteStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

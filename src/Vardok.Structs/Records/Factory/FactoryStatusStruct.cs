/*
 * Describes one order by its tank, the time it needs and the time it ends; FactoryStruct keeps
 * these records in Statuses.
 */
namespace Vardok.Structs;

/// <summary>One production order.</summary>
public class FactoryStatusStruct : BaseVardokStruct
{
    public long UserVardokId;
    /// <summary>
    /// Neither this nor EndTime is worked out from the other, so code that changes the duration has
    /// to set the end as well.
    /// </summary>
    public long ProductNeedTime;
    public long EndTime;

    public FactoryStatusStruct() { }

    public FactoryStatusStruct(long userVardokId, long productNeedTime, long endTime)
    {
        UserVardokId = userVardokId;
        ProductNeedTime = productNeedTime;
        EndTime = endTime;
    }

    public override string GetKeyString() => "";

    public static bool NullCompare(FactoryStatusStruct record) => record.UserVardokId == 0;

    public static bool operator ==(FactoryStatusStruct? a, FactoryStatusStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(FactoryStatusStruct? a, FactoryStatusStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

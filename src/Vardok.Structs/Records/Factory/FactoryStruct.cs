/*
 * Ties the lines, orders and hangar vacancy of a factory to its building id, which is both its key
 * and its null test.
 */
namespace Vardok.Structs;

/// <summary>The production lines and orders of one factory.</summary>
public class FactoryStruct : BaseVardokStruct
{
    public long UserBuildingId;
    /// <summary>
    /// Null until assigned, as is Statuses, so a record built from an id alone has neither lines
    /// nor orders to loop over.
    /// </summary>
    public FactorySlotStruct[] Slots = null!;

    /// <summary>The orders, of which the first is in production.</summary>
    public List<FactoryStatusStruct> Statuses = null!;
    public int HangarVacancy;
    public long StartDate;

    public FactoryStruct() { }

    public FactoryStruct(long userBuildingId) => UserBuildingId = userBuildingId;

    /// <summary>
    /// Sets the id, so unlike many requests this one is not null to NullCompare.
    /// </summary>
    public static FactoryStruct GetFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(UserBuildingId);

    public static bool NullCompare(FactoryStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(FactoryStruct? a, FactoryStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(FactoryStruct? a, FactoryStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

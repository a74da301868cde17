/*
 * Carries the request to produce a tank, with the same two ids as FactoryCancelStruct: the
 * factory's and the tank's.
 */
namespace Vardok.Structs;

/// <summary>Orders a unit of a tank from a factory.</summary>
public class FactoryReserveStruct : BaseVardokStruct
{
    public long UserBuildingId;
    public long UserVardokId;

    public FactoryReserveStruct() { }

    public FactoryReserveStruct(long userBuildingId, long userVardokId)
    {
        UserBuildingId = userBuildingId;
        UserVardokId = userVardokId;
    }

    /// <summary>
    /// Sets the request code along with the ids, which the constructor taking the same arguments
    /// does not do. There is no quantity, so one request stands for one unit.
    /// </summary>
    public static FactoryReserveStruct ReserveFactory(long userBuildingId, long userVardokId) =>
        new()
        {
            UserBuildingId = userBuildingId,
            UserVardokId = userVardokId,
            RequestCode = FactoryReserveStructRequestCode.Reserve,
        };

    public override string GetKeyString() => "";

    /// <summary>
    /// Checks the building only; a record with a building but UserVardokId 0 is not null.
    /// </summary>
    public static bool NullCompare(FactoryReserveStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(FactoryReserveStruct? a, FactoryReserveStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(FactoryReserveStruct? a, FactoryReserveStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="FactoryReserveStruct"/>.</summary>
public class FactoryReserveStructRequestCode : StructRequestCode
{
    public const int Reserve = 3;
}

/*
 * Reports the state of the service with a maintenance period. Both constructors start from the
 * Error status, so a caller must set another code to report anything else; passing the period does
 * not change it.
 */
namespace Vardok.Structs;

/// <summary>Whether the service is open, told by the status code, which is an error until a server says otherwise.</summary>
public class ServiceStatusStruct : BaseVardokStruct
{
    public long MaintenanceStartAt;
    public long MaintenanceEndAt;

    public ServiceStatusStruct() => StatusCode = StatusCode.Error;

    public ServiceStatusStruct(long maintenanceStartAt, long maintenanceEndAt)
        : this()
    {
        MaintenanceStartAt = maintenanceStartAt;
        MaintenanceEndAt = maintenanceEndAt;
    }

    public static ServiceStatusStruct GetFactory(long maintenanceStartAt, long maintenanceEndAt) =>
        new(maintenanceStartAt, maintenanceEndAt);

    /// <summary>
    /// Derived from the status, so the key changes when StatusCode does.
    /// </summary>
    public override string GetKeyString() => Key(StatusCode);

    /// <summary>
    /// A record counts as null while its status is Error, even if its maintenance times are filled.
    /// </summary>
    public static bool NullCompare(ServiceStatusStruct record) => record.StatusCode == StatusCode.Error;

    public static bool operator ==(ServiceStatusStruct? a, ServiceStatusStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ServiceStatusStruct? a, ServiceStatusStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

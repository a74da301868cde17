/*
 * Carries the request to cancel an order, naming the factory by UserBuildingId and the ordered
 * tank by UserVardokId.
 */
namespace Vardok.Structs;

/// <summary>Cancels a production order.</summary>
public class FactoryCancelStruct : BaseVardokStruct
{
    public long UserBuildingId;
    public long UserVardokId;

    public FactoryCancelStruct() { }

    /// <summary>
    /// Fills in the ids without setting a request code; CancelFactory is what marks a record as a
    /// cancellation.
    /// </summary>
    public FactoryCancelStruct(long userBuildingId, long userVardokId)
    {
        UserBuildingId = userBuildingId;
        UserVardokId = userVardokId;
    }

    public static FactoryCancelStruct CancelFactory(long userBuildingId, long userVardokId) =>
        new()
        {
            UserBuildingId = userBuildingId,
            UserVardokId = userVardokId,
            RequestCode = FactoryCancelStructRequestCode.Cancel,
        };

    public override string GetKeyString() => "";

    public static bool NullCompare(FactoryCancelStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(FactoryCancelStruct? a, FactoryCancelStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(FactoryCancelStruct? a, FactoryCancelStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="FactoryCancelStruct"/>.</summary>
public class FactoryCancelStructRequestCode : StructRequestCode
{
    /// <summary>
    /// Equals FactoryReserveStructRequestCode.Reserve, so the number alone cannot tell a
    /// cancellation from an order; the record type has to be known as well.
    /// </summary>
    public const int Cancel = 3;
}

/*
 * Carries the resources to be bought in a Recovery request and has a field for the stones spent.
 * The key is the same for every instance, while NullCompare goes by the user id.
 */
namespace Vardok.Structs;

/// <summary>Buys missing resources for stones.</summary>
public class ResourceRecoveryStruct : BaseVardokStruct
{
    public long UserId;
    public ResourceStruct Resource = null!;
    public int UsedStone;

    public ResourceRecoveryStruct() { }

    public ResourceRecoveryStruct(long userId, ResourceStruct resource)
    {
        UserId = userId;
        Resource = resource;
    }

    /// <summary>
    /// Sets neither UserId nor UsedStone, so NullCompare returns true for the request; the resource
    /// object is kept by reference, not copied.
    /// </summary>
    public static ResourceRecoveryStruct RecoveryFactory(ResourceStruct resource) =>
        new() { Resource = resource, RequestCode = ResourceRecoveryStructRequestCode.Recovery };

    public override string GetKeyString() => "";

    public static bool NullCompare(ResourceRecoveryStruct record) => record.UserId == 0;

    public static bool operator ==(ResourceRecoveryStruct? a, ResourceRecoveryStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ResourceRecoveryStruct? a, ResourceRecoveryStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="ResourceRecoveryStruct"/>.</summary>
public class ResourceRecoveryStructRequestCode : StructRequestCode
{
    public const int Recovery = 3;
}

/*
 * Carries the ids of tank types in a reset request, built by ResetFactory and judged empty by its
 * id list alone.
 */
namespace Vardok.Structs;

/// <summary>Clears the new marks of tank types in the research list.</summary>
public class UserLaboratoryVardokNewFlagStruct : BaseVardokStruct
{
    public List<int> VardokIds = [];

    /// <summary>
    /// The given list is assigned as it is, so changing it afterwards also changes the request.
    /// </summary>
    public static UserLaboratoryVardokNewFlagStruct ResetFactory(List<int> vardokIds) =>
        new() { VardokIds = vardokIds, RequestCode = UserLaboratoryVardokNewFlagStructRequestCode.ResetNew };

    public override string GetKeyString() => "";

    /// <summary>
    /// A null list and one without elements both count as empty.
    /// </summary>
    public static bool NullCompare(UserLaboratoryVardokNewFlagStruct record) => record.VardokIds is not { Count: > 0 };

    public static bool operator ==(UserLaboratoryVardokNewFlagStruct? a, UserLaboratoryVardokNewFlagStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserLaboratoryVardokNewFlagStruct? a, UserLaboratoryVardokNewFlagStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserLaboratoryVardokNewFlagStruct"/>.</summary>
public class UserLaboratoryVardokNewFlagStructRequestCode : StructRequestCode
{
    /// <summary>
    /// The number has meaning only together with the record type, since other records use 3 for
    /// other requests.
    /// </summary>
    public const int ResetNew = 3;
}

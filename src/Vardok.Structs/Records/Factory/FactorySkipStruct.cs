/*
 * Carries the request to finish production early. It names only the factory, because the order in
 * production is the first in FactoryStruct.Statuses and needs no id.
 */
namespace Vardok.Structs;

/// <summary>Finishes a factory's running production at once.</summary>
public class FactorySkipStruct : BaseVardokStruct
{
    public long UserBuildingId;

    public FactorySkipStruct() { }

    public FactorySkipStruct(long userBuildingId) => UserBuildingId = userBuildingId;

    /// <summary>
    /// Use this and not the constructor for a request, since the constructor sets no request code.
    /// </summary>
    public static FactorySkipStruct SkipFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = FactorySkipStructRequestCode.Skip };

    public override string GetKeyString() => "";

    /// <summary>
    /// A building id of 0 makes even a record from SkipFactory count as null.
    /// </summary>
    public static bool NullCompare(FactorySkipStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(FactorySkipStruct? a, FactorySkipStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(FactorySkipStruct? a, FactorySkipStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="FactorySkipStruct"/>.</summary>
public class FactorySkipStructRequestCode : StructRequestCode
{
    public const int Skip = 3;
}

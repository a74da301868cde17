/*
 * Carries a list of building kinds in a reset request: ResetFactory fills the list and the request
 * code together, and both operators hand NullCompare to StructHelper as the test for an empty
 * record.
 */
namespace Vardok.Structs;

/// <summary>Clears the new marks of building kinds in the construction shop.</summary>
public class ShopBuildingNewFlagStruct : BaseVardokStruct
{
    public List<BuildingTypeId> BuildingTypeIds = [];

    public static ShopBuildingNewFlagStruct ResetFactory(List<BuildingTypeId> buildingTypeIds) =>
        new() { BuildingTypeIds = buildingTypeIds, RequestCode = ShopBuildingNewFlagStructRequestCode.ResetNew };

    public override string GetKeyString() => "";

    /// <summary>
    /// The pattern fails for a null list as well as for one without elements, so both count as
    /// empty, while a single id is enough to make the record count.
    /// </summary>
    public static bool NullCompare(ShopBuildingNewFlagStruct record) => record.BuildingTypeIds is not { Count: > 0 };

    public static bool operator ==(ShopBuildingNewFlagStruct? a, ShopBuildingNewFlagStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ShopBuildingNewFlagStruct? a, ShopBuildingNewFlagStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="ShopBuildingNewFlagStruct"/>.</summary>
public class ShopBuildingNewFlagStructRequestCode : StructRequestCode
{
    public const int ResetNew = 3;
}

/*
 * Lists the buildings offered to one player; entries carry the owner's UserId, which CanAdd hands
 * to HasNoOtherOwner.
 */
namespace Vardok.Structs;

/// <summary>The construction shop as it is offered to one player.</summary>
public class ShopBuildingList : BaseVardokList<ShopBuildingStruct>
{
    public ShopBuildingList() { }

    /// <summary>
    /// Adds one entry that holds only the owner, so the list is not null by NullCompare even before
    /// any building is added.
    /// </summary>
    public ShopBuildingList(long userId) => ListData.Add(new ShopBuildingStruct { UserId = userId });

    public static ShopBuildingList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Appends directly to ListData without calling CanAdd.
    /// </summary>
    public void AddRange(IEnumerable<ShopBuildingStruct> buildings) => ListData.AddRange(buildings);

    public override bool CanAdd(IVardokStruct? data) => HasNoOtherOwner(data, building => building.UserId);

    public static bool NullCompare(ShopBuildingList record) => record.ListData.Count == 0;

    public static bool operator ==(ShopBuildingList? a, ShopBuildingList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ShopBuildingList? a, ShopBuildingList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

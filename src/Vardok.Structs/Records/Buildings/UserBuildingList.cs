/*
 * Holds a player's buildings and carries the requests that act on several at once. The Move,
 * UpgradeWalls and Boost factories fill the list and set the code, while GetFactory sends no rows.
 * CanAdd guards the list by owner.
 */
namespace Vardok.Structs;

/// <summary>The buildings of one player.</summary>
public class UserBuildingList : BaseVardokList<UserBuildingStruct>
{
    public UserBuildingList() { }

    /// <summary>
    /// The seeded building carries just the owner, which makes Count 1 and NullCompare false.
    /// </summary>
    public UserBuildingList(long userId) => ListData.Add(new UserBuildingStruct { UserId = userId });

    public static UserBuildingList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    /// <summary>
    /// The spread makes a new list, so later changes to the array do not reach it, but the building
    /// objects themselves are shared.
    /// </summary>
    public static UserBuildingList MoveFactory(UserBuildingStruct[] userBuildings) =>
        new() { ListData = [.. userBuildings], RequestCode = UserBuildingListRequestCode.Move };

    public static UserBuildingList UpgradeWallsFactory(UserBuildingStruct[] userBuildings) =>
        new() { ListData = [.. userBuildings], RequestCode = UserBuildingListRequestCode.UpgradeWalls };

    public static UserBuildingList BoostFactory(UserBuildingStruct[] userBuildings) =>
        new() { ListData = [.. userBuildings], RequestCode = UserBuildingListRequestCode.Boost };

    /// <summary>
    /// Goes straight to ListData without asking CanAdd, so the caller decides whose buildings come
    /// in.
    /// </summary>
    public void AddRange(IEnumerable<UserBuildingStruct> buildings) => ListData.AddRange(buildings);

    /// <summary>
    /// Hands HasNoOtherOwner the way to read a building's owner, its UserId.
    /// </summary>
    public override bool CanAdd(IVardokStruct? data) => HasNoOtherOwner(data, building => building.UserId);

    public static bool NullCompare(UserBuildingList record) => record.ListData.Count == 0;

    public static bool operator ==(UserBuildingList? a, UserBuildingList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserBuildingList? a, UserBuildingList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserBuildingList"/>.</summary>
public class UserBuildingListRequestCode : StructRequestCode
{
    public const int Move = 3;
    public const int UpgradeWalls = 4;
    public const int Boost = 5;
}

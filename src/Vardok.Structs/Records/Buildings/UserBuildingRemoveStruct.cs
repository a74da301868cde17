/*
 * Serves as request and answer for the removal of a placed building. An ordinary removal is
 * started, then cancelled, completed or skipped, each step with its own factory and request code.
 * Two further factories start the removal of an alliance building, one for a player's wish and one
 * for expiry. The constructors set no code.
 */
namespace Vardok.Structs;

/// <summary>A step in the removal of a building, answered with the stones found under it.</summary>
public class UserBuildingRemoveStruct : BaseVardokStruct
{
    /// <summary>
    /// The id of one placed building, not the BuildingId of its master row, which several placed
    /// buildings can share.
    /// </summary>
    public long UserBuildingId;
    /// <summary>
    /// Stays 0 in every factory's request; the constructor with two arguments fills it.
    /// </summary>
    public int FoundStone;

    public UserBuildingRemoveStruct() { }

    public UserBuildingRemoveStruct(long userBuildingId) => UserBuildingId = userBuildingId;

    public UserBuildingRemoveStruct(long userBuildingId, int foundStone)
    {
        UserBuildingId = userBuildingId;
        FoundStone = foundStone;
    }

    /// <summary>
    /// For ordinary buildings; the alliance factories below send codes 7 and 8 instead of 3.
    /// </summary>
    public static UserBuildingRemoveStruct StartRemoveFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = UserBuildingRemoveStructRequestCode.Start };

    public static UserBuildingRemoveStruct CancelRemoveFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = UserBuildingRemoveStructRequestCode.Cancel };

    public static UserBuildingRemoveStruct CompleteRemoveFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = UserBuildingRemoveStructRequestCode.Complete };

    public static UserBuildingRemoveStruct SkipRemoveFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = UserBuildingRemoveStructRequestCode.Skip };

    public static UserBuildingRemoveStruct AllinaceBuildingStartRemoveByUserFactory(long userBuildingId) =>
        new()
        {
            UserBuildingId = userBuildingId,
            RequestCode = UserBuildingRemoveStructRequestCode.RemoveAllianceBuildingByUser,
        };

    /// <summary>
    /// Differs from the factory for a user's removal in the code alone, which is how the receiver
    /// can tell expiry from a player's decision.
    /// </summary>
    public static UserBuildingRemoveStruct AllinaceBuildingStartRemoveByExpireFactory(long userBuildingId) =>
        new()
        {
            UserBuildingId = userBuildingId,
            RequestCode = UserBuildingRemoveStructRequestCode.RemoveAllianceBuildingByExpire,
        };

    public override string GetKeyString() => "";

    /// <summary>
    /// Looks at the id alone, so an answer that found no stones still counts as filled.
    /// </summary>
    public static bool NullCompare(UserBuildingRemoveStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(UserBuildingRemoveStruct? a, UserBuildingRemoveStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserBuildingRemoveStruct? a, UserBuildingRemoveStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserBuildingRemoveStruct"/>.</summary>
public class UserBuildingRemoveStructRequestCode : StructRequestCode
{
    /// <summary>
    /// The first four steps run in the same order and with the same numbers, 3 to 6, as those in
    /// ForestRemoveStructRequestCode. The record type therefore has to tell the two apart.
    /// </summary>
    public const int Start = 3;
    public const int Cancel = 4;
    public const int Complete = 5;
    public const int Skip = 6;
    public const int RemoveAllianceBuildingByUser = 7;
    public const int RemoveAllianceBuildingByExpire = 8;
}

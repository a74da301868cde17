/*
 * Serves as both request and answer for the clearing of forest. Each factory names the placed
 * building and sets one of four request codes: start, cancel, complete or skip. The constructors
 * set no code, and the one with two arguments also fills in the stones found.
 */
namespace Vardok.Structs;

/// <summary>A step in the clearing of a piece of forest, answered with the stones found in it.</summary>
public class ForestRemoveStruct : BaseVardokStruct
{
    public long UserBuildingId;
    /// <summary>
    /// Stays 0 in the factories' requests, since the number of stones belongs to the answer.
    /// </summary>
    public int FoundStone;

    public ForestRemoveStruct() { }

    public ForestRemoveStruct(long userBuildingId) => UserBuildingId = userBuildingId;

    public ForestRemoveStruct(long userBuildingId, int foundStone)
    {
        UserBuildingId = userBuildingId;
        FoundStone = foundStone;
    }

    public static ForestRemoveStruct StartForestRemoveFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = ForestRemoveStructRequestCode.StartForestRemove };

    public static ForestRemoveStruct CancelForestRemoveFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = ForestRemoveStructRequestCode.CancelForestRemove };

    public static ForestRemoveStruct CompleteForestRemoveFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = ForestRemoveStructRequestCode.CompleteForestRemove };

    public static ForestRemoveStruct SkipForestRemoveFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = ForestRemoveStructRequestCode.SkipForestRemove };

    public override string GetKeyString() => "";

    /// <summary>
    /// Tests the id alone, so an answer with FoundStone 0 does not count as empty.
    /// </summary>
    public static bool NullCompare(ForestRemoveStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(ForestRemoveStruct? a, ForestRemoveStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ForestRemoveStruct? a, ForestRemoveStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="ForestRemoveStruct"/>.</summary>
public class ForestRemoveStructRequestCode : StructRequestCode
{
    /// <summary>
    /// Constants are compiled into the code that uses them, so after a change sender and receiver
    /// must both be rebuilt. The numbers repeat across records: 3 is Cancel in
    /// UserBuildingCancelStructRequestCode.
    /// </summary>
    public const int StartForestRemove = 3;
    public const int CancelForestRemove = 4;
    public const int CompleteForestRemove = 5;
    public const int SkipForestRemove = 6;
}

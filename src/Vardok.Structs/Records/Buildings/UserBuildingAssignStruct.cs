/*
 * Links a character to a slot, which is named by building id and slot index. SetFactory builds the
 * request that fills a slot, while UserBuildingAssignUnsetStruct builds the one that empties it.
 * UserBuildingAssignList gathers the records of a player.
 */
namespace Vardok.Structs;

/// <summary>A character at work in one slot of a building.</summary>
public class UserBuildingAssignStruct : BaseVardokStruct
{
    public long UserBuildingId;
    public int AssignIndex;
    public long UserCharacterId;

    public UserBuildingAssignStruct() { }

    /// <summary>
    /// Names the slot without a character: UserCharacterId stays 0.
    /// </summary>
    public UserBuildingAssignStruct(long userBuildingId, int assignIndex)
    {
        UserBuildingId = userBuildingId;
        AssignIndex = assignIndex;
    }

    public UserBuildingAssignStruct(long userBuildingId, int assignIndex, long userCharacterId)
    {
        UserBuildingId = userBuildingId;
        AssignIndex = assignIndex;
        UserCharacterId = userCharacterId;
    }

    public static UserBuildingAssignStruct SetFactory(long userBuildingId, int assignIndex, long userCharacterId) =>
        new()
        {
            UserBuildingId = userBuildingId,
            AssignIndex = assignIndex,
            UserCharacterId = userCharacterId,
            RequestCode = StructRequestCode.Set,
        };

    /// <summary>
    /// The character is not part of the key, so putting another one in the slot leaves the key
    /// unchanged.
    /// </summary>
    public override string GetKeyString() => Key(UserBuildingId, AssignIndex);

    /// <summary>
    /// AssignIndex plays no part, so index 0 does not make a record count as empty.
    /// </summary>
    public static bool NullCompare(UserBuildingAssignStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(UserBuildingAssignStruct? a, UserBuildingAssignStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserBuildingAssignStruct? a, UserBuildingAssignStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

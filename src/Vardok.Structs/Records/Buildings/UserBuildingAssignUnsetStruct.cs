/*
 * Asks for one slot to be emptied, naming it by building id and index; no character is sent,
 * because the slot already determines which one leaves.
 */
namespace Vardok.Structs;

/// <summary>Takes the character out of one slot of a building.</summary>
public class UserBuildingAssignUnsetStruct : BaseVardokStruct
{
    public long UserBuildingId;
    public int AssignIndex;

    public UserBuildingAssignUnsetStruct() { }

    /// <summary>
    /// Sets no request code; use UnsetFactory for a record that is to be sent.
    /// </summary>
    public UserBuildingAssignUnsetStruct(long userBuildingId, int assignIndex)
    {
        UserBuildingId = userBuildingId;
        AssignIndex = assignIndex;
    }

    public static UserBuildingAssignUnsetStruct UnsetFactory(long userBuildingId, int assignIndex) =>
        new()
        {
            UserBuildingId = userBuildingId,
            AssignIndex = assignIndex,
            RequestCode = UserBuildingAssignUnsetStructRequestCode.Unset,
        };

    /// <summary>
    /// Takes the same two parts as the key of UserBuildingAssignStruct, so both records point to a
    /// slot in the same way.
    /// </summary>
    public override string GetKeyString() => Key(UserBuildingId, AssignIndex);

    public static bool NullCompare(UserBuildingAssignUnsetStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(UserBuildingAssignUnsetStruct? a, UserBuildingAssignUnsetStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserBuildingAssignUnsetStruct? a, UserBuildingAssignUnsetStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserBuildingAssignUnsetStruct"/>.</summary>
public class UserBuildingAssignUnsetStructRequestCode : StructRequestCode
{
    /// <summary>
    /// Filling a slot uses the shared Set code instead, on UserBuildingAssignStruct.
    /// </summary>
    public const int Unset = 3;
}

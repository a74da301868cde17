/*
 * Groups a player's missions of one kind, with a count of its own, as an entry of
 * UserEventMissionStatusStruct.EventMissionTypes.
 */
namespace Vardok.Structs;

/// <summary>The ladder of an event's missions of one kind.</summary>
public class UserEventMissonTypeStruct : BaseVardokStruct
{
    public EventMissionType MissionType;
    public int KeepCount;
    public List<UserEventMissionStruct> EventMissions = [];

    public override string GetKeyString() => Key(MissionType);

    /// <summary>
    /// Enum value 0 is taken as no kind at all, so a record of that kind counts as null.
    /// </summary>
    public static bool NullCompare(UserEventMissonTypeStruct record) => record.MissionType == 0;

    public static bool operator ==(UserEventMissonTypeStruct? a, UserEventMissonTypeStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserEventMissonTypeStruct? a, UserEventMissonTypeStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

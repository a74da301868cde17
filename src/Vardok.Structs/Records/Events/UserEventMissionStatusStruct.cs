/*
 * Forms the top of a three-level tree: the player's status in an event holds a list of
 * UserEventMissonTypeStruct, and each of those holds its missions. GetFactory asks for the tree by
 * event.
 */
namespace Vardok.Structs;

/// <summary>The player's missions in one event.</summary>
public class UserEventMissionStatusStruct : BaseVardokStruct
{
    public long UserId;
    public EventId EventId;
    public List<UserEventMissonTypeStruct> EventMissionTypes = [];

    public UserEventMissionStatusStruct() { }

    public UserEventMissionStatusStruct(long userId, EventId eventId)
    {
        UserId = userId;
        EventId = eventId;
    }

    /// <summary>
    /// Names the event but not the player, so UserId is 0 and NullCompare is true for the request
    /// even though EventId is set.
    /// </summary>
    public static UserEventMissionStatusStruct GetFactory(EventId eventId) =>
        new() { EventId = eventId, RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(UserId);

    public static bool NullCompare(UserEventMissionStatusStruct record) => record.UserId == 0;

    public static bool operator ==(UserEventMissionStatusStruct? a, UserEventMissionStatusStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserEventMissionStatusStruct? a, UserEventMissionStatusStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

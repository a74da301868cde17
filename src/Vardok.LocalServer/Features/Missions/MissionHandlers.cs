namespace Vardok.LocalServer;

/// <summary>The player's missions; this world sets none.</summary>
internal static class MissionHandlers
{
    [Handles(StructRequestCode.Get)]
    private static UserMissionStruct GetMissions(Request request, UserMissionStruct _) =>
        new(request.Player.UserId) { Statuses = new(), Records = new() };

    [Handles(StructRequestCode.Get)]
    private static UserEventMissionStatusStruct GetEventMissions(Request request, UserEventMissionStatusStruct asked) =>
        new(request.Player.UserId, asked.EventId);
}

namespace Vardok.LocalServer;

/// <summary>The player's missions: the scout mission sheet of panels, each claimed on its own, then the sheet as a whole.</summary>
internal static class MissionHandlers
{
    /// <summary>Claimed panels are listed too, so that the board can draw them as done.</summary>
    [Handles(StructRequestCode.Get)]
    private static UserMissionStruct GetMissions(Request request, UserMissionStruct _) => MissionRecord(request.Player);

    [Handles(UserMissionConfirmStructRequestCode.Confirm)]
    private static UserMissionConfirmStruct Confirm(Request request, UserMissionConfirmStruct asked)
    {
        var player = request.Player;
        var mission = request.World.PanelMissions.FirstOrDefault(mission =>
            mission.Master.MissionId == asked.MissionId
        );
        Refusal.Unless(mission is not null);
        var status = player.MissionStatus(mission);
        Refusal.Unless(status.Attained && !status.Confirmed);

        player.ConfirmedMissionIds.Add(mission.Master.MissionId);
        player.Grant(mission.RewardItemId, status.RewardItem.ItemQuantity);
        return new(player.UserId, mission.Master.MissionId) { RewardItem = status.RewardItem };
    }

    /// <summary>A sheet is claimed once, and only when every one of its panels has been claimed.</summary>
    [Handles(UserPanelMissionGroupConfirmStructRequestCode.Confirm)]
    private static UserPanelMissionGroupConfirmStruct ConfirmGroup(
        Request request,
        UserPanelMissionGroupConfirmStruct asked
    )
    {
        var player = request.Player;
        var group = request.World.PanelMissionGroups.GetValueOrDefault(asked.PanelMissionGroupId);
        Refusal.Unless(group is not null && !player.ClearedPanelMissionGroupIds.Contains(group.PanelMissionGroupId));
        Refusal.Unless(
            request
                .World.PanelMissions.Where(mission => mission.GroupId == group.PanelMissionGroupId)
                .All(mission => player.ConfirmedMissionIds.Contains(mission.Master.MissionId))
        );

        player.ClearedPanelMissionGroupIds.Add(group.PanelMissionGroupId);
        return new(group.PanelMissionGroupId) { ItemUseResult = player.Grant(group.RewardItemId) };
    }

    private static UserMissionStruct MissionRecord(Player player) =>
        new(player.UserId)
        {
            Statuses = new() { ListData = [.. player.World.PanelMissions.Select(player.MissionStatus)] },
            Records = new(),
            ClearPanelMissionGroupIds = [.. player.ClearedPanelMissionGroupIds.Order()],
        };
}

namespace Vardok.LocalServer;

/// <summary>
/// The player's missions: the chains, whose links are claimed one after the other, and the scout mission sheet of
/// panels, each claimed on its own, then the sheet as a whole.
/// </summary>
internal static class MissionHandlers
{
    /// <summary>
    /// Claimed panels are listed too, so that the board can draw them as done, and every link of a chain, so that the
    /// list can bring on the next one.
    /// </summary>
    [Handles(StructRequestCode.Get)]
    internal static UserMissionStruct GetMissions(Request request, UserMissionStruct _) =>
        MissionRecord(request.Player);

    [Handles(UserMissionConfirmStructRequestCode.Confirm)]
    internal static UserMissionConfirmStruct Confirm(Request request, UserMissionConfirmStruct asked)
    {
        var player = request.Player;
        if (
            request.World.ChainMissions.FirstOrDefault(chained => chained.Master.MissionId == asked.MissionId) is
            { } link
        )
            return ConfirmLink(player, link);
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

    /// <summary>A link is claimed once it is attained, and only after every link before it in its chain.</summary>
    private static UserMissionConfirmStruct ConfirmLink(Player player, ChainMission link)
    {
        var status = player.MissionStatus(link);
        Refusal.Unless(status.Attained && !status.Confirmed);
        Refusal.Unless(
            player
                .World.ChainMissions.Where(earlier =>
                    earlier.Master.GroupId == link.Master.GroupId && earlier.Master.GroupIndex < link.Master.GroupIndex
                )
                .All(player.IsClaimed)
        );

        player.Claim(link);
        return new(player.UserId, link.Master.MissionId) { RewardItem = status.RewardItem };
    }

    /// <summary>A sheet is claimed once, and only when every one of its panels has been claimed.</summary>
    [Handles(UserPanelMissionGroupConfirmStructRequestCode.Confirm)]
    internal static UserPanelMissionGroupConfirmStruct ConfirmGroup(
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

    /// <summary>What the player may claim before a change, for <see cref="TellOfNewClaims"/>; none during the first
    /// run, whose base is not the player's own.</summary>
    internal static HashSet<int>? Claimable(Request request) =>
        request.FindPlayer(request.UserId) is { IsInFirstRun: false } player ? player.ClaimableMissionIds() : null;

    /// <summary>
    /// A change that makes a mission claimable, or claims one, sends the missions with its answer, so that the home's
    /// badges follow at once rather than when the missions screen next asks.
    /// </summary>
    internal static void TellOfNewClaims(Request request, HashSet<int>? before, BaseVardokStruct answer)
    {
        if (before is null || answer.StatusCode != StatusCode.Ok)
            return;
        var player = request.Player;
        if (!player.ClaimableMissionIds().SetEquals(before))
            request.Send(MissionRecord(player));
    }

    private static UserMissionStruct MissionRecord(Player player) =>
        new(player.UserId)
        {
            Statuses = new()
            {
                ListData =
                [
                    .. player.World.ChainMissions.Select(player.MissionStatus),
                    .. player.World.PanelMissions.Select(player.MissionStatus),
                ],
            },
            Records = new()
            {
                ListData = [.. player.World.ChainMissions.Where(player.IsClaimed).Select(player.MissionRecord)],
            },
            ClearPanelMissionGroupIds = [.. player.ClearedPanelMissionGroupIds.Order()],
        };
}

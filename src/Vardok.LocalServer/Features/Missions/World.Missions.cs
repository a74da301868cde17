/*
 * Reads the panel and chain missions from the content tables when a property is first used, then
 * keeps the result for later calls. Each row passes through a reader that checks its reward item
 * and builds the mission, and the lists are sorted afterwards. A row that breaks a rule raises a
 * ContentFault, so the fault appears at first use of the list.
 */
namespace Vardok.LocalServer;

public sealed partial class World
{
    /// <summary>Every panel mission, in the order of its sheet.</summary>
    public IReadOnlyList<PanelMission> PanelMissions =>
        field ??= [.. tables.Read("panel-missions", ReadPanelMission).OrderBy(mission => mission.Master.GroupIndex)];

    /// <summary>
    /// Group ids must be unique in the table, since ToDictionary throws on a repeated key.
    /// </summary>
    public IReadOnlyDictionary<PanelMissionGroupId, PanelMissionGroup> PanelMissionGroups =>
        field ??= tables
            .Read<PanelMissionGroup>("panel-mission-groups")
            .ToDictionary(group => group.PanelMissionGroupId);

    /// <summary>Every mission of the chains, each chain in the order of its links.</summary>
    public IReadOnlyList<ChainMission> ChainMissions =>
        field ??= [
            .. tables
                .Read("missions", ReadChainMission)
                .OrderBy(mission => mission.Master.GroupId)
                .ThenBy(mission => mission.Master.GroupIndex),
        ];

    private ChainMission ReadChainMission(TableRow row)
    {
        var master = row.Fill(new MissionStruct());
        // Chain missions are counted by category, and one that is neither daily nor weekly counts
        // the lifetime total, so a panel row let in here would be counted that way.
        ContentFault.Unless(
            master.MissionCategory is not MissionCategory.Panel,
            $"Mission {master.MissionId} belongs on the panel sheet."
        );
        var reward = row.Get<int>("RewardItemId");
        ContentFault.Unless(ItemsById.ContainsKey(reward), $"There is no item {reward}.");
        master.RewardItem = Item(reward, row.Get<int>("RewardQuantity"));
        return new(master, row.Get<MissionDeed>("Deed"), reward);
    }

    private PanelMission ReadPanelMission(TableRow row)
    {
        var master = row.Fill(new MissionStruct { MissionIcon = "" });
        // Set after the row is filled in, so it holds whatever the row says.
        master.MissionCategory = MissionCategory.Panel;
        var group = row.Get<PanelMissionGroupId>("PanelMissionGroupId");
        var reward = row.Get<int>("RewardItemId");
        ContentFault.Unless(ItemsById.ContainsKey(reward), $"There is no item {reward}.");
        master.RewardItem = Item(reward, row.Get<int>("RewardQuantity"));
        return new(master, group, row.Get<MissionGoal>("Goal"), reward);
    }
}

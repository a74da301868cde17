namespace Vardok.LocalServer;

/// <summary>A mission of a panel sheet as the tables describe it.</summary>
public sealed record PanelMission(
    MissionStruct Master,
    PanelMissionGroupId GroupId,
    MissionGoal Goal,
    int RewardItemId
);

/// <summary>A sheet of panel missions and the item that claiming the whole sheet gives.</summary>
public sealed class PanelMissionGroup
{
    public PanelMissionGroupId PanelMissionGroupId { get; set; }
    public int RewardItemId { get; set; }
}

namespace Vardok.Structs.Config;

/// <summary>A sheet of panel missions.</summary>
public enum PanelMissionGroupId
{
    ScoutMission = 1,
}

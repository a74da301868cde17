namespace Vardok.Structs.Config;

/// <summary>The steps of the tutorial that follows the last panel mission.</summary>
public enum PanelMissionEndTutorialProgress
{
    PanelMissionEnd_Message01 = 1,
    PanelMissionEnd_Finish = 100,
}

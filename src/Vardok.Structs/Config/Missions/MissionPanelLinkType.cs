namespace Vardok.Structs.Config;

/// <summary>The screen that a mission panel leads to.</summary>
public enum MissionPanelLinkType
{
    None = 0,
    SearchAlliance = 1,
    Laboratory = 2,
    Scout = 3,
    SingleBattle = 4,
    MultiBattle = 5,
    Headquarters = 6,
    UnitEditing = 7,
    VardokFactory = 8,
}

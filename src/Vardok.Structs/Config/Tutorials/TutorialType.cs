namespace Vardok.Structs.Config;

/// <summary>A tutorial, whose steps are the enumeration of its name followed by "TutorialProgress".</summary>
public enum TutorialType
{
    Start = 1,
    Scout = 2,
    Research = 3,
    Factory = 4,
    Gift = 5,
    Communication = 6,
    BeginnerMission = 7,
    DeckEdit = 8,
    PanelMissionEnd = 9,
}

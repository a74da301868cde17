namespace Vardok.Structs.Config;

/// <summary>The steps of the beginner mission tutorial.</summary>
public enum BeginnerMissionTutorialProgress
{
    BeginnerMission_Message01 = 1,
    BeginnerMission_Message02 = 2,
    BeginnerMission_Message03 = 3,
    BeginnerMission_Message04 = 4,
    BeginnerMission_Message05 = 5,
    BeginnerMission_Finish = 100,
}

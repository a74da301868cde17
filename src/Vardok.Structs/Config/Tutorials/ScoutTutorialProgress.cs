namespace Vardok.Structs.Config;

/// <summary>The steps of the scouting tutorial.</summary>
public enum ScoutTutorialProgress
{
    Scout_Message01 = 1,
    Scout_Message02 = 2,
    Scout_Message03 = 3,
    Scout_Message04 = 4,
    Scout_Message05 = 5,
    Scout_Finish = 100,
}

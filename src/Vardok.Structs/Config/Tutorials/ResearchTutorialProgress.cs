namespace Vardok.Structs.Config;

/// <summary>The steps of the research tutorial.</summary>
public enum ResearchTutorialProgress
{
    Research_Message01 = 1,
    Research_Message02 = 2,
    Research_Message03 = 3,
    Research_Message04 = 4,
    Research_Message05 = 5,
    Research_Finish = 100,
}

namespace Vardok.Structs.Config;

/// <summary>The tab that lists a mission.</summary>
public enum MissionCategory
{
    Main = 0,
    Daily = 1,
    Weekly = 2,
    Beginner = 3,
    Panel = 4,
}

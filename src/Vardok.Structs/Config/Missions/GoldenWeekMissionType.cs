namespace Vardok.Structs.Config;

/// <summary>What a golden week mission counts.</summary>
public enum GoldenWeekMissionType
{
    WinCount = 1,
    WinningStreak = 2,
}

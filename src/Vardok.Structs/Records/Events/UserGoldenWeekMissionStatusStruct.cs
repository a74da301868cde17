namespace Vardok.Structs;

/// <summary>A golden-week mission with the player's progress.</summary>
public class UserGoldenWeekMissionStatusStruct : GoldenWeekMissionStruct
{
    public bool Attained;
    public bool Confirmed;
    public int KeepCount;
}

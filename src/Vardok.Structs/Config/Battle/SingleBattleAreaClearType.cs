namespace Vardok.Structs.Config;

/// <summary>How far a campaign area has been beaten.</summary>
public enum SingleBattleAreaClearType
{
    Clear = 1,
    Complete = 2,
}

namespace Vardok.Structs.Config;

/// <summary>How a ranking position has moved.</summary>
public enum RankingStatus
{
    Up = 1,
    Same = 2,
    Down = 3,
}

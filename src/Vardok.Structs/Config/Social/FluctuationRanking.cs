namespace Vardok.Structs.Config;

/// <summary>The arrow shown beside a ranking position.</summary>
public enum FluctuationRanking
{
    Up = 1,
    NotChange = 2,
    Down = 3,
}

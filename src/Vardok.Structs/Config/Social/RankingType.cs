namespace Vardok.Structs.Config;

/// <summary>Who is ranked.</summary>
public enum RankingType
{
    Player = 1,
    Alliance = 2,
}

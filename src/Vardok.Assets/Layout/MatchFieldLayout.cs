namespace Vardok.Assets;

/// <summary>The field behind the presentation of both sides at the start of a match battle, which carries the tanks' spots.</summary>
public static class MatchFieldLayout
{
    public const string TerrainName = "MatchField";
    public const string SpotPrefix = "MatchStartSpot";
    public const string SpotTag = "MatchStartSpot";
    public const int SpotsPerSide = 10;

    /// <summary>The first number of each side's spots.</summary>
    public const int AllyFirstSpot = 0;
    public const int EnemyFirstSpot = SpotsPerSide;
}

namespace Vardok.Structs.Config;

/// <summary>The kind of an alliance match battle reward.</summary>
public enum MatchBattleRewardType
{
    Resource = 1,
    Gift = 2,
    Ring = 3,
}

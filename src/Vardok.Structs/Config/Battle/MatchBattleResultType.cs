namespace Vardok.Structs.Config;

/// <summary>The result of an alliance match battle.</summary>
public enum MatchBattleResultType
{
    Win = 0,
    Lose = 1,
    Draw = 2,
}

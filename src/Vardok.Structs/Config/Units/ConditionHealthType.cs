namespace Vardok.Structs.Config;

/// <summary>The band of a character's condition, best first.</summary>
public enum ConditionHealthType
{
    Best = 1,
    Good = 2,
    Normal = 3,
    Bad = 4,
    Worst = 5,
}

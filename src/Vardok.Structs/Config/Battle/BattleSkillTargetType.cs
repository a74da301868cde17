namespace Vardok.Structs.Config;

/// <summary>What a logged skill was aimed at.</summary>
public enum BattleSkillTargetType
{
    Vardok = 0,
    Building = 1,
    Unit = 2,
}

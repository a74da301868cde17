namespace Vardok.Structs.Config;

/// <summary>What a skill is aimed at.</summary>
public enum SkillTargetType
{
    Ally = 1,
    EnemyVardok = 2,
    EnemyBuilding = 3,
    Wall = 4,
    EnemyDefenseBuilding = 5,
}

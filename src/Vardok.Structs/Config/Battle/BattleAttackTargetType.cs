namespace Vardok.Structs.Config;

/// <summary>What dealt a logged hit.</summary>
public enum BattleAttackTargetType
{
    Vardok = 0,
    Building = 1,
    Skill = 2,
}

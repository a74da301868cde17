namespace Vardok.Structs.Config;

/// <summary>What a skill does to its targets.</summary>
public enum SkillActionType
{
    Buff = 1,
    Debuff = 2,
    Attack = 3,
    Other = 4,
}

namespace Vardok.Structs.Config;

/// <summary>Whether a skill always applies or is fired by the player.</summary>
public enum SkillType
{
    Passive = 1,
    Active = 2,
}

namespace Vardok.Structs.Config;

/// <summary>The size of a skill's visual effect.</summary>
public enum SkillEffectSize
{
    Small = 1,
    Medium = 2,
    Large = 3,
}

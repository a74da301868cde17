namespace Vardok.Structs.Config;

/// <summary>The colour of a skill's bomber.</summary>
public enum SkillBomberColor
{
    Red = 1,
    Green = 2,
    White = 3,
    Yellow = 4,
}

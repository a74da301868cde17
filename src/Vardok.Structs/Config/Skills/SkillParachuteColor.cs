namespace Vardok.Structs.Config;

/// <summary>The colour of a skill's parachute.</summary>
public enum SkillParachuteColor
{
    Red = 1,
    Green = 2,
    Blue = 3,
    Yellow = 4,
    LiteBlue = 5,
    Orange = 6,
}

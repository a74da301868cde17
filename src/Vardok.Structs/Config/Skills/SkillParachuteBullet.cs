namespace Vardok.Structs.Config;

/// <summary>The load that a parachute skill drops.</summary>
public enum SkillParachuteBullet
{
    Red = 1,
    Green = 2,
    Blue = 3,
    Gold = 4,
    White = 5,
    Orange = 6,
}

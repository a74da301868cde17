namespace Vardok.Structs.Config;

/// <summary>The load that a bomber skill drops.</summary>
public enum SkillBomberBullet
{
    Gas = 1,
    Inb = 2,
    Chaff = 3,
}

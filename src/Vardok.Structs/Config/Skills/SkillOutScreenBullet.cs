namespace Vardok.Structs.Config;

/// <summary>The shot that a skill fires from beyond the screen.</summary>
public enum SkillOutScreenBullet
{
    Atr = 1,
    Roc = 2,
    Hex = 3,
    Flare = 4,
}

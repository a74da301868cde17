namespace Vardok.Structs.Config;

/// <summary>How an active skill arrives on the battlefield.</summary>
public enum SkillEffectType
{
    Parachute = 1,
    Bomber = 2,
    OutScreen = 3,
}

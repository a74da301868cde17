namespace Vardok.Structs.Config;

/// <summary>The ranges that mean one target and every target.</summary>
public enum SkillRangeDefine
{
    Single = 1,
    All = 9999,
}

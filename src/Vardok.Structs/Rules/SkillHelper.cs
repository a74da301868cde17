namespace Vardok.Structs.Helper;

/// <summary>Reads a skill's effect code, two decimal digits each for type, bullet, colour and size.</summary>
public static class SkillHelper
{
    public static SkillEffectType GetType(int effectType) => (SkillEffectType)(effectType / 1_00_00_00 % 100);

    public static int GetBullet(int effectType) => effectType / 1_00_00 % 100;

    public static int GetColor(int effectType) => effectType / 1_00 % 100;

    public static int GetSize(int effectType) => effectType % 100;

    /// <summary>What a passive skill with this condition adds to a deck's force, in percent.</summary>
    public static int GetEffectValueBySkillConditionId(SkillConditionId skillConditionId) =>
        skillConditionId switch
        {
            SkillConditionId.Jp or SkillConditionId.It => 15,
            SkillConditionId.Us or SkillConditionId.Gb or SkillConditionId.Fr => 10,
            SkillConditionId.Ap or SkillConditionId.Un => 8,
            SkillConditionId.De or SkillConditionId.Su => 5,
            _ => 0,
        };
}

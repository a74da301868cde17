namespace Vardok.Structs.Helper;

/// <summary>Reads a skill's effect code, two decimal digits each for type, bullet, colour and size.</summary>
public static class SkillHelper
{
    public static SkillEffectType GetType(int effectType) => (SkillEffectType)(effectType / 1_00_00_00 % 100);

    public static int GetBullet(int effectType) => effectType / 1_00_00 % 100;

    public static int GetColor(int effectType) => effectType / 1_00 % 100;

    public static int GetSize(int effectType) => effectType % 100;

    /// <summary>A deck of fewer tanks earns no passive skill.</summary>
    public const int TanksForPassiveSkill = 3;

    /// <summary>
    /// The condition of the passive skill that a deck's tanks earn, by their nations: the nation that all share, or
    /// else the camp; null for none.
    /// </summary>
    public static SkillConditionId? GetDeckPassiveCondition(IReadOnlyList<CountryId> nations)
    {
        if (nations.Count < TanksForPassiveSkill)
            return null;
        return Shared(nations) ?? Shared([.. nations.Select(CountryHelper.GetAlliedNations)]);

        static SkillConditionId? Shared<T>(IReadOnlyList<T> sides)
            where T : Enum =>
            sides.Distinct().Count() == 1 && Enum.TryParse<SkillConditionId>(sides[0].ToString(), out var condition)
                ? condition
                : null;
    }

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

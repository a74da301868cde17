namespace Vardok.Structs;

/// <summary>The master data of one skill at one level; armour, power, speed and healing are in ten-thousandths.</summary>
public class SkillStruct : BaseVardokStruct
{
    public int SkillId;
    public int Level;
    public string Name = null!;
    public string Icon = null!;
    public string Description = null!;
    public SkillType Type;
    public SkillConditionId ConditionId;
    public string ConditionDescription = null!;

    /// <summary>How long an active skill takes to charge.</summary>
    public int IntervalSecond;
    public int Arm;
    public int Pow;
    public int Spd;
    public int Rng;
    public int HpRecoverRate;
    public int Induction;
    public int UnitRecover;
    public SkillTargetType TargetType;

    /// <summary>A code whose digits choose how the skill is shown.</summary>
    public int EffectType;

    /// <summary>How long the effect lasts, in milliseconds.</summary>
    public int EffectTime;
    public int EffectRange;
    public int FireintervalRate;
    public int Damage;
    public int DamagePerSecond;
    public int Palsy;
    public int Invincible;
    public SkillActionType ActionType;

    public SkillStruct() { }

    public SkillStruct(int skillId, int skillLevel)
    {
        SkillId = skillId;
        Level = skillLevel;
    }

    public override string GetKeyString() => Key(SkillId);

    public static bool NullCompare(SkillStruct record) => record.SkillId == 0;

    public static bool operator ==(SkillStruct? a, SkillStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(SkillStruct? a, SkillStruct? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}

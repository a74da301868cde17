namespace Vardok.Structs;

/// <summary>One entry of a battle's action log: what happened at one logical step.</summary>
public partial class BattleActionStruct : BaseVardokStruct
{
    private const int UnfilledFrame = int.MaxValue;

    /// <summary>The logical step, counted from the start of the battle.</summary>
    public int Frame = UnfilledFrame;

    /// <summary>The entry's serial number within its battle.</summary>
    public int Index;
    public ReplayAction? Action;
    public ReplayDamage? Damage;
    public ReplaySkill? Skill;
    public ReplayPosition? Position;
    public bool IsEnd;

    public bool IsActionValid => Action is { IsValid: true };

    public bool IsDamageValid => Damage is { IsValid: true };

    public bool IsSkillValid => Skill is { IsValid: true };

    public bool IsPositionValid => Position is { IsValid: true };

    public override string GetKeyString() => Key(Index);

    public static bool NullCompare(BattleActionStruct record) => record.Frame == UnfilledFrame;

    public static bool operator ==(BattleActionStruct? a, BattleActionStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BattleActionStruct? a, BattleActionStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

namespace Vardok.Client;

/// <summary>Stands for a skill as the attacker of its damage.</summary>
public sealed class SkillAttackObject : CachedBehaviour, IAttackObject
{
    public SkillStruct? SkillData { get; private set; }

    public object? RawData
    {
        get => SkillData;
        set
        {
            SkillData = (SkillStruct)value!;
            Power = SkillData.Damage;
            Range = SkillData.IsWholeMap ? float.MaxValue : SkillData.EffectRange;
            BattleGroup = BattleManager.BattleGroup.Attacker;
        }
    }

    public float Power { get; private set; }

    public float Range { get; private set; }

    public float MinRange => 0;

    public float Angle => 0;

    public float Interval => 0;

    public bool Direct => false;

    public bool AttackThrough => false;

    public float BrastOutRange => SkillExtension.WorldRadius(SkillData?.EffectRange ?? 0);

    public float BrastCoreRange => 0;

    public float DamageOutRate => 1;

    public float DamageCoreRate => 1;

    public BattleManager.BattleGroup BattleGroup { get; set; }

    public bool Stop { get; set; }

    public bool IsStrong => false;

    public List<ParameterRate> ChangeParameterRates { get; } = [];

    /// <summary>The attacker of one hit; without a skill it has no strength, and only stands behind a replayed hit.</summary>
    /// <remarks>Its object is gone at once, so that a hit finds the same at any play speed, live or in a replay.</remarks>
    public static SkillAttackObject CreatePassing(Transform parent, SkillStruct? skill = null)
    {
        var attacker = new SceneObject("skill", parent).AddComponent<SkillAttackObject>();
        if (skill is not null)
            attacker.RawData = skill;
        attacker.SceneObject.DestroyNow();
        return attacker;
    }

    public void Attack() { }

    public void OnHitAttackBefore(IDefenseObject o, Vector3? pos, ref float mag) { }

    public void OnHitAttackAfter(IDefenseObject o, float mag) { }
}

using System.Reflection;

namespace Vardok.Client;

/// <summary>The tuning values that the server sends for a battle; a field's name is its id there.</summary>
public sealed class BattleParameter
{
    /// <summary>A skill's radius is its effect range in cells times this.</summary>
    public const float SkillRangeCoefficient = 0.1f;

    public float DefaultParameterCoefficient;
    public float SpeedParameterCoefficient;
    public float FireIntervalParameterCoefficient;
    public float RangeParameterCoefficient;
    public float TurretSpeedCoefficient;
    public float VardokAccel;
    public float VardokMaxVelocity;
    public float VardokDeceleration;
    public float VardokRotateAccel;
    public float VardokMaxRotateVelocity;
    public float VardokRotateDeceleration;
    public float VardokAdvanceAngle;
    public float VardokArrivalDistance;
    public float VardokBackAngle;
    public float ArmoerdDamageCoefficient;
    public float MediumDamageCoefficient;
    public float HeavyDamageCoefficient;
    public float SelfDamageCoefficient;
    public float DestroyerDamageCoefficient;
    public float LightAttackCoefficient;
    public float MediumAttackCoefficient;
    public float HeavyAttackCoefficient;
    public float DefenseBaseBoostRate;

    /// <summary>The values that are sent as they are; all others come in thousandths.</summary>
    private static readonly string[] wholeValues =
    [
        nameof(DefaultParameterCoefficient),
        nameof(SpeedParameterCoefficient),
        nameof(FireIntervalParameterCoefficient),
        nameof(RangeParameterCoefficient),
        nameof(VardokAdvanceAngle),
        nameof(VardokBackAngle),
    ];

    private static readonly FieldInfo[] fields = typeof(BattleParameter).GetFields(
        BindingFlags.Public | BindingFlags.Instance
    );

    /// <summary>Takes the rows that name one of the values exactly, and ignores the rest.</summary>
    public void Setup(BattleParameterList list)
    {
        foreach (var row in list)
        {
            var divisor = wholeValues.Contains(row.BattleParameterId) ? 1f : 1000f;
            Array
                .Find(fields, field => field.Name == row.BattleParameterId)
                ?.SetValue(this, row.BattleParameter / divisor);
        }
    }
}

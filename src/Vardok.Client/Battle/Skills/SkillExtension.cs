namespace Vardok.Client;

/// <summary>Reads the coded values of a skill record.</summary>
public static class SkillExtension
{
    /// <summary>An effect range, which is in tenths of a cell, in world units.</summary>
    public static float WorldRadius(int effectRange) =>
        effectRange * MapManager.CellSize * BattleParameter.SkillRangeCoefficient;

    extension(SkillStruct skill)
    {
        public bool IsSingleTarget => skill.EffectRange == (int)SkillRangeDefine.Single;

        public bool IsWholeMap => skill.EffectRange == (int)SkillRangeDefine.All;

        public bool DealsDamage => skill.Damage != 0 || skill.DamagePerSecond != 0;

        public bool ChangesParameters => skill.Pow != 0 || skill.Arm != 0 || skill.Spd != 0;

        public bool AimsAtBuildings =>
            skill.TargetType is SkillTargetType.EnemyBuilding or SkillTargetType.EnemyDefenseBuilding;

        public float EffectSeconds => skill.EffectTime / 1000f;
    }
}

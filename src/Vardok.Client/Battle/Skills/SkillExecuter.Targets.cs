/*
 * Decides which objects a skill acts on. SkillButton asks GetTargets whether a point is worth
 * firing at, and Effect asks it again after the delivery delay, so the same rules serve aiming and
 * effect. A damaging area skill goes through the battle's hit search with BlastFilter, which
 * SkillDamage also uses; the rest go through InReach, which measures to an object's position. Null
 * means that the skill has no objects as targets, an empty array that none is in reach.
 */
using BattleGroup = Vardok.Client.BattleManager.BattleGroup;

namespace Vardok.Client;

public sealed partial class SkillExecuter
{
    /// <summary>
    /// These two are markers, not distances, and must be tested before a range is turned into a
    /// radius.
    /// </summary>
    private const int SingleTarget = (int)SkillRangeDefine.Single;
    private const int WholeMap = (int)SkillRangeDefine.All;

    public static Vardok[] GetFirstTypeVardok(BattleGroup side) =>
        [.. Battle.GetValidObjectList(side).OfType<Vardok>().Distinct(new VardokTypeCompare())];

    public IDefenseObject[]? GetTargets(SkillStruct skill, Vector3 point) =>
        GetTargets(skill, skill.EffectRange, point);

    /// <summary>
    /// The point has no effect here, because InReach returns every candidate for WholeMap.
    /// </summary>
    public IDefenseObject[]? GetTargetsAll(SkillStruct skill) => GetTargets(skill, WholeMap, Vector3.Zero);

    /// <summary>What the skill would act on; null for a skill that acts on no objects, as a flare does.</summary>
    public IDefenseObject[]? GetTargets(SkillStruct skill, int range, Vector3 point)
    {
        if (skill.Induction != 0)
            return null;

        // A blast reaches whatever it touches; everything else goes by where an object stands.
        if (skill.DealsDamage && range is not (SingleTarget or WholeMap))
        {
            var radius = SkillExtension.WorldRadius(skill.EffectRange);
            return [.. Battle.GetHitObjects(radius, BattleGroup.Defenser, point, BlastFilter(skill.TargetType))];
        }

        return skill.TargetType switch
        {
            SkillTargetType.Ally => GetVardoks(point, range, BattleGroup.Attacker),
            SkillTargetType.EnemyVardok => GetVardoks(point, range, BattleGroup.Defenser),
            SkillTargetType.EnemyBuilding => GetFacilities(point, range, f => !IsWall(f) && !IsHidden(f)),
            SkillTargetType.Wall => GetFacilities(point, range, IsWall),
            SkillTargetType.EnemyDefenseBuilding => GetFacilities(
                point,
                range,
                f => f is IAttackObject && !IsHidden(f)
            ),
            _ => null,
        };
    }

    public Vardok[] GetVardoks(Vector3 point, int range, BattleGroup side) =>
        InReach(Battle.GetValidObjectList(side).OfType<Vardok>(), point, range);

    /// <summary>
    /// A null filter lets every defending facility through to the distance check.
    /// </summary>
    public Facility[] GetFacilities(Vector3 point, int range, Func<Facility, bool>? filter) =>
        InReach(
            Battle.GetValidObjectList(BattleGroup.Defenser).OfType<Facility>().Where(filter ?? (_ => true)),
            point,
            range
        );

    internal static bool IsWall(IDefenseObject target) =>
        target is Facility facility && MapHelper.IsWallFacility(facility);

    internal static bool IsHidden(IDefenseObject target) =>
        target.AttributeMask.HasFlag(BattleManager.Attribute.IgnoreTarget);

    /// <summary>
    /// Wider than the choice by position in GetTargets: hidden and unarmed buildings pass as well.
    /// It gives null for Ally, which makes SkillDamage do nothing.
    /// </summary>
    private static Func<IDefenseObject, bool>? BlastFilter(SkillTargetType type) =>
        type switch
        {
            SkillTargetType.EnemyVardok => target => target is Vardok { BattleGroup: BattleGroup.Defenser },
            SkillTargetType.EnemyBuilding or SkillTargetType.EnemyDefenseBuilding => target =>
                target is not Vardok && !IsWall(target),
            SkillTargetType.Wall => IsWall,
            _ => null,
        };

    private T[] InReach<T>(IEnumerable<T> candidates, Vector3 point, int range)
        where T : Component
    {
        if (range == WholeMap)
            return [.. candidates];

        var radius = SkillExtension.WorldRadius(range == SingleTarget ? minSkillRange : range);
        var near = candidates.Where(candidate => Vector3.Distance(candidate.Transform.Position, point) <= radius);
        // A single-target skill gets one object or none: of two at distances 1 and 2 it takes the
        // one at 1.
        return range == SingleTarget
            ? [.. near.OrderBy(candidate => Vector3.DistanceSquared(candidate.Transform.Position, point)).Take(1)]
            : [.. near];
    }

    /// <summary>Counts tanks of one class as equal.</summary>
    public sealed class VardokTypeCompare : IEqualityComparer<Vardok>
    {
        public bool Equals(Vardok? x, Vardok? y) =>
            ReferenceEquals(x, y) || (x != null && y != null && x.VardokData.TypeId == y.VardokData.TypeId);

        /// <summary>
        /// Has to agree with Equals: equal TypeId values must give equal hashes, or Distinct could
        /// keep two tanks of one class.
        /// </summary>
        public int GetHashCode(Vardok unit) => unit == null ? 0 : unit.VardokData.TypeId.GetHashCode();
    }
}

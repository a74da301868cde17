/*
 * Ranks possible targets by the taste of each unit type: units by hit points, facilities by kind
 * and then by distance. GetAttackOrder ranks all valid enemies when a new main target is needed,
 * while the look round for near targets passes just those in range to CalcOrder. The sequences are
 * lazy, so the list behind them must stay unchanged until the caller has taken its pick.
 */
namespace Vardok.Client;

public sealed partial class VardokAI
{
    /// <summary>Everything that the unit could attack, what its type likes best first.</summary>
    public IEnumerable<IDefenseObject> GetAttackOrder() =>
        CalcOrder(BattleManager.Instance.GetValidVardokTargetList(Enemy));

    private static bool IsStorage(IDefenseObject o) => o is ResourcesFacility or EntertainmentFacility;

    /// <summary>
    /// Units are attack objects too, but Facilities filters them out before it applies this test.
    /// </summary>
    private static bool IsArmed(IDefenseObject o) => o is IAttackObject;

    private static bool IsHeadquarters(IDefenseObject o) => o is HeadquartersFacility;

    private static IEnumerable<IDefenseObject> WeakestUnits(List<IDefenseObject> targets) =>
        targets.Where(o => o is Client.Vardok).OrderBy(o => o.Hp);

    private static IEnumerable<IDefenseObject> StrongestUnits(List<IDefenseObject> targets) =>
        targets.Where(o => o is Client.Vardok).OrderByDescending(o => o.Hp);

    /// <summary>
    /// Whatever comes first in a Concat wins outright: a Light goes for a distant storage before a
    /// nearer gun, and for a unit only when no facility is left. An unlisted type gets no target.
    /// </summary>
    private IEnumerable<IDefenseObject> CalcOrder(List<IDefenseObject> targets) =>
        Type switch
        {
            VardokType.Light => Facilities(targets, IsStorage).Concat(WeakestUnits(targets)),
            VardokType.Medium => WeakestUnits(targets).Concat(Facilities(targets, IsHeadquarters)),
            VardokType.Heavy => StrongestUnits(targets).Concat(Facilities(targets, IsArmed, IsHeadquarters)),
            VardokType.Destroyer => StrongestUnits(targets).Concat(Facilities(targets, IsArmed)),
            VardokType.Self => Facilities(targets, IsArmed).Concat(StrongestUnits(targets)),
            VardokType.Armoerd => Facilities(targets, o => o is MineFacility, IsStorage).Concat(WeakestUnits(targets)),
            _ => [],
        };

    /// <summary>The facilities among the targets: the favourite kind, then the second favourite, then the rest, each nearest first.</summary>
    private IEnumerable<IDefenseObject> Facilities(
        List<IDefenseObject> targets,
        Func<IDefenseObject, bool> favourite,
        Func<IDefenseObject, bool>? second = null
    ) =>
        targets
            .Where(o => o is not Client.Vardok)
            .OrderBy(o =>
                favourite(o) ? 0
                : second?.Invoke(o) == true ? 1
                : 2
            )
            .ThenBy(o => Vector3.DistanceSquared(o.CachedTransform.Position, Position));
}

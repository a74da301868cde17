/*
 * Plays a friend's tank slot in a battle by itself. OnBattleStart launches Enter if there is such
 * a slot; Enter waits for the delay of the tank's class, settles the entry point, sets Entry and
 * then presses the deploy button at intervals while tanks remain. Once Entry is set, FrameUpdate
 * asks SkillUsePosition on each step whether and where to use the skill, and the target is sought
 * first by the skill's target type, then by its effects. Both paths press buttons of the BattleUI
 * that AddTo hands over.
 */
using BattleGroup = Vardok.Client.BattleManager.BattleGroup;

namespace Vardok.Client;

/// <summary>Plays a friend's slot: sends its tanks in and uses its skill, through the same buttons as the player.</summary>
public sealed class BattleSupporter : CachedBehaviour, IFrameUpdate
{
    private const float DeployInterval = 1;
    private const int GridSize = MapManager.MapWidth;
    private const int GridMiddle = GridSize / 2;

    /// <summary>
    /// Seconds before the first deployment, by class. For a class that is absent here Array.Find
    /// gives a default record, and so a delay of 0.
    /// </summary>
    private static readonly EntryTime[] vardokEntryTime =
    [
        new(VardokType.Light, 10),
        new(VardokType.Medium, 10),
        new(VardokType.Destroyer, 10),
        new(VardokType.Armoerd, 10),
        new(VardokType.Self, 30),
        new(VardokType.Heavy, 45),
    ];

    private BattleUI ui = null!;

    public bool Entry { get; private set; }

    /// <summary>The cell that a stage prescribes; without one it is found from where the headquarters stands.</summary>
    public CellPosition? EntryPosition { get; set; }

    private static BattleManager Battle => BattleManager.Instance;

    /// <summary>
    /// Negative when no friend takes part. OnBattleStart tests this, and Entry then stays false,
    /// which keeps FrameUpdate from indexing with it.
    /// </summary>
    private static int Slot => Battle.BattleData.SupporterIndex;

    private static IEnumerable<Vardok> Friends => Battle.GetValidObjectList(BattleGroup.Attacker).OfType<Vardok>();

    private static IEnumerable<IDefenseObject> Enemies => Battle.GetValidObjectList(BattleGroup.Defenser);

    public static void AddTo(BattleUI ui) => ui.Add<BattleSupporter>().ui = ui;

    /// <summary>The first cell open to deployment on a straight line from the map's edge towards the headquarters.</summary>
    public static CellPosition CalcEntryPosition()
    {
        var building = Battle.BattleObjectList.OfType<Facility>().FirstOrDefault(facility => facility.IsHeadquarters);
        var (x, y) =
            building == null
                ? (GridMiddle, GridMiddle)
                : (
                    building.LayoutPosition.IdxX + building.SizeX * 0.5f,
                    building.LayoutPosition.IdxY + building.SizeY * 0.5f
                );

        // The half that the headquarters' centre lies in decides where the line starts. On a map
        // 40 wide, a centre at (12.5, 20) has x <= 20 and x <= y, so the cells (0, 20), (1, 20)
        // and on to (19, 20) are tried.
        var (start, end, step) = x <= GridMiddle ? (0, GridMiddle, 1) : (GridSize - 1, GridMiddle - 1, -1);
        var alongRow = x <= GridMiddle ? x <= y : y > GridSize - x;
        var at = start;
        // If none of them is open, the walk stops at end and that cell is returned untested, (20,
        // 20) in the same example.
        while (at != end && !IsOpen(CellAt(at)))
            at += step;
        return CellAt(at);

        CellPosition CellAt(int distance) => alongRow ? new(distance, (int)y) : new((int)x, distance);
        static bool IsOpen(CellPosition cell) => MapManager.Instance.EntryPlane.IsEntryPosition(cell);
    }

    public void OnBattleStart()
    {
        Entry = false;
        if (Slot >= 0)
            FrameUpdateService.Instance.StartFrameCoroutine(Enter(), this);
    }

    public void FrameUpdate()
    {
        // While a replay is played back, the slot uses no skill of its own accord.
        if (
            Entry
            && ReplayManager.Instance.Mode != ReplayManager.ReplayMode.Play
            && !ui.SupporterUnit.CanSkillUse()
            && SkillUsePosition(out var position)
        )
            ui.SupporterUnit.GetComponentInChildren<SkillButton>()!.Exec(position);
    }

    /// <summary>Whether to use the skill now, and where.</summary>
    public bool SkillUsePosition(out Vector3 position)
    {
        // Stays zero for a skill that covers the whole map and needs no aim, and whenever the
        // answer is false.
        position = Vector3.Zero;
        if (ui.SupporterUnit.SkillGauge.Value < 1)
            return false;

        var skill = Battle.BattleData.AttackCharacters[Slot]!.Skill;
        if (skill.IsWholeMap)
            return true;

        // A target type that finds nobody falls back on the skill's effects. If these find nobody
        // either, the skill is kept for a later step.
        if ((ChooseByTargetType(skill) ?? ChooseByEffect(skill)) is not { } target)
            return false;
        position = target.Transform.Position;
        return true;
    }

    private static IDefenseObject? ChooseByTargetType(SkillStruct skill)
    {
        switch (skill.TargetType)
        {
            // A boost goes to the hardest hitter and, among equals, to the one with the larger
            // share of hit points left: 90 of 100 comes before 150 of 200.
            case SkillTargetType.Ally when skill.ChangesParameters || skill.Invincible != 0:
                return Friends
                    .OrderByDescending(unit => unit.Power)
                    .ThenByDescending(unit => unit.Hp / unit.MaxHp)
                    .FirstOrDefault();
            case SkillTargetType.EnemyVardok:
                return Strongest(Enemies.OfType<Vardok>());
            case SkillTargetType.EnemyBuilding or SkillTargetType.EnemyDefenseBuilding:
                var buildings = Enemies.OfType<Facility>().Where(facility => !SkillExecuter.IsWall(facility)).ToList();
                // Unarmed buildings count only for a skill that deals damage, and then the one
                // with the most hit points is taken.
                return Strongest(buildings) ?? (skill.DealsDamage ? buildings.MaxBy(facility => facility.Hp) : null);
            // The distance is measured from the slot's own tank; with none on the field the case
            // does not match and the result is null.
            case SkillTargetType.Wall
                when Friends.FirstOrDefault(unit => unit.VardokData == Battle.BattleData.AttackVardoks[Slot])
                    is { } own:
                return Enemies
                    .Where(SkillExecuter.IsWall)
                    .MinBy(wall => Vector3.DistanceSquared(wall.Transform.Position, own.Transform.Position));
            default:
                return null;
        }
    }

    private static IDefenseObject? ChooseByEffect(SkillStruct skill)
    {
        // The order of the tests is the order of preference, since ??= keeps a target already
        // found. Healing goes by hit points and not by share: 40 of 200 comes before 50 of 60.
        IDefenseObject? target = null;
        if (skill.HpRecoverRate != 0)
            target = Friends.OrderBy(unit => unit.Hp).ThenByDescending(unit => unit.MaxHp).FirstOrDefault();
        if (skill.Induction != 0)
            target ??= Strongest(Enemies.OfType<Vardok>()) ?? Strongest(Enemies.OfType<Facility>());
        if (skill.UnitRecover != 0)
            target ??= Friends
                .OrderByDescending(unit => unit.Power)
                .ThenByDescending(unit => unit.VardokData.Unit)
                .ThenByDescending(unit => unit.MaxHp)
                .FirstOrDefault();
        return target;
    }

    /// <summary>The armed one that hits hardest and, among equals, has the most hit points.</summary>
    private static IDefenseObject? Strongest(IEnumerable<IDefenseObject> candidates) =>
        candidates
            .Where(candidate => candidate is IAttackObject)
            .OrderByDescending(candidate => ((IAttackObject)candidate).Power)
            .ThenByDescending(candidate => candidate.Hp)
            .FirstOrDefault();

    private IEnumerator Enter()
    {
        var (tank, officer) = (Battle.BattleData.AttackVardoks[Slot]!, Battle.BattleData.AttackCharacters[Slot]);
        yield return new WaitForFrameBySeconds(Array.Find(vardokEntryTime, entry => entry.Type == tank.TypeId).Second);

        // Worked out after the wait, so it goes by the headquarters and the open cells as they are
        // on arrival.
        var point = MapManager.GetPosition(EntryPosition ?? CalcEntryPosition());
        Entry = true;
        if (officer != null)
            CharacterVoiceService.Instance.PlayVoiceAsync(officer.CharacterId, VoiceId.Voice28);

        var deploy = ui.SupporterUnit.GetComponentInChildren<VardokButton>()!;
        while (true)
        {
            // The count is read afresh each time round. The loop has no end of its own and merely
            // idles once the slot's tanks are all in.
            if (Battle.BattleData.EntryCount[Slot] < tank.Unit)
                deploy.Exec(point);
            yield return new WaitForFrameBySeconds(DeployInterval);
        }
    }

    /// <summary>How long after the start of the battle a class of tank arrives.</summary>
    private readonly record struct EntryTime(VardokType Type, float Second);
}

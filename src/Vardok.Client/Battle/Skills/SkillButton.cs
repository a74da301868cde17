/*
 * Spends a charged skill at a point of the battlefield. Exec checks the charge and the aim, snaps
 * the point and passes it to ReplayExec, which skips those checks and starts Use as a step
 * routine. Use does the spending: it logs the action, empties the charge and hands over to
 * SkillExecuter. Setup must come first, since it gives the slot index by which the battle data is
 * read.
 */
using BattleGroup = Vardok.Client.BattleManager.BattleGroup;

namespace Vardok.Client;

/// <summary>The command behind one deck slot's skill, which also keeps the slot's gauge in step with its charge.</summary>
public sealed class SkillButton : CachedBehaviour, BattleUI.ICommandButton
{
    /// <summary>How close to a tank a single-target skill must be aimed to jump onto it, in world units.</summary>
    private const float SnapDistance = 0.25f;

    private int index;
    /// <summary>
    /// True from an accepted Exec until Use starts. The charge is emptied in Use, so without this
    /// flag a second press in between would still find it full.
    /// </summary>
    private bool requested;

    [field: NotCloned]
    public UnitIcon UnitIcon { get; private set; } = null!;

    public UserCharacterStruct CharacterData => Battle.BattleData.AttackCharacters[index]!;

    private static BattleManager Battle => BattleManager.Instance;

    private BattleUI BattleUI => field ??= Scenes.FindComponent<BattleUI>()!;

    private SkillStruct Skill => CharacterData.Skill;

    public void Setup(UnitIcon unitIcon, int index)
    {
        (UnitIcon, this.index) = (unitIcon, index);
        if (BattleManager.Valid)
            Battle.OnSkillCharge.AddListener(OnSkillCharge);
    }

    public bool Exec(Vector3 position)
    {
        if (requested || Battle.BattleData.SkillCharge[index] < Skill.IntervalSecond)
            return false;

        if (!IsInExecTarget(position))
        {
            if (index != Battle.BattleData.SupporterIndex)
                BattleUI.PlaySkillAlart();
            return false;
        }

        // Set before the routine is started, because Use is what clears it again.
        requested = true;
        ReplayExec(SnapToUnit(position));
        return true;
    }

    public void ReplayExec(Vector3 position) => Battle.StartStepRoutine(Use(position.ToFixedPoint3()));

    /// <summary>
    /// Induction is tested first because GetTargets gives null for such a skill, and null does not
    /// match the list pattern; it needs a valid cell instead of a target.
    /// </summary>
    public bool IsInExecTarget(Vector3 position) =>
        Skill.Induction != 0
            ? MapManager.GetCellPosition(position).Valid
            : SkillExecuter.Instance.GetTargets(Skill, position) is [_, ..];

    public void DispUpdate()
    {
        UnitIcon.SkillGauge.Value = Battle.BattleData.SkillCharge[index] / Skill.IntervalSecond;
        UnitIcon.UpdateSkillUse();
    }

    public void OnSkillCharge(int slot)
    {
        if (slot == index)
            DispUpdate();
    }

    public void OnSkillToggleChange(bool enable)
    {
        UnitIcon.OnSkillToggleChange(enable);
        if (enable)
            BattleUI.StartDispRange(Skill);
        else
            BattleUI.StopDispRange();
    }

    protected override void OnDestroyed()
    {
        if (BattleManager.Valid)
            Battle.OnSkillCharge.RemoveListener(OnSkillCharge);
    }

    /// <summary>
    /// Of two tanks 0.1 and 0.2 away the nearer one gives its position; with none within 0.25 the
    /// aimed point comes back unchanged.
    /// </summary>
    private Vector3 SnapToUnit(Vector3 position)
    {
        if (!Skill.IsSingleTarget || Skill.TargetType is not (SkillTargetType.Ally or SkillTargetType.EnemyVardok))
            return position;

        var side = Skill.TargetType == SkillTargetType.Ally ? BattleGroup.Attacker : BattleGroup.Defenser;
        return Battle
            .GetValidObjectList(side)
            .OfType<Vardok>()
            .Select(unit => unit.Transform.Position)
            .Where(at => Vector3.Distance(at, position) <= SnapDistance)
            .OrderBy(at => Vector3.Distance(at, position))
            .FirstOrDefault(position);
    }

    private IEnumerator Use(FixedPoint3 position)
    {
        requested = false;
        // A request that comes due outside the In state lapses here with its charge unspent.
        if (Battle.State != BattleManager.BattleState.In)
            yield break;

        if (ReplayManager.Valid)
            ReplayManager.Instance.PushBattleAction(
                new BattleActionStruct.ReplayAction(BattleReplayActionType.Skill, position, index, isAttacker: true)
            );
        Battle.BattleData.SkillCharge[index] = 0;
        DispUpdate();
        // The log and the execution get the same fixed-point position, so a replayed action aims
        // where the live one did.
        SkillExecuter.Instance.Exec(CharacterData, position.ToVector3());
    }
}

/*
 * Plays a recorded battle back by feeding its log into the running battle. GetReplayData downloads
 * the log, SetReplayData queues its records, and CanStart reports when they are there. FrameUpdate
 * then takes due records from the front of the queue and hands them to Play, which triggers unit
 * buttons, applies damage, corrects positions or ends the battle. The queue is the shared state,
 * and its order is the playing order.
 */
namespace Vardok.Client;

public sealed partial class ReplayManager
{
    /// <summary>The index that the next record should have.</summary>
    private int playIndex;
    private bool isDataGet;

    /// <summary>Downloads the battle's log for playing.</summary>
    public void GetReplayData(long battleId)
    {
        // Cleared before the request, so CanStart stays false until a log arrives; a null answer
        // leaves it false.
        isDataGet = false;
        if (Mode != ReplayMode.Play)
            return;

        StartRoutine(
            WebAPIService.Instance.SendCoroutine(
                BattleActionList.GetFactory(battleId, 0, int.MaxValue),
                log =>
                {
                    if (log is not null)
                        SetReplayData(log);
                }
            )
        );
    }

    /// <summary>
    /// Appends to whatever is still queued, and an empty log also counts as arrived.
    /// </summary>
    public void SetReplayData(BattleActionList log)
    {
        foreach (var record in log)
            battleActions.Enqueue(record);
        isDataGet = true;
    }

    public void ResetReplayData() => battleActions.Clear();

    /// <summary>Whether the log to play has arrived.</summary>
    public bool CanStart() => isDataGet;

    public void FrameUpdate()
    {
        if (Mode != ReplayMode.Play || BattleManager.Instance.State != BattleManager.BattleState.In)
            return;

        // Plays every due record in one call, so a slow frame catches up. The first record that is
        // not yet due ends the call and holds back those behind it, so the log has to be in frame
        // order.
        while (battleActions.TryPeek(out var record))
        {
            // A gap in the numbering is only logged; the record still plays.
            if (record.Index != playIndex)
                Log.Info("replay serial index error");
            if (!Elappsed(record.Frame))
                return;

            Play(battleActions.Dequeue());
            playIndex++;
        }
    }

    private static Vardok? FindUnit(long createId) =>
        VardokManager.Instance.Vardoks.Find(unit => unit.CreateID == createId);

    private static Facility? FindFacility(long userBuildingId) =>
        BattleManager
            .Instance.BattleObjectList.OfType<Facility>()
            .FirstOrDefault(facility => facility.UserBuildingId == userBuildingId);

    /// <summary>
    /// The parts are independent, and one record may carry several. The end comes last, so that
    /// damage in the same record is applied before the battle is asked to stop.
    /// </summary>
    private void Play(BattleActionStruct record)
    {
        if (record.IsActionValid)
            PlayAction(record.Action!);
        if (record.IsDamageValid)
            PlayDamage(record.Damage!);
        if (record.IsPositionValid)
            FindUnit(record.Position!.UniqueId)?.PositionSync(record.Position.Position);
        if (record.IsEnd)
            BattleManager.Instance.RequestEnd(false);
    }

    private void PlayAction(BattleActionStruct.ReplayAction action)
    {
        // The defenders and the supporter act by themselves, in a replay as they did in the battle.
        var deck = BattleManager.Instance.BattleData;
        if (!action.IsAttacker || action.UnitIndex == deck.SupporterIndex)
            return;

        // Handled before the search for a tank, because the support attack belongs to no unit
        // card.
        if (action.ActionType == BattleReplayActionType.SupportAttack)
        {
            SupportAttack.Instance.ExecSupportAttack();
            return;
        }

        // An index outside the deck becomes null and ends in the log message below instead of an
        // exception.
        var tank =
            action.UnitIndex >= 0 && action.UnitIndex < deck.AttackVardoks.Count
                ? deck.AttackVardoks[(int)action.UnitIndex]
                : null;
        var hud = GetComponentInParent<ViewBase>()?.GetComponentInChildren<BattleUI>(includeInactive: true);
        // The null check on the tank has to come first: ReferenceEquals would otherwise match a
        // null tank with an icon that holds no data. Comparing references finds the card of this
        // very deck entry, even if another holds equal values.
        if (
            tank is null
            || hud?.UnitIcons.FirstOrDefault(icon => ReferenceEquals(icon?.VardokData, tank)) is not { } card
        )
            Log.Info($"replay unitIndex[{action.UnitIndex}] not found");
        else if (action.ActionType == BattleReplayActionType.Skill)
            card.GetComponentInChildren<SkillButton>(includeInactive: true)?.ReplayExec(action.Position.ToVector3());
        else if (action.ActionType == BattleReplayActionType.Vardok)
            card.GetComponentInChildren<VardokButton>(includeInactive: true)?.ReplayExec(action.Position.ToVector3());
    }

    private void PlayDamage(BattleActionStruct.ReplayDamage damage)
    {
        // Any target type other than Building is looked up as a unit.
        IDefenseObject? target =
            damage.TargetType == BattleDamageTargetType.Building
                ? FindFacility(damage.UniqueId)
                : FindUnit(damage.UniqueId);
        if (target is null)
        {
            Log.Info($"replay id[{damage.TargetType}, {damage.UniqueId}] not found");
            return;
        }

        // Unlike the target, the attacker may be null, when it is not found or the facility is no
        // IAttackObject, and the damage is still passed on. Other attack types get a passing skill
        // object as their source.
        var attacker = damage.AttackTargetType switch
        {
            BattleAttackTargetType.Vardok => FindUnit(damage.AttackUniqueId),
            BattleAttackTargetType.Building => FindFacility(damage.AttackUniqueId) as IAttackObject,
            _ => SkillAttackObject.CreatePassing(Transform),
        };
        // The amount comes from the log through DirectDamage, so the replay repeats the recorded
        // loss of hit points.
        BattleManager.Instance.SetDamageHp(new DirectDamage(attacker), null, target, damage.Hp, 1);
    }
}

namespace Vardok.Client;

/// <summary>The command that deploys one tank of a deck slot.</summary>
public sealed class VardokButton : CachedBehaviour, BattleUI.ICommandButton
{
    /// <summary>A live tank within half a cell crowds a point.</summary>
    private const float CrowdingRadiusSquared = 0.125f * 0.125f;

    private const float PushDistance = 0.25f;

    private bool requested;

    public int Index { get; private set; }

    [field: NotCloned]
    public UnitIcon UnitIcon { get; private set; } = null!;

    [field: NotCloned]
    public Action<VardokButton>? OnCreateVardok { get; set; }

    public UserVardokStruct VardokData => Battle.BattleData.AttackVardoks[Index]!;

    public UserCharacterStruct? CharaData => Battle.BattleData.AttackCharacters[Index];

    /// <summary>How many more tanks the slot may deploy.</summary>
    public int Remaining => VardokData.BattleMaxUnit() - Battle.BattleData.EntryCount[Index];

    public bool IsSupporter => Index == Battle.BattleData.SupporterIndex;

    private static BattleManager Battle => BattleManager.Instance;

    public void Setup(UnitIcon unitIcon, int index)
    {
        (UnitIcon, Index) = (unitIcon, index);
        DispUpdate();
    }

    public bool Exec(Vector3 position)
    {
        if (requested || Remaining <= 0 || !(IsSupporter || MapManager.Instance.IsEntryPosition(position)))
            return false;

        // The point is pushed out of a crowd once, and may then lie just outside the deploy zone.
        position += AwayFromCrowd(position) * PushDistance;
        if (CrowdAt(position).Any())
            return false;

        requested = true;
        ReplayExec(position);
        return true;
    }

    /// <summary>Why a tap deploys nothing.</summary>
    public enum Refused
    {
        /// <summary>It did deploy, or a tank is already on its way: there is nothing to say.</summary>
        Nothing,
        NoneLeft,
        OutsideZone,
        NoRoom,
    }

    /// <summary>What kept <see cref="Exec"/> from deploying at the point, by the same checks.</summary>
    public Refused Refusal(Vector3 position)
    {
        if (requested)
            return Refused.Nothing;
        if (Remaining <= 0)
            return Refused.NoneLeft;
        if (!(IsSupporter || MapManager.Instance.IsEntryPosition(position)))
            return Refused.OutsideZone;
        return CrowdAt(position + AwayFromCrowd(position) * PushDistance).Any() ? Refused.NoRoom : Refused.Nothing;
    }

    public void ReplayExec(Vector3 position) => Battle.StartStepRoutine(Deploy(position.ToFixedPoint3()));

    public void DispUpdate()
    {
        if (VardokData != null)
            UnitIcon.VardokNum = Remaining;
    }

    private static IEnumerable<Vector3> CrowdAt(Vector3 point) =>
        VardokManager
            .Instance.Vardoks.Where(unit => unit.Hp != 0)
            .Select(unit => unit.Transform.Position)
            .Where(at => Vector3.DistanceSquared(at, point) <= CrowdingRadiusSquared);

    /// <summary>The nearest tanks weigh most. Zero with no crowd, with one that balances out, and on top of a tank.</summary>
    private static Vector3 AwayFromCrowd(Vector3 point) =>
        CrowdAt(point)
            .Aggregate(Vector3.Zero, (sum, at) => sum + (point - at) / Vector3.DistanceSquared(point, at))
            .Normalized;

    private IEnumerator Deploy(FixedPoint3 position)
    {
        requested = false;
        if (Battle.State != BattleManager.BattleState.In)
            yield break;

        var unit = VardokManager.Instance.CreateVardok(
            position.ToVector3(),
            VardokData,
            CharaData,
            BattleManager.BattleGroup.Attacker,
            null,
            Index
        );
        Battle.BattleData.EntryCount[Index]++;
        OnCreateVardok?.Invoke(this);
        DispUpdate();
        yield return Wait.Until(() => unit.Initialized);

        if (UnitIcon.VardokToggle.IsOn)
            UnitIcon.ChangeVardoksEmphasis(VardokData.UserVardokId, true);
    }
}

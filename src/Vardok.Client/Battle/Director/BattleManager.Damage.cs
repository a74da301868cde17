namespace Vardok.Client;

public sealed partial class BattleManager
{
    /// <summary>What the damage's blast reaches at the position. The sequence holds only until the next sphere query.</summary>
    public IEnumerable<HitDamageObject> GetHitObjects(
        IDamage damage,
        Vector3 position,
        Func<IDefenseObject, bool>? filter = null
    )
    {
        var attacker = damage.AttackObject!;
        return GetHitObjects(attacker.BrastOutRange, damage.DamageGroup, position, filter)
            .Select(o => new HitDamageObject(o, BlastRate(attacker, o.CachedTransform.Position - position)));
    }

    /// <summary>The side's objects that touch the sphere. The sequence holds only until the next sphere query.</summary>
    public IEnumerable<IDefenseObject> GetHitObjects(
        float range,
        BattleGroup damageGroup,
        Vector3 position,
        Func<IDefenseObject, bool>? filter = null
    )
    {
        var objects = BattleHelper.OwnersOf(
            MapHelper.SphereHitCheck(position, range, BattleHelper.GetDamageLayerMask(damageGroup), null)
        );
        return filter is null ? objects : objects.Where(filter);
    }

    /// <summary>Whether the damage's blast would reach anything at the position.</summary>
    public bool AnyHitObject(IDamage damage, Vector3 position)
    {
        var mask = BattleHelper.GetDamageLayerMask(damage.DamageGroup);
        foreach (var body in MapHelper.SphereHitCheck(position, damage.AttackObject!.BrastOutRange, mask))
        {
            if (BattleHelper.OwnerOf(body) is not null)
                return true;
        }

        return false;
    }

    /// <summary>Damages whatever the blast reaches now.</summary>
    public void DamageRange(
        IDamage damage,
        Vector3 position,
        Func<IDefenseObject, bool>? filter = null,
        float damageRate = 1
    ) => DamageRange(damage, position, GetHitObjects(damage, position, filter), null, damageRate);

    /// <summary>Spreads one damage over the objects; without a blast it strikes only one of them.</summary>
    /// <param name="directHit">The object that was struck, which takes the full rate wherever it stands.</param>
    public void DamageRange(
        IDamage damage,
        Vector3 position,
        IEnumerable<HitDamageObject> hitObjects,
        IDefenseObject? directHit,
        float damageRate = 1
    )
    {
        var hits = hitObjects.Where(hit => Exists(hit.DefenseObject) && hit.DefenseObject != directHit);
        if (Exists(directHit))
            hits = hits.Prepend(new HitDamageObject(directHit, 1));
        if (damage.AttackObject!.BrastOutRange == 0)
            hits = hits.Take(1);

        foreach (var hit in hits)
            Damage(damage, position, hit.DefenseObject, hit.DamageRate * damageRate);
    }

    /// <summary>Works out the target's new hit points; in a replay the log supplies them instead.</summary>
    public void Damage(IDamage? damage, Vector3 position, IDefenseObject? target, float rate)
    {
        if (!Exists(damage) || !Exists(target) || target.Hp == 0)
            return;

        var attacker = damage.AttackObject!;
        var mag =
            target.AttributeMask.HasFlag(Attribute.NoDamage) ? 0
            : target.AttributeMask.HasFlag(Attribute.RandomDamageMag) ? RollMagnification(attacker.Power)
            : DebugDamageMag * rate;
        target.OnHitDamageBefore(damage, position, ref mag);
        attacker.OnHitAttackBefore(target, position, ref mag);
        damage.OnHitAttackBefore(target, position, mag);

        var hp = damage.DamageType switch
        {
            DamageType.Direct => target.Hp - attacker.Power * mag,
            DamageType.Rate => target.Hp - target.MaxHp * attacker.Power * mag,
            _ => 0,
        };
        target.LastAttacker = attacker;
        if (Mode == BattleMode.RealtIme)
            SetDamageHp(damage, position, target, MathF.Max(0, hp), mag);
    }

    /// <summary>Applies the hit points with the next routines of the logical clock, so all hits of one step start from the same value.</summary>
    public void SetDamageHp(IDamage damage, Vector3? position, IDefenseObject target, float hp, float mag) =>
        FrameUpdateService.Instance.StartFrameCoroutine(ApplyDamage(damage, target, hp, mag), this);

    private static float BlastRate(IAttackObject attacker, Vector3 offset) =>
        offset.LengthSquared() <= attacker.BrastCoreRange * attacker.BrastCoreRange
            ? attacker.DamageCoreRate
            : attacker.DamageOutRate;

    private static BattleActionStruct.ReplayDamage DamageRecord(
        IAttackObject? attacker,
        IDefenseObject target,
        float hp
    ) =>
        new(
            target is Vardok ? BattleDamageTargetType.Vardok : BattleDamageTargetType.Building,
            LogIdOf(target),
            Maths.CeilToInt(hp),
            attacker switch
            {
                Vardok => BattleAttackTargetType.Vardok,
                Facility => BattleAttackTargetType.Building,
                _ => BattleAttackTargetType.Skill,
            },
            LogIdOf(attacker)
        );

    private static long LogIdOf(object? participant) =>
        participant switch
        {
            Vardok unit => unit.CreateID,
            Facility facility => facility.UserBuildingId,
            _ => 0,
        };

    private float RollMagnification(float power)
    {
        var spread = MathF.Round(MathF.Sqrt(power * 0.5f));
        var bonus = Random.NextFloat(-spread, spread);
        return power == 0 ? 1 : (power + bonus) / power;
    }

    private IEnumerator ApplyDamage(IDamage damage, IDefenseObject target, float hp, float mag)
    {
        if (target.Hp == 0)
            yield break;

        if (ReplayManager.Valid)
            ReplayManager.Instance.PushBattleAction(damage: DamageRecord(damage.AttackObject, target, hp));
        target.Hp = hp;
        if (target.Hp == 0)
            Retire(target);

        target.OnHitDamageAfter(damage, mag);
        damage.AttackObject?.OnHitAttackAfter(target, mag);
        damage.OnHitAttackAfter(target, mag);
        OnDamage.Invoke(damage, target);
        if (CheckUnitAllLost(target) is >= 0 and var slot)
            OnUnitLostAll.Invoke(slot);
    }

    /// <summary>Turns a destroyed object into open ground that nobody aims at.</summary>
    private void Retire(IDefenseObject target)
    {
        foreach (var collider in target.GetComponentsInChildren<Collider>())
            collider.Enabled = false;
        foreach (var area in target.GetComponentsInChildren<PathArea>())
        {
            area.Tag = MapHelper.GroundPathGraphTag;
            area.Apply();
        }

        GetValidObjectList(target.BattleGroup).Remove(target);
        GetValidVardokTargetList(target.BattleGroup).Remove(target);
    }
}

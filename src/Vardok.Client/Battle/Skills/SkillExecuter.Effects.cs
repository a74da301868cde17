/*
 * Applies one use of a skill to the battle, with a step routine for each kind of effect and a
 * blast class for damage. A routine ends at once if its own value in the skill gives it nothing to
 * do, so a skill can combine several effects. InterceptData is shared with the presentation, and
 * its Rate, read here after the delivery delay, weakens either the strength or the duration. Timed
 * effects change their targets, wait, and then undo the change on the same targets.
 */
namespace Vardok.Client;

public sealed partial class SkillExecuter
{
    /// <summary>
    /// Rate weakens the size of the change here, not its duration, which stays at the full
    /// EffectSeconds.
    /// </summary>
    private static IEnumerator EffectParameter(SkillStruct skill, InterceptData intercept, IDefenseObject[] targets)
    {
        // A share of MaxHp: with 0.25 and a MaxHp of 1000, a target at 900 stops at 1000 instead
        // of reaching 1150.
        var heal = BattleUnits.TenThousandths(intercept.Rate * skill.HpRecoverRate);
        var modifier = skill.ChangesParameters ? ModifierOf(skill, intercept.Rate) : null;
        if (modifier is null && heal == 0)
            yield break;

        var isFriendly = skill.TargetType == SkillTargetType.Ally;
        foreach (var target in targets)
        {
            if (modifier is not null)
                target.ChangeParameterRates.Add(modifier);

            // The targets were chosen a step ago; one that has been destroyed since stays destroyed.
            if (heal != 0 && target.Hp != 0)
                target.Hp = MathF.Min(target.Hp + target.MaxHp * heal, target.MaxHp);
            if (isFriendly)
                PlayBuffEffect(skill, target);
        }

        SoundService.Instance.PlaySe(isFriendly ? SeId.Se040 : SeId.Se041);
        yield return new WaitForFrameBySeconds(skill.EffectSeconds);

        if (modifier is null)
            yield break;
        foreach (var target in targets)
            target.ChangeParameterRates.Remove(modifier);
    }

    private IEnumerator EffectDamage(SkillStruct skill, InterceptData intercept, Vector3 point)
    {
        if (skill.Damage == 0)
            yield break;

        // The blast goes by the point and makes its own search, so it does not depend on the
        // targets chosen for the other effects.
        SkillDamage.Strike(Transform, skill, point, intercept.Rate);
    }

    /// <summary>
    /// One hit lands at the start and one after each wait: 3 seconds give hits at 0, 1, 2 and 3,
    /// four in all.
    /// </summary>
    private IEnumerator EffectContinuationDamage(SkillStruct skill, InterceptData intercept, Vector3 point)
    {
        if (skill.DamagePerSecond == 0)
            yield break;

        SkillDamage.Strike(Transform, skill, point, intercept.Rate);
        for (var left = skill.EffectSeconds; left > 0; left--)
        {
            yield return new WaitForFrameBySeconds(MathF.Min(left, 1));
            SkillDamage.Strike(Transform, skill, point, intercept.Rate);
        }
    }

    private static IEnumerator EffectPalsy(SkillStruct skill, InterceptData intercept, IDefenseObject[] targets)
    {
        if (skill.Palsy == 0)
            yield break;

        var armed = targets.OfType<IAttackObject>().ToArray();
        var modifier = new ParameterRate { Palsy = true };
        foreach (var target in armed)
        {
            target.ChangeParameterRates.Add(modifier);
            target.Stop = true;
        }

        SoundService.Instance.PlaySe(SeId.Se039);
        yield return WeakenedDuration(skill, intercept);

        foreach (var target in armed)
        {
            target.ChangeParameterRates.Remove(modifier);
            // Uses can overlap: if one runs from 0 to 3 seconds and another from 2 to 5, the
            // second modifier is still listed at 3, and Stop has to hold until 5.
            if (!target.ChangeParameterRates.Exists(other => other.Palsy))
                target.Stop = false;
        }
    }

    private static IEnumerator EffectFlare(SkillStruct skill, InterceptData intercept, Vector3 point)
    {
        if (skill.Induction == 0)
            yield break;

        var path = EffectHelper.GetPath(EffectHelper.Effect.Flare, 1, 1);
        var flare = Battle.PlayEffect(path, point, Quaternion.Identity, false);
        var lures = VardokManager.Instance.TopPriorityObject;
        lures.Add(flare.Transform);
        yield return WeakenedDuration(skill, intercept);

        // The lure leaves the list before its effect is removed, so that the list does not keep a
        // transform that is going away.
        lures.Remove(flare.Transform);
        yield return Battle.RemoveAfterPlayedEffect(path, flare);
    }

    private IEnumerator EffectUnitRecover(SkillStruct skill, InterceptData intercept, IDefenseObject[] targets)
    {
        if (skill.UnitRecover == 0)
            yield break;

        var deck = Battle.BattleData;
        var ui = Display;
        // Rounded up, so a weakened skill still gives something back while Rate is above 0: 3 at a
        // Rate of 0.5 is 1.5, which becomes 2.
        var givenBack = Maths.CeilToInt(skill.UnitRecover * intercept.Rate);
        // Grouped by deck slot, so a slot is credited once however many of its tanks were in the
        // area; a key of -1 marks tanks that are not in the deck.
        var slots = targets.OfType<Vardok>().GroupBy(unit => deck.AttackVardoks.IndexOf(unit.VardokData));
        foreach (var units in slots.Where(units => units.Key >= 0))
        {
            var slot = units.Key;
            deck.EntryCount[slot] = Math.Max(0, deck.EntryCount[slot] - givenBack);
            if (ui?.UnitIcons[slot] is not { } icon)
                continue;
            var effect = unitRecoverTemplate.Clone(icon.Transform).GetComponent<UnitRecoverEffect>()!;
            StartRoutine(effect.Play(ui, units.First(), slot, skill.UnitRecover));
        }
    }

    private static IEnumerator EffectNoDamage(SkillStruct skill, InterceptData intercept, IDefenseObject[] targets)
    {
        if (skill.Invincible == 0)
            yield break;

        var units = targets.OfType<Vardok>().ToArray();
        var modifier = new ParameterRate { NoDamage = true };
        foreach (var unit in units)
        {
            unit.AttributeMask |= BattleManager.Attribute.NoDamage;
            unit.ChangeParameterRates.Add(modifier);
            PlayBuffEffect(skill, unit);
        }

        SoundService.Instance.PlaySe(SeId.Se040);
        yield return WeakenedDuration(skill, intercept);

        foreach (var unit in units)
        {
            unit.ChangeParameterRates.Remove(modifier);
            // The flag is shared by overlapping uses, so it goes with the last NoDamage modifier.
            if (!unit.ChangeParameterRates.Exists(other => other.NoDamage))
                unit.AttributeMask &= ~BattleManager.Attribute.NoDamage;
        }
    }

    /// <summary>
    /// A Debuff turns the sign of the three values: at a Rate of 0.5 they are multiplied by -0.5
    /// instead of 0.5.
    /// </summary>
    private static ParameterRate ModifierOf(SkillStruct skill, float rate)
    {
        var signedRate = skill.ActionType == SkillActionType.Debuff ? -rate : rate;
        return new ParameterRate
        {
            Pow = BattleUnits.TenThousandths(signedRate * skill.Pow),
            Arm = BattleUnits.TenThousandths(signedRate * skill.Arm),
            Spd = BattleUnits.TenThousandths(signedRate * skill.Spd),
        };
    }

    /// <summary>
    /// EffectTime is in milliseconds: 4000 at a Rate of 0.5 gives 2 seconds.
    /// </summary>
    private static WaitForFrameBySeconds WeakenedDuration(SkillStruct skill, InterceptData intercept) =>
        new(skill.EffectTime * intercept.Rate / 1000);

    private static void PlayBuffEffect(SkillStruct skill, IDefenseObject target)
    {
        var (size, color) = (SkillHelper.GetSize(skill.EffectType), SkillHelper.GetColor(skill.EffectType));
        Battle.PlayEffect(EffectHelper.GetPath(EffectHelper.Effect.Parachute, size, color - 1), target.Transform, true);
    }

    /// <summary>A blast that hits only the kind of object its skill aims at.</summary>
    public sealed class SkillDamage(IAttackObject attacker, SkillTargetType target) : DirectDamage(attacker)
    {
        public float DamageRate = 1;

        public static void Strike(Transform parent, SkillStruct skill, Vector3 point, float rate = 1) =>
            new SkillDamage(SkillAttackObject.CreatePassing(parent, skill), skill.TargetType)
            {
                TargetPosition = point,
                DamageRate = rate,
            }.Damage();

        public override void Damage()
        {
            // BlastFilter gives null for a target type that no blast aims at, such as Ally, and
            // then nothing is hit.
            if (BlastFilter(target) is { } filter)
                Battle.DamageRange(this, TargetPosition, filter, DamageRate);
        }
    }
}

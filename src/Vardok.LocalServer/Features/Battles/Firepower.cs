namespace Vardok.LocalServer;

/// <summary>The most hit points that a deck's sallied units and its officers' skills could take off buildings in so
/// many seconds of battle: every unit firing from the first second at its strongest, every blast and skill reaching as
/// many buildings as could stand in its circle, every skill fired as often as it can charge.</summary>
internal sealed class Firepower(World world, BattleStartInfoStruct start)
{
    private const double Thousandths = 1000;
    private const double TenThousandths = 10000;

    /// <summary>A tank's blast range counts in hundredths of a cell, a skill's range in tenths.</summary>
    private const double BlastRangePerCell = 100;
    private const double SkillRangePerCell = 10;

    /// <summary>The fastest that an officer in the best condition charges a skill while his tank is out, in seconds
    /// of charge a second, and the share of the charge that his condition gives him at the start.</summary>
    private static readonly double FastestCharge = SharedConfig.ConditionSkillChargeRate.Max();
    private static readonly double HeadStart = SharedConfig.ConditionInitSkillChargeValue.Max();

    private readonly IReadOnlyDictionary<string, int> tuning = world.BattleParameters.ToDictionary(
        row => row.BattleParameterId,
        row => row.BattleParameter
    );

    public double AtBest(List<SallyUserVardok> sallies, double seconds, int buildings)
    {
        var sallied = Units()
            .Select(unit =>
                (
                    unit,
                    count: sallies.Where(row => row.UserVardokId == unit.Tank.UserVardokId).Sum(row => row.SallyCount)
                )
            )
            .Where(entry => entry.count > 0)
            .ToList();
        if (sallied.Count == 0)
            return 0;

        // Only an officer whose tank is out charges his skill.
        var officers = sallied.Select(entry => entry.unit.Officer?.Skill).OfType<SkillStruct>().ToList();
        var boost = 1 + (start.AttackDeck.Skill?.Pow ?? 0) / TenThousandths + officers.Sum(PowBuff);

        // A building whose armour is lowered loses as much more of its hit points to every hit; lowered to nothing,
        // it falls to any hit, and no bound holds.
        var armourLeft = 1 - officers.Sum(ArmourDebuff);
        if (armourLeft <= 0)
            return double.PositiveInfinity;

        // A unit that a skill gives back to the deck sets out once more, as strong as the strongest.
        var strongest = sallied.Max(entry => ShellsASecond(entry.unit, boost, buildings));
        var givenBack = officers.Sum(skill => Uses(skill, seconds) * skill.UnitRecover * sallied.Count);
        var shells =
            (sallied.Sum(entry => entry.count * ShellsASecond(entry.unit, boost, buildings)) + givenBack * strongest)
            * seconds;
        var skills = officers.Sum(skill => SkillDamage(skill, seconds, buildings));
        return (shells + skills) / armourLeft;
    }

    /// <summary>Each tank that can set out with the officer who commands it; the supporter's with his leader.</summary>
    private IEnumerable<(UserVardokStruct Tank, UserCharacterStruct? Officer)> Units()
    {
        foreach (var slot in start.AttackDeck.Slots)
        {
            if (start.Vardoks.ListData.Find(tank => tank.UserVardokId == slot.UserVardokId) is not { } tank)
                continue;
            yield return (
                tank,
                start.Characters.ListData.Find(officer => officer.UserCharacterId == slot.UserCharacterId)
            );
        }

        if (FinishCheck.Lent(start) is { } lent)
            yield return (lent, start.Supporter!.Supporter.LeaderCharacter);
    }

    /// <summary>What a skill adds to its allies' power, as often as its uses can overlap.</summary>
    private static double PowBuff(SkillStruct skill) =>
        skill is { Pow: > 0, TargetType: SkillTargetType.Ally } ? Overlapping(skill) * skill.Pow / TenThousandths : 0;

    /// <summary>What a skill takes off the armour of the buildings, as often as its uses can overlap.</summary>
    private static double ArmourDebuff(SkillStruct skill) =>
        skill is { Arm: > 0, ActionType: SkillActionType.Debuff }
        && skill.TargetType is not (SkillTargetType.Ally or SkillTargetType.EnemyVardok)
            ? Overlapping(skill) * skill.Arm / TenThousandths
            : 0;

    /// <summary>How many uses of a skill can be in effect at once: a use lasts its effect time, and the next comes
    /// once the skill has charged again.</summary>
    private static double Overlapping(SkillStruct skill) =>
        Math.Max(1, Math.Ceiling(skill.EffectTime / Thousandths * FastestCharge / Math.Max(1, skill.IntervalSecond)));

    /// <summary>The uses of a skill in so many seconds, from the head start that the officer's condition gives.</summary>
    private static double Uses(SkillStruct skill, double seconds) =>
        Math.Floor(HeadStart + seconds * FastestCharge / Math.Max(1, skill.IntervalSecond));

    private double ShellsASecond(
        (UserVardokStruct Tank, UserCharacterStruct? Officer) unit,
        double boost,
        int buildings
    )
    {
        var tank = unit.Tank;
        CharacterHelper.GetBoostParameter(unit.Officer, tank, out var pow, out _, out _, out _, out var interval);
        var power = tank.Pow * (1 + pow / Tuning("DefaultParameterCoefficient")) * boost;
        var coefficient =
            tank.TypeId == VardokType.Light ? Math.Max(1, Tuning("LightAttackCoefficient") / Thousandths) : 1;
        var reloadSeconds =
            tank.Fireinterval / Thousandths * (1 - interval / Tuning("FireIntervalParameterCoefficient"));
        var reach = Reach(tank.BrastRange / BlastRangePerCell, buildings);
        return power * coefficient * reach / Math.Max(reloadSeconds, 1 / (double)FinishCheck.FramesPerSecond);
    }

    /// <summary>A skill's damage strikes once, and one that goes on striking strikes again at once and then every
    /// second of its effect.</summary>
    private static double SkillDamage(SkillStruct skill, double seconds, int buildings)
    {
        if (skill.Damage <= 0 || skill.TargetType is SkillTargetType.Ally or SkillTargetType.EnemyVardok)
            return 0;
        var strikes = 1 + (skill.DamagePerSecond != 0 ? 1 + Math.Ceiling(skill.EffectTime / Thousandths) : 0);
        var reach =
            skill.EffectRange == (int)SkillRangeDefine.All
                ? buildings
                : Reach(skill.EffectRange / SkillRangePerCell, buildings);
        return Uses(skill, seconds) * strikes * skill.Damage * reach;
    }

    /// <summary>A circle of that radius in cells touches at most the cells of the square around it, each of which holds
    /// at most one building.</summary>
    private static int Reach(double radius, int buildings)
    {
        var side = 2 * (int)Math.Ceiling(Math.Max(0, radius)) + 1;
        return Math.Clamp(side * side, 1, Math.Max(1, buildings));
    }

    private double Tuning(string name) => tuning.GetValueOrDefault(name, 1);
}

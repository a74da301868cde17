namespace Vardok.LocalServer;

/// <summary>The most hit points that a deck could have taken off a base's buildings by a moment of its battle, going by
/// what the battle lets happen: a unit fires as it lands and then once a reload; a shell's blast reaches only the
/// buildings around what it strikes, those beyond its core at the lesser rate; an officer's skill goes off once he has
/// charged it, a second after it is released, on what stands in its circle; a buff or a lowered armour lasts its effect
/// time.</summary>
/// <remarks>Every choice is the deck's best: all units fire at buildings from the moment they land, every buff and
/// lowered armour reaches every shell, and no shell is spent on a building that another has already brought down.</remarks>
internal sealed partial class Firepower
{
    private const double Thousandths = 1000;
    private const double HundredthsPerCell = 100;
    private const double TenThousandths = 10000;

    /// <summary>A skill's range counts in tenths of a cell.</summary>
    private const double SkillRangePerCell = 10;

    /// <summary>From a skill's release to its effects.</summary>
    private const double DeliverySeconds = 1;

    /// <summary>The longest that a shell flies: its strength is read when it lands.</summary>
    private const double FlightSeconds = 2;

    private const double StepSeconds = 1.0 / FinishCheck.FramesPerSecond;

    /// <summary>The fastest that an officer in the best condition charges a skill while his tank is out, in seconds
    /// of charge a second, and the share of the charge that his condition gives him at the start.</summary>
    private static readonly double FastestCharge = SharedConfig.ConditionSkillChargeRate.Max();
    private static readonly double HeadStart = SharedConfig.ConditionInitSkillChargeValue.Max();

    private readonly BattleStartInfoStruct start;
    private readonly BaseLayout layout;
    private readonly List<Slot> slots;
    private readonly IReadOnlyDictionary<string, int> tuning;

    /// <param name="walls">Whether the damage to walls and gates counts; without it, that to every other building.</param>
    /// <param name="zone">Where units may be deployed, by cell index; without it, around the buildings.</param>
    public Firepower(
        World world,
        BattleStartInfoStruct start,
        IReadOnlyList<FinishCheck.Target> buildings,
        bool walls = true,
        bool[]? zone = null
    )
    {
        this.start = start;
        layout = new BaseLayout(buildings, target => walls || !target.IsWall, zone);
        tuning = world.BattleParameters.ToDictionary(row => row.BattleParameterId, row => row.BattleParameter);
        slots = [.. Slots()];
    }

    /// <summary>What the units of each tank, all sent in as the battle began, could deal in so many seconds.</summary>
    public double AtBest(List<SallyUserVardok> sallies, double seconds)
    {
        var sorties = (
            from slot in slots
            let count = sallies
                .Where(row => row.UserVardokId == slot.Tank.UserVardokId)
                .Sum(row => (long)row.SallyCount)
            from unit in Enumerable.Range(0, (int)Math.Clamp(count, 0, slot.Units))
            select new Sortie(slot.Index, 0)
        ).ToList();
        return Plan(sorties, null, null, seconds).Until(seconds);
    }

    /// <summary>The damage that the units sent in, the skills released and the alliance's support fire could deal, in
    /// the order of the battle.</summary>
    /// <param name="sorties">The units that landed, by deck slot; a slot's units beyond those it has count only once a
    /// skill has given some back.</param>
    /// <param name="releases">When each slot's skill was released; null for a skill released whenever it is charged.</param>
    /// <param name="supportAt">When the support fire was called, if it was.</param>
    /// <param name="horizon">The battle second up to which the damage is wanted.</param>
    public Timeline Plan(List<Sortie> sorties, ILookup<int, double>? releases, double? supportAt, double horizon)
    {
        var battle = Prepare(sorties, releases, horizon);
        var timeline = new Timeline();
        foreach (var (slot, setOut) in battle.SetOut)
        {
            foreach (var group in setOut.CountBy(sortie => sortie.At))
                Fire(timeline, slot, group.Key, group.Value, battle.Strength, battle.Horizon);
        }

        foreach (var effect in battle.Effects)
            Strike(timeline, effect, battle.Strength);
        if (Support(supportAt) is { } at)
        {
            timeline.Add(at, Math.Min(start.Power * battle.Strength.At(at).Armour, layout.StrongestHeadquarters));
        }

        AddLethalArmour(timeline, battle.Effects);
        timeline.LoweredArmourShown = LoweredArmourShown(battle.Effects);
        return timeline;
    }

    /// <summary>The skills that go off by the horizon, what they make of the shells, and when each unit sets out.</summary>
    private Prepared Prepare(List<Sortie> sorties, ILookup<int, double>? releases, double horizon)
    {
        horizon = Math.Clamp(horizon, 0, FinishCheck.BattleSeconds);
        var effects = new List<Effect>();
        var landings = sorties.ToLookup(sortie => sortie.Slot);
        var firstLanding = slots
            .Where(slot => landings[slot.Index].Any())
            .ToDictionary(slot => slot.Index, slot => landings[slot.Index].Min(sortie => sortie.At));
        foreach (var slot in slots)
        {
            if (slot.Officer?.Skill is not { } skill || !firstLanding.TryGetValue(slot.Index, out var landed))
                continue;
            foreach (var released in Releases(skill, landed, releases?[slot.Index]))
            {
                if (released + DeliverySeconds > horizon)
                    break;
                effects.Add(new Effect(skill, released + DeliverySeconds));
            }
        }

        var givenBack = effects
            .Where(effect => effect.Skill.UnitRecover > 0)
            .SelectMany(effect => Enumerable.Repeat(effect.At, (int)Math.Ceiling((double)effect.Skill.UnitRecover)))
            .Order()
            .ToList();
        var setOut = new List<(Slot Slot, List<Sortie> SetOut)>();
        foreach (var slot in slots)
        {
            var landed = landings[slot.Index].OrderBy(sortie => sortie.At).ToList();
            if (releases is null && landed.Count > 0)
                landed.AddRange(givenBack.Select(at => landed[0] with { At = at }));
            List<Sortie> units = [];
            for (var (unit, extra) = (0, 0); unit < landed.Count; unit++)
            {
                // A unit beyond the slot's own sets out no sooner than a skill has given one back.
                var sortie = landed[unit];
                if (unit >= slot.Units)
                {
                    if (extra >= givenBack.Count)
                        break;
                    sortie = sortie with { At = Math.Max(sortie.At, givenBack[extra++]) };
                }

                units.Add(sortie);
            }

            setOut.Add((slot, units));
        }

        return new Prepared(effects, new Strength(effects), setOut, horizon);
    }

    /// <summary>When the support fire strikes, if it was called and there is any.</summary>
    private double? Support(double? supportAt) =>
        supportAt is { } called && start.SupportStatus != SupportStatus.No && start.Power > 0
            ? called + DeliverySeconds
            : null;

    /// <summary>When a skill goes off, from its officer's first unit: the head start of his condition, then a full
    /// charge between two uses; a release logged sooner than the charge allows waits for it.</summary>
    private static IEnumerable<double> Releases(SkillStruct skill, double landed, IEnumerable<double>? logged)
    {
        var charge = Math.Max(skill.IntervalSecond, StepSeconds) / FastestCharge;
        var earliest = landed + Math.Max(0, 1 - HeadStart) * charge;
        if (logged is null)
        {
            for (var at = earliest; at < FinishCheck.BattleSeconds; at += charge)
                yield return at;
            yield break;
        }

        foreach (var asked in logged.Order())
        {
            var at = Math.Max(asked, earliest);
            if (at >= FinishCheck.BattleSeconds)
                yield break;
            yield return at;
            earliest = at + charge;
        }
    }

    /// <summary>The shells of units that landed together, from their landing on.</summary>
    private void Fire(Timeline timeline, Slot slot, double landed, int units, Strength strength, double horizon)
    {
        var gun = Gun(slot);
        var shell = gun.Shell * layout.BlastMultiplier(slot.Tank, DefendersOnField);
        for (var at = landed; at <= horizon + StepSeconds; at += gun.Reload)
        {
            var (power, armour) = strength.At(at);
            timeline.Add(at, units * shell * (1 + gun.Passive + power) * armour);
        }
    }

    private bool DefendersOnField => start.DefenseVardoks?.ListData.Count > 0;

    /// <summary>What one unit of the slot's tank fires and how it moves: the strength of a shell that strikes (a light
    /// tank's doubled strength against stores and walls counted against any building), the seconds between two
    /// shells, the passive skill's share, and its range and top speed in cells, which no skill raises.</summary>
    private Weapon Gun(Slot slot)
    {
        var tank = slot.Tank;
        CharacterHelper.GetBoostParameter(
            slot.Officer,
            tank,
            out var pow,
            out _,
            out var rng,
            out var spd,
            out var interval
        );
        var coefficient =
            tank.TypeId == VardokType.Light ? Math.Max(1, Tuning("LightAttackCoefficient") / Thousandths) : 1;
        return new Weapon(
            tank.Pow * (1 + pow / Tuning("DefaultParameterCoefficient")) * coefficient,
            Math.Max(
                StepSeconds,
                tank.Fireinterval / Thousandths * (1 - interval / Tuning("FireIntervalParameterCoefficient"))
            ),
            slot.IsSupporter ? 0 : (start.AttackDeck.Skill?.Pow ?? 0) / TenThousandths,
            tank.Rng * (1 + rng / Tuning("RangeParameterCoefficient")) / HundredthsPerCell,
            Tuning("VardokMaxVelocity") / Thousandths * tank.Spd * (1 + spd / Tuning("SpeedParameterCoefficient"))
        );
    }

    /// <summary>A skill's damage: one strike as it goes off, and one that goes on striking strikes again at once and
    /// then every second of its effect, each at most what the buildings in its circle have left.</summary>
    private void Strike(Timeline timeline, Effect effect, Strength strength)
    {
        var skill = effect.Skill;
        if (skill.Damage <= 0 || Filter(skill) is not { } filter)
            return;
        var dealt = 0.0;
        foreach (var (offset, count) in Strikes(skill))
        {
            var at = effect.At + offset;
            var damage = (double)count * skill.Damage;
            var reach = layout.MostInCircle(
                Radius(skill),
                (skill.TargetType == SkillTargetType.Wall, damage),
                target => filter(target) ? Math.Min(damage, target.Master.Hp) : 0,
                byCentre: false
            );
            timeline.Add(at, (reach - dealt) * strength.At(at).Armour);
            dealt = reach;
        }
    }

    /// <summary>When a use of the skill strikes, from its going off, and how many strikes it has made by then.</summary>
    private static List<(double Offset, int Count)> Strikes(SkillStruct skill)
    {
        List<double> strikes = [];
        if (skill.DamagePerSecond != 0)
        {
            var seconds = skill.EffectTime / Thousandths;
            strikes.Add(0);
            for (var left = seconds; left > 0; left--)
                strikes.Add(seconds - left + Math.Min(left, 1));
        }

        strikes.Add(0);
        strikes.Sort();
        return [.. strikes.Select((offset, index) => (offset, index + 1))];
    }

    /// <summary>Armour lowered by so much that nothing is left of it lets any hit bring a building down: while
    /// that lasts, each such skill can have brought down what stands in its circle.</summary>
    private void AddLethalArmour(Timeline timeline, List<Effect> effects)
    {
        foreach (var effect in Lethal(effects))
        {
            var filter = Filter(effect.Skill) ?? (target => !target.IsWall);
            timeline.Add(
                effect.At,
                layout.MostInCircle(
                    Radius(effect.Skill),
                    (effect.Skill.TargetType == SkillTargetType.Wall, -1.0),
                    target => filter(target) ? target.Master.Hp : 0,
                    byCentre: true
                )
            );
        }
    }

    /// <summary>The uses of a skill that lower armour during which, with the others that last then, none is left.</summary>
    private IEnumerable<Effect> Lethal(List<Effect> effects)
    {
        var lowering = effects.Where(effect => ArmourDebuff(effect.Skill) > 0).ToList();
        foreach (var effect in lowering)
        {
            var moments = lowering
                .Select(other => other.At)
                .Where(at => at >= effect.At && at <= effect.Until)
                .Append(effect.At);
            if (moments.Any(at => Lowered(at, lowering).Sum() >= 1))
                yield return effect;
        }
    }

    /// <summary>A lowered armour shows a building with that much less of its hit points: each such skill's share of
    /// what stands in its circle.</summary>
    private double LoweredArmourShown(List<Effect> effects) =>
        effects.Sum(effect =>
            ArmourDebuff(effect.Skill) is > 0 and var lowered
                ? lowered
                    * layout.MostInCircle(
                        Radius(effect.Skill),
                        (true, -2.0),
                        target => target.Master.Hp,
                        byCentre: true
                    )
                : 0
        );

    /// <summary>How much more of its hit points a building loses to a hit while its armour is lowered so much; where
    /// all of it is gone, any hit brings it down, which the lethal armour counts, and other buildings fare as the
    /// most that the skills that leave some armour lower it.</summary>
    private static double ArmourRate(List<double> lowered)
    {
        if (lowered.Sum() < 1)
            return 1 / (1 - lowered.Sum());
        var most = 0.0;
        for (var subset = 0; subset < 1 << Math.Min(lowered.Count, 12); subset++)
        {
            var sum = lowered.Where((_, index) => (subset & (1 << index)) != 0).Sum();
            if (sum < 1)
                most = Math.Max(most, sum);
        }

        return 1 / (1 - most);
    }

    private static IEnumerable<double> Lowered(double at, List<Effect> effects) =>
        effects.Where(effect => effect.Covers(at)).Select(effect => ArmourDebuff(effect.Skill)).Where(arm => arm > 0);

    private static double ArmourDebuff(SkillStruct skill) =>
        skill is { Arm: > 0, ActionType: SkillActionType.Debuff }
        && skill.TargetType is not (SkillTargetType.Ally or SkillTargetType.EnemyVardok)
            ? skill.Arm / TenThousandths
            : 0;

    /// <summary>The buildings that a skill acts on; null for one that acts on none.</summary>
    private static Func<FinishCheck.Target, bool>? Filter(SkillStruct skill) =>
        skill.TargetType switch
        {
            SkillTargetType.Wall => target => target.IsWall,
            SkillTargetType.EnemyBuilding or SkillTargetType.EnemyDefenseBuilding => target => !target.IsWall,
            _ => null,
        };

    /// <summary>A skill's circle in cells; one aimed at a single building reaches only that one.</summary>
    private static double Radius(SkillStruct skill) =>
        skill.EffectRange switch
        {
            (int)SkillRangeDefine.All => double.PositiveInfinity,
            (int)SkillRangeDefine.Single => 0,
            var range => range / SkillRangePerCell,
        };

    /// <summary>Each tank that can set out, in the numbering of the action log, with the officer who commands it; the
    /// supporter's last, with his leader.</summary>
    private IEnumerable<Slot> Slots()
    {
        foreach (var (slot, index) in start.AttackDeck.Slots.Select((slot, index) => (slot, index)))
        {
            if (start.Vardoks.ListData.Find(tank => tank.UserVardokId == slot.UserVardokId) is not { } tank)
                continue;
            var officer = start.Characters.ListData.Find(officer => officer.UserCharacterId == slot.UserCharacterId);
            yield return new Slot(index, tank, officer, false, Math.Max(0, Math.Min(tank.Unit, tank.MaxUnit)));
        }

        if (FinishCheck.Lent(start) is { } lent)
            yield return new Slot(
                start.AttackDeck.Slots.Count,
                lent,
                start.Supporter!.Supporter.LeaderCharacter,
                true,
                lent.MaxUnit
            );
    }

    private double Tuning(string name) => tuning.GetValueOrDefault(name, 1);

    /// <summary>What the buffs add to the power of units and how much more lowered armour lets a hit take, worked out
    /// once for each moment at which a use of a skill begins or stops reaching a shell as it flies, and once for each
    /// stretch between two such moments.</summary>
    private sealed class Strength
    {
        private readonly double[] edges;

        /// <summary>The stretch before each edge, the edge itself, and after the last the stretch beyond it.</summary>
        private readonly (double Power, double Armour)[] values;

        public Strength(List<Effect> effects)
        {
            edges =
            [
                .. effects.SelectMany(effect => new[] { effect.At - FlightSeconds, effect.Until }).Distinct().Order(),
            ];
            values = new (double, double)[2 * edges.Length + 1];
            for (var index = 0; index < values.Length; index++)
            {
                var (low, high) = (
                    index == 0 ? double.NegativeInfinity : edges[(index - 1) / 2],
                    index == values.Length - 1 ? double.PositiveInfinity : edges[index / 2]
                );
                var reaching = effects
                    .Where(effect =>
                        index % 2 == 1 ? effect.Covers(low) : effect.At - FlightSeconds < high && effect.Until > low
                    )
                    .ToList();
                values[index] = (
                    reaching
                        .Where(effect => effect.Skill is { Pow: > 0, TargetType: SkillTargetType.Ally })
                        .Sum(effect => effect.Skill.Pow / TenThousandths),
                    ArmourRate([.. reaching.Select(effect => ArmourDebuff(effect.Skill)).Where(arm => arm > 0)])
                );
            }
        }

        /// <summary>For a shell fired at that moment.</summary>
        public (double Power, double Armour) At(double fired)
        {
            var index = Array.BinarySearch(edges, fired);
            return values[index >= 0 ? 2 * index + 1 : 2 * ~index];
        }

        /// <summary>How many shells' worth the buffs and lowered armour make of those fired from the first moment on,
        /// then once a reload, up to the last: each stretch between two edges counts its shells at the higher of
        /// its own values and its closing edge's.</summary>
        public double Volley(double first, double reload, double last, double passive)
        {
            if (first > last)
                return 0;
            double Fired(double by) => by < first ? 0 : Math.Floor((by - first) / reload) + 1;
            var sum = 0.0;
            var from = Array.BinarySearch(edges, first);
            for (var stretch = from >= 0 ? from : ~from; stretch <= edges.Length; stretch++)
            {
                var (low, high) = (
                    stretch == 0 ? double.NegativeInfinity : edges[stretch - 1],
                    stretch == edges.Length ? double.PositiveInfinity : edges[stretch]
                );
                var (power, armour) =
                    stretch == edges.Length
                        ? values[2 * stretch]
                        : (
                            Math.Max(values[2 * stretch].Power, values[2 * stretch + 1].Power),
                            Math.Max(values[2 * stretch].Armour, values[2 * stretch + 1].Armour)
                        );
                sum += (Fired(Math.Min(high, last)) - Fired(low)) * (1 + passive + power) * armour;
                if (high >= last)
                    break;
            }

            return sum;
        }
    }

    /// <summary>One unit landed, by its deck slot, at a battle second.</summary>
    /// <param name="From">Where it landed, in cells; without it, anywhere that units may be deployed.</param>
    public readonly record struct Sortie(int Slot, double At, (double X, double Y)? From = null);

    private sealed record Prepared(
        List<Effect> Effects,
        Strength Strength,
        List<(Slot Slot, List<Sortie> SetOut)> SetOut,
        double Horizon
    );

    /// <param name="Speed">In cells a second.</param>
    private readonly record struct Weapon(double Shell, double Reload, double Passive, double Range, double Speed);

    private sealed record Slot(
        int Index,
        UserVardokStruct Tank,
        UserCharacterStruct? Officer,
        bool IsSupporter,
        int Units
    );

    /// <summary>One use of a skill, from the moment it goes off.</summary>
    private sealed record Effect(SkillStruct Skill, double At)
    {
        public double Until => At + Skill.EffectTime / Thousandths;

        /// <summary>Whether it is in effect while a shell fired then flies.</summary>
        public bool Covers(double fired) => At <= fired + FlightSeconds && fired <= Until;
    }

    /// <summary>The damage that can have been dealt, moment by moment.</summary>
    internal sealed class Timeline
    {
        private readonly List<(double At, double HitPoints)> hits = [];
        private double[]? dealt;

        /// <summary>The most that lowered armour can make the hit points that the log shows fall short of those
        /// that the buildings have left.</summary>
        public double LoweredArmourShown { get; set; }

        public void Add(double at, double hitPoints)
        {
            if (hitPoints <= 0)
                return;
            hits.Add((at, hitPoints));
            dealt = null;
        }

        /// <summary>What can have been dealt by that battle second.</summary>
        public double Until(double seconds)
        {
            if (dealt is null)
            {
                hits.Sort((a, b) => a.At.CompareTo(b.At));
                dealt = new double[hits.Count + 1];
                for (var index = 0; index < hits.Count; index++)
                    dealt[index + 1] = dealt[index] + hits[index].HitPoints;
            }

            var (low, high) = (0, hits.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (hits[middle].At <= seconds + StepSeconds / 2)
                    low = middle + 1;
                else
                    high = middle;
            }

            return dealt[low];
        }
    }
}
